/*
 * Lays a song card, a start tile and a back button over the board before play begins. The card
 * shows the cover in a sleeve with a record turning half behind it, and the title, score and stars
 * beside them. StartTile builds the pulsing button that the view receives as startBtn.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class PrepareViewTemplate
{
    [Address(ViewNames.Prepare)]
    public static PrepareView Build() =>
        Screen.Build(
            Layers.BoardOverlay,
            screen =>
            {
                // At the bottom, where it hides none of the first tiles.
                var card = screen.Card().BottomBand(150, 320, Theme.Margin).Node;
                // Added before the sleeve, which hides its left part: the record spans 124 to 364
                // and the sleeve 34 to 286. The pivot is centred after placing and before
                // spinning, or the record would swing about its left edge.
                card.Icon(Assets.Sprite("pictures/common/record.svg"), 240)
                    .At(Anchor.Left, 124)
                    .PivotCentered()
                    .Spinning(secondsPerTurn: 6);
                var sleeve = card.AddChild("Sleeve").At(Anchor.Left, 34).Sized(252, 252);
                var details = card.AddChild("Details").Stretch(left: 396, right: Theme.Margin);
                var score = details.Value("", TextStyle.Strong.In(Theme.SoftText).Left).TopBand(122, 76);
                // Lets the score text carry formatting tags.
                score.Markup = true;
                return new PrepareView
                {
                    musicName = details.Value("", (TextStyle.Title with { Size = 60 }).Left.OneLine).TopBand(32, 90),
                    cover = sleeve.Cover(),
                    score = score,
                    stars = details.AddChild("Stars").At(Anchor.BottomLeft, y: 36).Sized(240, 72).StarRow(72),
                    startBtn = StartTile(screen),
                    returnBtn = screen
                        .IconButton(Icons.Back, ButtonStyle.Secondary)
                        .At(Anchor.TopLeft, Theme.Margin, -170),
                };
            }
        );

    private static Button StartTile(Node screen)
    {
        var tile = screen.AddChild("Start").At(Anchor.Bottom);
        tile.Add(new Image { Type = ImageType.Sliced });
        // A hollow ring under the play disc, equal in size and place, so it can't be seen until
        // the pulse widens it.
        var ring = tile.Pill(Color.White).At(Anchor.Center, y: 50).Sized(150, 150);
        (ring.Fill, ring.OutlineWidth) = (Color.Clear, 6);
        var play = tile.Pill(Theme.AccentFill).At(Anchor.Center, y: 50).Sized(150, 150).Node;
        play.Icon(Icons.Play, 84);
        tile.Text("StartTile", TextStyle.Heading with { Raised = true }).At(Anchor.Center, y: -100).Sized(240, 80);

        // The loop lasts 1.1 s. The disc beats in the first 0.6 s and then rests. The ring grows
        // from 150 to 240 while it fades to nothing, so its jump back to the start is invisible.
        var pulse = new AnimationClip("Pulse") { Loop = true }
            .Scale(play, (0, 1), (0.2f, 1.1f), (0.6f, 1))
            .Scale(ring.Node, (0, 1), (1.1f, 1.6f, Ease.OutQuad))
            .Fade(ring.Node.Add<CanvasGroup>(), (0, 0.9f), (1.1f, 0));
        tile.Add(new Animator(pulse) { AutoPlay = true });
        return tile.Add<Button>().WithSound(EnumSoundName.开始按钮);
    }
}
