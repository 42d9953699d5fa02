/*
 * Builds a warning panel with an icon, a message and a close button, switched off until it is
 * needed. FileWarning sits on the holder, which stays active while the panel inside it is off.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class FileWarningTemplate
{
    private const float Height = 240;
    private const float IconSize = 72;

    /// <summary>Below the top bar and the board's score, and far above where tiles are played.</summary>
    private const float Top = 170;

    public static FileWarning Build()
    {
        var holder = new Node(nameof(FileWarning)).Stretch();
        var panel = holder.AddChild("Panel").TopBand(Top, Height, Theme.Margin);
        // Its own canvas lifts the panel to the toast layer, whatever the holder is placed under.
        panel.Add(new Canvas { SortingOrder = Layers.Toast });
        var ground = panel.Card();
        (ground.Gradient, ground.Fill, ground.OutlineColor) = (null, Theme.Night, Theme.Gold);
        // Keeps taps on the panel from reaching what lies beneath.
        ground.RaycastTarget = true;
        panel.Icon(Icons.Info, IconSize, Theme.Gold).At(Anchor.Left, Theme.Gap);
        // The left inset is the icon with a gap on either side; the right one, 120 and a gap,
        // makes room for the close button.
        var text = panel
            .Value("", TextStyle.Strong with { Size = 38 })
            .Stretch(IconSize + 2 * Theme.Gap, Theme.Gap, Height / 2 + Theme.Gap, Theme.Gap);
        var close = panel.CloseButton().At(Anchor.Right, -Theme.Gap);
        panel.Active = false;
        return holder.Add(
            new FileWarning
            {
                panel = panel,
                message = text,
                close = close,
            }
        );
    }
}
