/*
 * Checks the coin icons that fly from a starting point to a target: where they are, when they
 * land, which callbacks run and which sounds are heard. The constructor builds one effect on a
 * page in a bare game, with a target node of its own. A flight is either two calls, where
 * ShowStepOne bursts the icons and returns them for ShowStepTwo to send off, or a single call to
 * Show or ShowBrokenLine. The callbacks write to one shared list, so a test can compare their
 * order as well as their number.
 */
using Trellune.Foundation;
using Trellune.Templates;

namespace Trellune.Tests;

public sealed class CoinFlyEffectTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly CoinFlyEffect effect;
    private readonly List<string> calls = [];

    public CoinFlyEffectTests()
    {
        // Off the centre, so that the effect's space and the world's differ.
        var page = game.Manager.mainCanvas.AddChild().At(Anchor.Center, 100, -300);
        effect = page.FlyEffect("Fly", Icons.Coin, Theme.Gold, page.AddChild().At(Anchor.Center, 200, 1100));
        game.Run(0.1);
    }

    /// <summary>
    /// Includes icons that aren't in use, which are told apart by being disabled.
    /// </summary>
    private List<Image> AllIcons => effect.Node.GetAllInChildren<Image>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Icons_burst_and_then_land_in_order_a_tenth_of_a_second_apart()
    {
        var icons = effect.ShowStepOne(Vector2.Zero, 10, () => calls.Add("burst"));
        game.Run(0.2);
        // The effect holds 16 icons here, of which only the 10 asked for are shown.
        Assert.Equal((16, 10), (AllIcons.Count, AllIcons.Count(icon => icon.Enabled)));
        Assert.All(icons, icon => Assert.Equal(new Vector2(2), icon.coin.Node.Scale));
        Assert.All(icons, icon => Assert.InRange(icon.coin.Node.LocalPosition.Length(), 1, 354));

        // Landing times count from the second step, not from the burst. Icon i lands at 0.7 + i /
        // 10 seconds, so icon 9 lands at 1.6.
        var start = Time.Now;
        effect.ShowStepTwo(
            icons,
            null,
            First,
            i => calls.Add(FormattableString.Invariant($"{i}@{Time.Now - start:0.0}")),
            Last,
            delayTime: 0.2f
        );
        game.Run(2);

        Assert.Equal(
            "burst first 0@0.7 1@0.8 2@0.9 3@1.0 4@1.1 5@1.2 6@1.3 7@1.4 8@1.5 9@1.6 last",
            string.Join(' ', calls)
        );
        // One sound for each icon that landed, and none for the burst.
        Assert.Equal(Enumerable.Repeat("金币收集", 10), game.HeardClips);
        AssertLanded(10, effect.TargetPos);
    }

    [Fact]
    public void Spent_coins_leave_the_default_target_for_another_node()
    {
        var button = game.Manager.mainCanvas.AddChild().At(Anchor.Center, -200, -600);
        var icons = effect.ShowStepOne(null, 3);
        game.Run(0.2);
        // Without a starting point the icons appear around the effect's own target, as when coins
        // are spent from the balance.
        Assert.All(icons, icon => Assert.InRange(Distance(icon.coin, effect.TargetPos), 0, 55));

        // The node passed here replaces the default target, whereas null keeps it.
        effect.ShowStepTwo(icons, button);
        game.Run(1);
        AssertLanded(3, button);
    }

    [Theory]
    [InlineData("curve")]
    [InlineData("broken line")]
    [InlineData("area")]
    public void A_flight_without_a_burst_lands_silently(string kind)
    {
        if (kind == "curve")
            effect.Show(Vector2.Zero, null, 3, First, Each, Last);
        else if (kind == "broken line")
            effect.ShowBrokenLine(Vector2.Zero, null, 3, First, Each, Last);
        else
            effect.Show(new Rect(-200, -200, 400, 400), game.Root, 3, First, Each, Last);
        game.Run(2);

        // All three ways of flying must call back in the same order, with the index of each icon
        // in between.
        Assert.Equal(["first", "0", "1", "2", "last"], calls);
        Assert.Empty(game.PlayedClips);
        AssertLanded(3, effect.TargetPos);
    }

    [Fact]
    public void No_icons_call_nothing()
    {
        // Last is passed to the burst as well, so the empty list shows that neither step calls
        // anything when there are no icons.
        effect.ShowStepTwo(effect.ShowStepOne(Vector2.Zero, 0, Last), null, First, Each, Last);
        game.Run(2);
        Assert.Empty(calls);
    }

    private static float Distance(Image icon, Node node) =>
        Vector2.Distance(icon.Node.WorldPosition, node.WorldPosition);

    private void First() => calls.Add("first");

    private void Each(int index) => calls.Add($"{index}");

    private void Last() => calls.Add("last");

    /// <summary>
    /// Icons are disabled on landing but stay where they landed, so their positions can still be
    /// read. The count must match exactly, which also shows that unused icons aren't at the target.
    /// </summary>
    private void AssertLanded(int count, Node target)
    {
        Assert.DoesNotContain(AllIcons, icon => icon.Enabled);
        Assert.Equal(count, AllIcons.Count(icon => Distance(icon, target) < 0.1f));
    }
}
