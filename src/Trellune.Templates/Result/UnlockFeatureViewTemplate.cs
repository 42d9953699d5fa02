/*
 * Builds the pop-up that announces newly opened features and returns it as an UnlockFeatureView.
 * Two clips are prepared: an entrance that brings in the ribbon, the cards and the hint in turn,
 * and a looping shimmer for afterwards. The loop over Features makes each card and adds its tracks
 * to both clips, so layout and timing come from the same index. Both clips fade the hint, so they
 * are meant to run one after the other.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>Nothing here catches a pointer, so every click reaches the back layer.</summary>
public static class UnlockFeatureViewTemplate
{
    private const float FirstCardY = 290;
    private const float CardStep = 300;
    private const float StaggerSeconds = 0.25f;

    /// <summary>
    /// The order is both top to bottom and order of arrival. A fourth entry would land at 1.65 s,
    /// after the hint starts to appear at 1.6 s, and would reach down to -745, into the hint's top
    /// at -740.
    /// </summary>
    private static readonly (string Picture, string Title, string Text)[] Features =
    [
        ("songs", "UnlockSongs", "UnlockSongsText"),
        ("race", "UnlockRace", "UnlockRaceText"),
        ("power", "PowerTitle", "UnlockPowerText"),
    ];

    [Address(ViewNames.UnlockFeature)]
    public static UnlockFeatureView Build() =>
        Screen.Build(
            Layers.PopUp,
            screen =>
            {
                screen.Pill(Theme.Night.WithAlpha(0.6f), radius: 0);
                var art = screen.AddChild("Artwork").Stretch();
                art.Rays(Theme.Gold.WithAlpha(0.3f), 1400).At(Anchor.Center, y: 540);
                var confetti = art.Confetti((0, 360), (400, 1800), pieces: 90).At(Anchor.Center, y: 540);
                art.Ribbon("UnlockTitle", out var ribbon);
                ribbon.Y = 540;
                var hint = art.Text("UnlockContinue", TextStyle.Strong).At(Anchor.Center, y: -780).Sized(900, 80);

                var entrance = new AnimationClip(UnlockFeatureView.EntranceClip)
                    .Scale(ribbon, (0, 0), (0.5f, 1, Ease.OutBack))
                    .Fade(hint, (1.6f, 0), (2, 1));
                // Starts at full opacity, where the entrance leaves the hint, and ends there too,
                // so neither the hand-over nor the loop jumps.
                var shimmer = new AnimationClip(UnlockFeatureView.ShimmerClip) { Loop = true }.Fade(
                    hint,
                    (0, 1),
                    (1.2f, 0.45f),
                    (2.4f, 1)
                );
                foreach (var (i, feature) in Features.Index())
                {
                    var card = Card(art, feature).At(Anchor.Center, y: FirstCardY - i * CardStep);
                    // Cards start at 0.5, 0.75 and 1 s and take 0.4 s each. The first waits for
                    // the ribbon to finish.
                    var arrival = 0.5f + i * StaggerSeconds;
                    entrance.Scale(card, (arrival, 0), (arrival + 0.4f, 1, Ease.OutBack));
                    // Sends a shine down the cards, a quarter of a second apart, in each round of
                    // the loop.
                    shimmer.Event(
                        i * StaggerSeconds,
                        card.Add(new ShineEffect { Color = Color.White.WithAlpha(0.25f) }).Play
                    );
                }

                return new UnlockFeatureView
                {
                    skel = art.Add(new Animator(entrance, shimmer)),
                    ParticleSystem = confetti,
                };
            },
            Screen.Blurred()
        );

    private static Node Card(Node art, (string Picture, string Title, string Text) feature)
    {
        // The position is provisional, as the caller places the card again. The picture covers 30
        // to 250 from the left, so the texts start at 285.
        var card = art.Card().At(Anchor.Center).Sized(900, 270);
        card.Gradient = Theme.DialogFill;
        card.Node.Icon(Assets.Sprite($"pictures/unlock/{feature.Picture}.svg"), 220).At(Anchor.Left, 30);
        card.Node.Text(feature.Title, TextStyle.Heading.In(Theme.Gold).Left).TopBand(36, 76, left: 285, right: 30);
        card.Node.Text(feature.Text, (TextStyle.Body with { Size = 38 }).Left).TopBand(112, 120, left: 285, right: 30);
        return card.Node;
    }
}
