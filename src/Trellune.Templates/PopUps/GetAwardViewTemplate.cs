/*
 * Builds the reward page and the timeline that opens it. Draw stacks light, burst, prize and flash
 * in one stage, then adds the title, the plate with the amount and the claim button. The entrance
 * clip leads: its events call StepOne at the burst and StepTwo once the prize has settled, while
 * the light and the flash have animators of their own that the view can start by clip name.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class GetAwardViewTemplate
{
    private const float PrizeScale = 1.25f;

    /// <summary>Seconds into the opening at which the light bursts, and at which it settles.</summary>
    private const float BurstAt = 0.1f;
    private const float SettledAt = 0.5f;

    [Address(ViewNames.GetAward)]
    public static GetAwardView Build() => Screen.Build(Layers.Reward, Draw, Screen.Blurred(hideOnClickBack: true));

    private static GetAwardView Draw(Node page)
    {
        // The stage's children are drawn from back to front in the order made here, so the flash
        // covers the prize.
        var stage = page.AddChild("Stage").At(Anchor.Center, y: 110).Sized(700, 600);
        var light = stage.AddChild("Light");
        light.Rays(Theme.Gold.WithAlpha(0.55f), 1300);
        light.Glow(Theme.Gold.WithAlpha(0.6f), 900);
        var burst = stage.StarBurst();
        var prize = stage.AddChild("Prize");
        var icon = prize.Icon(null, 0);
        var flash = stage.Glow(Color.White.WithAlpha(0), 900);
        stage.Twinkles(size: 80, rate: 6);

        var title = page.Text("RewardTitle", TextStyle.Title.In(Theme.Gold) with { Size = 96 });
        title.At(Anchor.Center, y: 560).Sized(980, 170);
        var plate = page.Pill().At(Anchor.Center, y: -290).Sized(800, 150);
        (plate.Fill, plate.Color, plate.OutlineColor, plate.OutlineWidth) = (
            Theme.Well,
            Color.White,
            Theme.Gold.WithAlpha(0.6f),
            4
        );

        // A repeated first value is a wait: the prize stays at scale 0 until 0.1 and then springs
        // to 1.25 by 0.5, and the plate waits until 0.25.
        var entrance = new AnimationClip("Entrance")
            .Scale(prize, (0, 0), (BurstAt, 0), (SettledAt, PrizeScale, Ease.OutBack))
            .Scale(title.Node, (0, 0.4f), (0.3f, 1, Ease.OutBack))
            .Scale(plate.Node, (0, 0), (0.25f, 0), (0.55f, 1, Ease.OutBack));
        // The back entrance ends at light scale 1, where the loop begins and ends, so the handover
        // and each repeat are smooth. The loop moves the prize but does not scale it, which leaves
        // its scale to the entrance clip.
        var view = new GetAwardView
        {
            icon = icon,
            content = plate.Node.Amount("", TextStyle.Title with { Size = 80 }).Stretch(left: 40, right: 40),
            lightRt = light,
            back = light.Add(
                new Animator(
                    new AnimationClip(GetAwardView.BackEntrance).Scale(light, (0, 0), (0.35f, 1, Ease.OutCubic)),
                    new AnimationClip(GetAwardView.BackLoop) { Loop = true }
                        .Scale(light, (0, 1), (1.2f, 1.1f), (2.4f, 1))
                        .MoveY(prize, (0, 0), (1.2f, 18), (2.4f, 0))
                )
            ),
            front = flash.Node.Add(
                new Animator(
                    new AnimationClip(GetAwardView.FrontEntrance)
                        .Scale(flash.Node, (0, 0.2f), (0.4f, 1.6f, Ease.OutCubic))
                        .Fade(flash, (0, 1), (0.4f, 0))
                )
            ),
            Particle = burst,
            entrance = page.Add(new Animator(entrance)),
            claim = page.TextButton("Claim", ButtonStyle.Primary).At(Anchor.Center, y: -520),
        };
        // The events are added last because they call methods of the finished view. The one at 0
        // collapses the light, so it stays out of sight until its own clip scales it up.
        entrance.Event(0, () => light.Scale = Vector2.Zero).Event(BurstAt, view.StepOne).Event(SettledAt, view.StepTwo);
        return view;
    }
}
