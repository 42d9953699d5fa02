/*
 * Builds the strip that shows progress just under the top bar, with a fill line, a gift icon and
 * an effect of flying points. The strip hangs from an area that covers the screen, and
 * MusicPowerPanel receives the moving parts. A click on the strip opens the detail view through
 * the panel.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class MusicPowerPanelTemplate
{
    private const float Height = 104;

    /// <summary>Above the area that the panel sets aside, close under the top bar.</summary>
    private const float Lift = 48;
    private const float TrackInset = 4;

    /// <summary>Over the page, and under the top bar.</summary>
    private const int Order = Layers.TopBar - 5;

    [Address(ViewNames.MusicPower)]
    public static MusicPowerPanel Build() =>
        Screen.Build(
            Order,
            screen =>
            {
                var area = screen.AddChild("Area").Stretch();
                var strip = area.Card(Shape.Round).Named("Strip").TopBand(-Lift, Height, Theme.Margin).Node;
                // Margin, this inset and TrackInset add up to half of EndsWidth, measured from the
                // area's edge. A full line is therefore the area's width less EndsWidth.
                var end = MusicPowerPanel.EndsWidth / 2 - Theme.Margin - TrackInset;
                var track = strip.Pill().Stretch(end, 25, end, 25).Node;
                // Starts with zero width at the track's left end, so its width alone expresses
                // progress.
                var line = track
                    .Pill(Gradient.Horizontal(Theme.Violet, Theme.Rose))
                    .At(Anchor.Left, TrackInset)
                    .Sized(0, 46);
                var emblem = strip.Icon(Icons.Power, 76).At(Anchor.Left, 12).PivotCentered().Node;
                var added = strip
                    .Value("", (TextStyle.Heading with { Color = Theme.Gold, Raised = true }).Left)
                    .At(Anchor.BottomLeft, 190)
                    .Sized(200, 70);
                added.Alpha = 0;

                // The gift belongs to the area and its resting place to the strip, so the gift can
                // travel without being tied to the strip.
                var panel = new MusicPowerPanel
                {
                    rt = area,
                    iconPos = strip.AddChild("Gift rest").At(Anchor.Right, -52),
                    icon = area.Icon(Icons.Gift, 72),
                    progressLine = line.Node,
                    progressText = track.Value("", TextStyle.Badge with { Raised = true }),
                    progressAddText = added,
                    MusicPowerFlyEffect = screen.FlyEffect("Points", Icons.Power, Theme.Rose, emblem),
                };
                strip.Add<Button>().WithSound().Clicked += panel.OpenMusicPowerDetailView;
                return panel;
            }
        );
}
