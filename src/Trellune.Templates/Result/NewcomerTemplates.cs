/*
 * Builds two overlays for the result screen, each registered under an address named by
 * SettlementView. Guide is a looping pointer to the main button; it takes the button's place and
 * size from SettlementViewTemplate, so it follows when those constants change. Gift is a modal
 * layer with the prize, the coins and a button to claim them. Both return a bare node with a
 * CanvasGroup on its root and no view component.
 */
using Trellune.Screens;
using static Trellune.Templates.SettlementViewTemplate;

namespace Trellune.Templates;

/// <summary>What lies over a newcomer's first results.</summary>
public static class NewcomerTemplates
{
    /// <summary>A hand on the result screen's main button, and a speech bubble under it. It catches no pointer.</summary>
    [Address(SettlementView.GuideAddress)]
    public static Node Guide()
    {
        var guide = new Node().Stretch();
        guide.Add<CanvasGroup>();
        var content = guide.AddChild("Content").Stretch();

        var ring = content.Pill(Color.White).At(Anchor.Center, y: ButtonY);
        (ring.Fill, ring.OutlineWidth) = (Color.Clear, 6);
        // A square turned by 45 degrees makes the bubble's pointer. Its tip reaches about 31 above
        // its centre, to -695, some 21 below the button's lower edge at -674.
        content.Pill(Color.White, radius: 6).At(Anchor.Center, y: ButtonY - 126).Sized(44, 44).Node.Rotation = 45;
        var bubble = content.Pill(Color.White, Theme.CardRadius).At(Anchor.Center, y: ButtonY - 205).Sized(900, 170);
        bubble.Node.Text("结算引导1", TextStyle.Strong.In(Theme.Ink)).Stretch(44, 12, 44, 12);
        var hand = content.Icon(Assets.Sprite("pictures/common/hand.svg"), 180).Node;
        hand.Rotation = 50;

        var (touching, lifted) = (new Vector2(310, ButtonY - 30), new Vector2(360, ButtonY - 55));
        // The hand ends each round where it began, so the loop has no jump. The ring starts at the
        // button's own 600 by 148, grows by 80 each way and has faded out by 0.9 s, ahead of the
        // next tap.
        var tap = new AnimationClip(SettlementView.GuideClip) { Loop = true }
            .Move(hand, (0, touching), (0.6f, lifted), (1.1f, touching, Ease.InQuad))
            .Value(spread => ring.Sized(ButtonWidth + spread, ButtonHeight + spread), (0, 0), (0.9f, 80, Ease.OutQuad))
            .Fade(ring.Node.Add<CanvasGroup>(), (0, 1), (0.9f, 0));
        guide.Add(new Animator(tap));
        return guide;
    }

    [Address(SettlementView.GiftAddress)]
    public static Node Gift()
    {
        var gift = new Node().Stretch();
        // Its own canvas sorts the gift with the pop-ups, not with the page it belongs to.
        gift.Add(new Canvas { SortingOrder = Layers.PopUp });
        gift.Add<CanvasGroup>();
        // The full-size shade takes pointer hits, which keeps clicks from reaching the results
        // behind it.
        gift.Pill(Theme.Night.WithAlpha(0.6f), radius: 0).RaycastTarget = true;

        var prize = gift.AddChild("Prize").At(Anchor.Center, y: 110);
        prize.Rays(Theme.Gold.WithAlpha(0.35f), 1300);
        prize.Glow(Theme.Accent.WithAlpha(0.6f), 1000);
        prize.Picture(Assets.Sprite("pictures/result/gift.svg")).PoppingIn(delay: 0.1f);
        prize.Sparks(delay: 0.3f).PlayOnEnable = true;

        gift.Ribbon("NewcomerGift", out var ribbon);
        ribbon.Y = 520;
        // The coin covers -225 to -115 and the amount starts at -90. The amount comes from
        // SettlementView.GiftCoins, so the text follows that constant.
        gift.Icon(Icons.Coin, 110).At(Anchor.Center, -170, -270);
        gift.Value($"{SettlementView.GiftCoins}", (TextStyle.Hero with { Size = 116, Color = Theme.Gold }).Left)
            .At(Anchor.Center, 110, -270)
            .Sized(400, 170);
        gift.TextButton("Claim", ButtonStyle.Primary).At(Anchor.Center, y: -480).Gleaming();
        return gift;
    }
}
