/*
 * Tests the currency bar at the top of the screen: counters that climb while icons fly in, grants
 * that outlive the bar, the swap between star and skin counters, and the avatar. Each test gets
 * its own instance from xUnit, so each begins with a bare game, 100 coins and 100 skin fragments,
 * and an open bar. Balances and label texts are checked apart, since the label lags behind a grant
 * that is still in flight.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using static Trellune.Game.CurrencyManager;

namespace Trellune.Tests;

public sealed class TopBarTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly UserInfoPanel bar;

    /// <summary>
    /// The wallet is filled before the bar opens, so its counters begin at 100 and no climb from
    /// these amounts mixes with a test's own grant.
    /// </summary>
    public TopBarTests()
    {
        (Wallet.CoinNum, Wallet.SkinFragmentNum) = (100, 100);
        bar = game.Open<UserInfoPanel>(ViewNames.TopBar);
    }

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A grant flies in as at most ten icons. Each carries a tenth, rounded down, and the last adds
    /// the rest: 25 coins are nine steps of 2 up to 118 and then 7 more. Three fragments make three
    /// icons of one, and a grant of zero leaves the label alone.
    /// </summary>
    [Theory]
    [InlineData(Coin, 25, "100 102 104 106 108 110 112 114 116 118 125")]
    [InlineData(SkinFragment, 3, "100 101 102 103")]
    [InlineData(SkinFragment, 37, "100 103 106 109 112 115 118 121 124 127 137")]
    [InlineData(SkinFragment, 0, "100")]
    public void The_counter_climbs_as_the_icons_of_a_grant_land(int currency, int count, string shown)
    {
        var counter = currency == Coin ? bar.coin : bar.skinFragment;
        var texts = new List<string>();
        Wallet.AddCurrency(currency, count);
        // The label is read every frame for two seconds, so no value in between can slip by;
        // Distinct then drops the repeats.
        for (var frame = 0; frame < 2 * game.FrameRate; frame++, game.Step())
            texts.Add(counter.Text);

        Assert.Equal(shown, string.Join(' ', texts.Distinct()));
        game.Restart();
        game.Run(0.1);
        Assert.Equal(100 + count, Wallet.CurrencyDictionary[currency]);
    }

    [Fact]
    public void Grants_and_spending_that_overlap_each_count_once()
    {
        var arrivals = 0;
        Wallet.AddCurrency(Coin, 205, () => arrivals++);
        game.Run(1);
        Wallet.ConsumeCurrency(Coin, 50);
        Wallet.AddCurrency(Coin, 33, () => arrivals++, delayTime: 0.3f);
        game.Run(1.85);
        Assert.Equal(1, arrivals);
        game.Run(0.1);
        // 100 + 205 - 50 + 33 is 288. The delayed grant lands in the last tenth of a second, which
        // is why only one callback had run just before.
        Assert.Equal(("288", 2), (bar.coin.Text, arrivals));
    }

    /// <summary>
    /// The coins arrive whatever happens to the bar. The callback still runs once if the bar is
    /// hidden or destroyed, but not after a quit, because it exists only in memory.
    /// </summary>
    [Theory]
    [InlineData("hidden", 1, 1)]
    [InlineData("destroyed", 0.1, 1)]
    [InlineData("destroyed", 1, 1)]
    [InlineData("quit", 1, 0)]
    public void A_grant_in_flight_is_credited_in_full_whatever_becomes_of_the_bar(
        string fate,
        double seconds,
        int calls
    )
    {
        var arrivals = 0;
        Wallet.AddCurrency(Coin, 205, () => arrivals++);
        game.Run(seconds);
        // Part of the 205 coins must still be missing here, or the cases would not test a grant in
        // flight.
        Assert.InRange(Wallet.CoinNum, 100, 200);

        if (fate == "quit")
            game.Restart();
        else
            ViewManager.HideView(ViewNames.TopBar, destroyView: fate == "destroyed");
        game.Run(2);
        Assert.Equal((305, calls), (Wallet.CoinNum, arrivals));

        // Another launch must not credit the remainder a second time.
        game.Restart();
        game.Run(0.1);
        Assert.Equal(305, Wallet.CoinNum);
    }

    [Fact]
    public void The_counters_swap_on_request_and_stay_as_they_are_otherwise()
    {
        Assert.Equal((1, 1, 80, 0), Counters());
        ViewManager.OpenView(ViewNames.TopBar, new BoolArg(true));
        game.Run(0.1);
        Assert.InRange(bar.SkinRT.Y, 2, 79);

        // A repeated request during the slide ends it at once: the final positions are checked
        // without any time passing. Opening the bar with no argument, as below, moves nothing.
        ViewManager.OpenView(ViewNames.TopBar, new BoolArg(true));
        Assert.Equal((80, 0, 1, 1), Counters());
        ViewManager.OpenView(ViewNames.TopBar);
        game.Run(0.3);
        Assert.Equal((80, 0, 1, 1), Counters());

        ViewManager.OpenView(ViewNames.TopBar, new BoolArg(false));
        game.Run(0.2);
        Assert.Equal((1, 1, 80, 0), Counters());
        Assert.False(game.CanTap(bar.CoinAddButton.Node));

        (float, float, float, float) Counters() =>
            (bar.StarRT.Y, bar.StarCanvasGroup.Alpha, bar.SkinRT.Y, bar.SkinCanvasGroup.Alpha);
    }

    [Fact]
    public void A_new_avatar_is_shown_and_becomes_the_profiles()
    {
        var before = bar.userIcon.Picture;
        EventCenter.Dispatch(EventEnum.ChangeAvatar, "EN080");
        // The new picture does not have to be there in the same frame, so the test waits for it to
        // change.
        game.RunUntil(() => bar.userIcon.Picture != before);
        Assert.Equal("EN080", PlayerCenter.Instance.UserInfo.head);
    }

    [Fact]
    public void A_star_label_follows_the_balance_and_a_coin_label_keeps_its_first()
    {
        var (coins, stars) = (game.Root.AddChild().Add<Label>(), game.Root.AddChild().Add<Label>());
        coins.Node.Add<SetCoinNum>();
        stars.Node.Add<SetStarNum>();
        (Wallet.CoinNum, Wallet.StarNum) = (7, 9);
        Assert.Equal(("100", "9", "9"), (coins.Text, stars.Text, bar.star.Text));
    }
}
