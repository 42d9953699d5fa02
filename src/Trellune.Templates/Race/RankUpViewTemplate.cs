/*
 * Builds the pop-up that celebrates a promotion and returns it as a RankUpView. The light,
 * confetti, badge and texts are laid out first, because the entrance clip is then written against
 * those nodes. The clip takes its name from RankUpView.Animation, which keeps the view and the
 * template in step.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class RankUpViewTemplate
{
    private const float BadgeY = 110;

    /// <summary>When the badge lands, in seconds.</summary>
    private const float Landing = 0.45f;

    [Address(ViewNames.RankUp)]
    public static RankUpView Build() =>
        Screen.Build(
            Layers.PopUp,
            screen =>
            {
                screen.Pill(Theme.Shade, radius: 0);
                // Rays and glow share this parent, so one scale track grows both.
                var light = screen.AddChild("Light").At(Anchor.Center, y: BadgeY);
                light.Rays(Theme.Gold.WithAlpha(0.5f), 1150);
                light.Glow(Theme.Gold.WithAlpha(0.5f), 900);
                var confetti = screen.Confetti(direction: (20, 160), speed: (900, 1900)).At(Anchor.Center, y: BadgeY);
                var badge = screen.Icon(null, 0).At(Anchor.Center, y: BadgeY);
                var title = screen
                    .Text("RacePromoted", TextStyle.Hero with { Size = 112, Color = Theme.Gold })
                    .At(Anchor.Center, y: 560)
                    .Sized(980, 180);
                var name = screen
                    .KeyedText("", TextStyle.Title with { Size = 88 })
                    .At(Anchor.Center, y: -250)
                    .Sized(900, 130);

                // Keys are time, then value. The badge overshoots to 1.1 at 0.45 s and settles at
                // 0.75 s, just as the light reaches full size and the name full opacity. The fade
                // needs the Label beside the SetTextStr, hence Require. Tracks open with a key at
                // 0 to hide their node before its turn.
                var entrance = new AnimationClip(RankUpView.Animation)
                    .Scale(badge.Node, (0, 0), (Landing, 1.1f, Ease.OutBack), (Landing + 0.3f, 1))
                    .Rotate(badge.Node, (0, 40), (Landing, 0, Ease.OutBack))
                    .Scale(light, (0, 0), (0.2f, 0), (Landing + 0.3f, 1, Ease.OutCubic))
                    .Scale(title.Node, (0, 0), (0.1f, 0), (Landing, 1, Ease.OutBack))
                    .Fade(name.Node.Require<Label>(), (0, 0), (Landing, 0), (Landing + 0.3f, 1))
                    .Event(0.25f, () => confetti.Play());
                return new RankUpView
                {
                    cupImage = badge,
                    cupName = name,
                    RankUpAnimator = screen.Add(new Animator(entrance)),
                    OkButton = screen.TextButton("OK", ButtonStyle.Primary).At(Anchor.Center, y: -480),
                };
            },
            Screen.Blurred()
        );
}
