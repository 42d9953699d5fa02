namespace Trellune.Templates;

/// <summary>A centred panel that is filled from top to bottom and grows with what it is given.</summary>
public sealed class Dialog
{
    private const float Padding = 56;

    private float filled = Padding;

    public Dialog(Node parent, float width = 900)
    {
        var panel = parent.Card(Theme.DialogRadius).Named("Dialog").At(Anchor.Center).Sized(width, 2 * Padding);
        (panel.Gradient, panel.RaycastTarget) = (Theme.DialogFill, true);
        panel.Shadow = Shadow.Drop(Theme.Shade, blur: 48, distance: 20);
        Panel = panel.Node;
    }

    public Node Panel { get; }

    /// <summary>A screen that is one dialog over the blurred frame.</summary>
    public static T Screen<T>(int order, Func<Dialog, T> build, bool hideOnClickBack = false)
        where T : UIView =>
        Templates.Screen.Build(order, node => build(new Dialog(node)), Templates.Screen.Blurred(hideOnClickBack));

    /// <summary>Adds an empty row for the caller to fill.</summary>
    public Node Row(float height)
    {
        var row = Panel.AddChild("Row").TopBand(filled, height, Padding);
        Panel.Height = filled + height + Padding;
        filled += height + Theme.Gap;
        return row;
    }

    /// <summary>Keeps clear of a close button on either side.</summary>
    public Dialog Title(string key)
    {
        Row(96).Text(key, TextStyle.Title with { Size = 60 }).Stretch(left: 70, right: 70);
        return this;
    }

    /// <summary>Adds the close button of the screen that this dialog is.</summary>
    public Dialog Closing(string viewName, bool destroy = false)
    {
        Panel.CloseButton().Clicked += () => ViewManager.HideIfOpen(viewName, destroy);
        return this;
    }

    public Dialog Picture(Sprite sprite, float size = 240)
    {
        var row = Row(size + Theme.Gap);
        row.Glow(Theme.Lilac.WithAlpha(0.4f), 2 * size);
        row.Icon(sprite, size);
        return this;
    }

    public Dialog Message(string key, float height = 170)
    {
        Row(height).Text(key, TextStyle.Body);
        return this;
    }

    public Button PrimaryButton(string key) => Button(key, ButtonStyle.Primary);

    public Button Button(string key, ButtonStyle style) => Row(Buttons.Height + Theme.Gap / 2).TextButton(key, style);
}
