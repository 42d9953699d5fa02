/*
 * Builds the card shown before a race and hands its parts to a PVPPrepareView. Screen.Build runs
 * the lambda on the board overlay layer. The lambda lays out the card first, then returns the view
 * with the labels, whose text starts empty.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>A card below the judgement line, clear of the racers and the count-down.</summary>
public static class PVPPrepareViewTemplate
{
    private const float Side = 48;

    [Address(ViewNames.RacePrepare)]
    public static PVPPrepareView Build() =>
        Screen.Build(
            Layers.BoardOverlay,
            screen =>
            {
                var card = screen.Card(Theme.DialogRadius).BottomBand(90, 410, Theme.Margin).Node;
                var difficulty = card.AddChild("Difficulty").At(Anchor.Top, y: -190).Sized(220, 56).DifficultyBadge();
                card.Pill(radius: Theme.CardRadius)
                    .BottomBand(Theme.Gap, 116, Theme.Gap)
                    .Node.Text("RaceRule", TextStyle.Strong with { Size = 36, Color = Theme.Gold })
                    .Stretch(left: Theme.Gap, right: Theme.Gap);
                // Bands count down from the card's top edge: the song name covers 30 to 120, the
                // singer 118 to 174 and the badge 190 to 246, out of a height of 410.
                return new PVPPrepareView
                {
                    musicName = card.Value("", TextStyle.Title.OneLine with { Size = 60 }).TopBand(30, 90, Side),
                    singerName = card.Value("", TextStyle.Caption.OneLine).TopBand(118, 56, Side),
                    difficulty = difficulty.Caption,
                    difficultyBg = difficulty.Ground,
                };
            }
        );
}
