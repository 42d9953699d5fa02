/*
 * Builds the overlay for a miss and gives its parts to MissPanel, which receives them all in one
 * initializer. Build stacks the flash, shield, dimmer and offer in that order, then adds the
 * outline and the large count-down above them while the initializer runs. Digits makes both
 * count-downs from the same clip at different scales, and Outline and Heartbeat attach loops that
 * start by themselves.
 */
namespace Trellune.Templates;

/// <summary>The flash on a missed tile, the revive offer and the two count-downs.</summary>
internal static class MissPanelTemplate
{
    /// <summary>Narrow enough to lie between the middle lanes, so that a late lane key doesn't accept the offer.</summary>
    private const float ButtonSize = 260;

    private const float RingSize = 350;
    private const float RingY = 150;

    public static MissPanel Build(Node screen)
    {
        var panel = screen.AddChild("MissPanel").Stretch();
        var flash = panel.Pill(Color.Hex(0xF0245E), radius: 26).Named("Flash").CenteredOn(Anchor.Bottom);
        var shield = panel.BoardPicture("shield").CenteredOn(Anchor.Top, y: -600).Hidden();
        // This count-down sets AutoPlay, whereas the large one made in the initializer below
        // doesn't and is handed over as CountDown.
        Digits(shield.Node, scale: 0.45f).AutoPlay = true;
        var dimmer = panel.AddChild("Dimmer").Stretch().Add<Image>();
        var offer = panel.AddChild("Offer").Stretch();
        offer.Pill(Color.Hex(0x3A14A8, 0.5f), radius: 0);
        offer.Text("ReviveTitle", TextStyle.Title with { Size = 84 }).At(Anchor.Center, y: 490).Sized(960, 120);
        offer.Text("ReviveContent", TextStyle.Body).At(Anchor.Center, y: 395).Sized(960, 80);
        var dial = offer.AddChild("Dial").At(Anchor.Center, y: RingY);
        dial.Glow(Theme.Rose.WithAlpha(0.5f), 2 * RingSize);
        dial.Icon(BoardPictures.Load("ring"), RingSize, Color.White.WithAlpha(0.16f));
        // The gold ring lies exactly over the faint one, so as its fill changes the faint ring
        // still shows the whole circle.
        var timer = dial.Icon(BoardPictures.Load("ring"), RingSize, Theme.Gold);
        (timer.Type, timer.FillMethod, timer.FillOrigin, timer.FillClockwise) = (
            ImageType.Filled,
            FillMethod.Radial,
            2,
            false
        );

        var button = dial.Button(ButtonStyle.Secondary, ButtonSize, ButtonSize).Named("Revive");
        Heartbeat(button.Node.Icon(BoardPictures.Load("life"), 170).Node);
        var price = button.Node.Pill(Theme.MintFill).At(Anchor.Center, y: -RingSize / 2).Sized(ButtonSize, 84);
        (price.RaycastTarget, price.OutlineWidth) = (true, 4);

        return panel.Add(
            new MissPanel
            {
                selfImage = flash.Node.Add<CanvasGroup>(),
                bg = dimmer,
                outsideImg = Outline(panel),
                revive = offer.Add<CanvasGroup>(),
                countDownImage = timer,
                reviveBtn = button,
                ad = price.Node.Icon(Icons.Video, 64),
                free = price.Node.Text("Free", TextStyle.Strong).Stretch(left: 20, right: 20),
                CountDownImg = shield,
                CountDown = Digits(panel.AddChild("CountDown").At(Anchor.Center, y: RingY), scale: 1),
            }
        );
    }

    private static Image Outline(Node panel)
    {
        var outline = panel.BoardPicture("tile-outline").CenteredOn(Anchor.Bottom);
        outline.Color = Theme.Gold;
        // The first and last keys are both 1, so the loop restarts at 0.8 seconds without a jump.
        var pulse = new AnimationClip("Pulse") { Loop = true }.Fade(outline, (0, 1), (0.4f, 0.45f), (0.8f, 1));
        outline.Node.Add(new Animator(pulse) { AutoPlay = true });
        return outline;
    }

    private static void Heartbeat(Node heart)
    {
        // The beat is over at 0.4 seconds; the last key repeats the resting size to hold a pause
        // until the loop restarts at 0.8.
        var beat = new AnimationClip("Beat") { Loop = true }.Scale(heart, (0, 1), (0.12f, 1.14f), (0.4f, 1), (0.8f, 1));
        heart.Add(new Animator(beat) { AutoPlay = true });
    }

    /// <summary>Three, two, one: a second each.</summary>
    private static Animator Digits(Node parent, float scale)
    {
        var count = new AnimationClip("CountDown");
        for (var at = 0; at < MainGameView.CountDownSeconds; at++)
        {
            // Pictures are chosen backwards from the time: with three seconds, count-3 starts at
            // 0, count-2 at 1 and count-1 at 2. All share one place, so each starts transparent
            // and is faded out again by the time the next begins.
            var digit = parent.BoardPicture($"count-{MainGameView.CountDownSeconds - at}").Faded();
            count
                .Fade(digit, (at, 0), (at + 0.1f, 1), (at + 0.8f, 1), (at + 1, 0))
                .Scale(digit.Node, (at, 1.5f * scale), (at + 0.25f, scale, Ease.OutBack));
        }
        return parent.Add(new Animator(count));
    }
}
