using Trellune.Screens;

namespace Trellune.Templates;

public static class MusicPowerPanelTemplate
{
    private const float Height = 110;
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
                var strip = area.Card(Shape.Round).Named("Strip").TopBand(0, Height, Theme.Gap).Node;
                var end = MusicPowerPanel.EndsWidth / 2 - Theme.Gap - TrackInset;
                var track = strip.Pill().Stretch(end, 28, end, 28).Node;
                var line = track
                    .Pill(Gradient.Horizontal(Theme.Violet, Theme.Rose))
                    .At(Anchor.Left, TrackInset)
                    .Sized(0, 46);
                var emblem = strip.Icon(Icons.Power, 84).At(Anchor.Left, 14).PivotCentered().Node;
                var added = strip
                    .Value("", (TextStyle.Heading with { Color = Theme.Gold, Raised = true }).Left)
                    .At(Anchor.BottomLeft, 190)
                    .Sized(200, 70);
                added.Alpha = 0;

                var panel = new MusicPowerPanel
                {
                    rt = area,
                    iconPos = strip.AddChild("Gift rest").At(Anchor.Right, -60),
                    icon = area.Icon(Icons.Gift, 80),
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
