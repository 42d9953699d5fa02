namespace Trellune.Templates;

/// <summary>Labels. Each fills its parent until it is placed.</summary>
public static class Texts
{
    private const float ShadowDropPerSize = 0.05f;

    extension(Node parent)
    {
        /// <summary>The text of a key, following the language.</summary>
        public Label Text(string key, TextStyle style) => parent.KeyedText(key, style).Node.Require<Label>();

        /// <summary>As <c>Text</c>, for a screen that changes the key.</summary>
        public SetTextStr KeyedText(string key, TextStyle style) =>
            parent.Value("", style).Named(key).Node.Add(new SetTextStr(key));

        /// <summary>A text that is shown as it stands: a number, a name.</summary>
        public Label Value(string text, TextStyle style) =>
            parent
                .AddChild("Label")
                .Stretch()
                .Add(
                    new Label
                    {
                        Text = text,
                        FontSize = style.Size,
                        MinFontSize = Math.Min(style.Size, TextStyle.Smallest),
                        Color = style.Color,
                        Bold = style.Bold,
                        Align = style.Align,
                        Wrap = !style.Clipped,
                        Ellipsis = style.Clipped,
                        ShadowColor = style.Raised ? Theme.Shade.WithAlpha(0.3f) : Color.Clear,
                        ShadowOffset = style.Raised ? new Vector2(0, -ShadowDropPerSize * style.Size) : Vector2.Zero,
                    }
                );
    }
}
