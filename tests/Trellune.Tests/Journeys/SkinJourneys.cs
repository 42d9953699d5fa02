/*
 * Plays through the skin shop by tapping a headless game as a player would, from opening the tab
 * to seeing the bought skin on the board. The tests start past the tutorial, set the wallet, open
 * the tab and reach a skin's pop-up through Preview. They then compare wallet, cards and pop-up
 * with fixed numbers. The wallet and the skin manager are singletons shared with the running game,
 * so a balance has to be set before the tap that spends it.
 */
using System.Globalization;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class SkinJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no wallet or owned skin
    /// carries over to the next.
    /// </summary>
    private readonly TestGame game = TestGame.PastTutorial();

    private static CurrencyManager Wallet => CurrencyManager.Instance;
    /// <summary>
    /// Each read navigates to the tab again, so tests that need it more than once keep the result
    /// in a local.
    /// </summary>
    private SkinView Tab => game.GoToTab<SkinView>(ViewNames.Skin);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skin_is_bought_put_on_and_seen_on_the_board_after_a_restart()
    {
        // One coin short: 6000 less 20% is 4800. The first tap on buy therefore leads to the
        // currency view, whose free reward of 200 makes 4999, and the second leaves 199.
        Wallet.CoinNum = 4799;
        var tab = Tab;
        var detail = Preview(tab.infos["Skin4"]);
        Assert.Equal(
            ("<sprite name=coin> 6000", "4800", "20"),
            (detail.price.Text, detail.newPrice.Text, detail.discountText.Text)
        );

        game.Tap(detail.buy);
        game.Tap(game.WaitFor<GetCurrencyView>(ViewNames.GetCurrency).FreeButton);
        game.ClaimReward();
        Assert.Equal(4999, Wallet.CoinNum);

        game.Tap(detail.buy);
        game.Run(1);
        Assert.Equal((199, false, Vector2.One), (Wallet.CoinNum, detail.buy.Node.Active, detail.skinGroup.Scale));
        Assert.Contains(nameof(EnumSoundName.Sound_buy), game.PlayedClips);

        game.Tap(detail.use);
        Assert.False(game.IsOpen(ViewNames.SkinDetail));
        Assert.Equal("Skin4", Assert.Single(tab.infos.Values, card => card.useImg.Node.Active).skinID);

        game.Restart();
        game.OpenChart(Chart.Of(Chart.Taps(4)));
        game.StartPlay();
        var pictures = game.RunUntilTileIsDue(500).rt.GetAllInChildren<Image>().Select(image => image.Sprite);
        Assert.Equal("Skin4", game.Board.nowSkin);
        Assert.Contains(SkinManager.Instance.GetSkinSprite("bg", onlyFindLocal: true, "Skin4")!, pictures);
    }

    [Fact]
    public void Bought_skins_move_up_in_order_of_quality_and_an_empty_section_goes()
    {
        (Wallet.CoinNum, Wallet.SkinFragmentNum) = (4800, 29);
        // Skin3 costs 30 fragments, so with 29 the purchase must end in the offer and take
        // nothing.
        var tab = Tab;
        var detail = Preview(tab.infos["Skin3"]);
        game.Tap(detail.buy);
        var offer = game.WaitFor<GetCurrencyView>(ViewNames.GetCurrency);
        Assert.Equal("Not enough fragments", offer.title.Text);
        game.Tap(offer.close);
        game.Tap(detail.close);

        Wallet.SkinFragmentNum = 30;
        foreach (var skin in (string[])["Skin4", "Skin3"])
        {
            // The pop-up is closed below through the view found earlier, which relies on the same
            // instance being shown for each card.
            game.Tap(Preview(tab.infos[skin]).buy);
            game.Run(1);
            game.Tap(detail.close);
        }

        // Sorted by X, so that the places on the screen are compared and not the order in the node
        // tree.
        var owned = tab.tags[0].Node.GetAllInChildren<SkinItem>().OrderBy(card => card.rt.X);
        Assert.Equal(["Skin4", "Skin3", SkinManager.DefaultSkin], owned.Select(card => card.skinID));
        Assert.Equal((0, 0), (Wallet.CoinNum, Wallet.SkinFragmentNum));
        Assert.Equal((false, -570f, 0f), (tab.tags[1].Node.Active, tab.tags[2].rt.Y, tab.skinContent.Y));
    }

    /// <summary>
    /// Exact binary fractions, so the halves are true ties: 500 × 0.875 = 437.5 goes up to 438 and
    /// 12.5% down to 12, while 500 × 0.625 = 312.5 goes down to 312 and 37.5% up to 38.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 375, 25)]
    [InlineData(0.875f, 438, 12)]
    [InlineData(0.625f, 312, 38)]
    public void Discounts_round_half_to_even(float discount, int toPay, int percentOff)
    {
        var offer = new SkinOffer(new TableSkinInfo { CoinCost = 500, Discount = discount });

        Assert.Equal((toPay, percentOff), (offer.ToPay, offer.PercentOff));
    }

    /// <summary>
    /// Time is counted to Monday 00:00 UTC with the seconds dropped. From Monday 00:29:30 there are
    /// 6 days 23:30:30 left, shown as 30M, and a minute later 23:29:30, shown as 29M. The second
    /// case crosses an hour.
    /// </summary>
    [Theory]
    [InlineData("2026-03-09T00:29:30Z", "6D 23H 30M", "6D 23H 29M")]
    [InlineData("2026-03-08T22:59:30Z", "0D 1H 0M", "0D 0H 59M")]
    public void The_discounts_count_down_to_Monday(string now, string first, string aMinuteLater)
    {
        // Set before the tab opens, because the first text is checked without running a frame.
        game.Calendar.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        var countdown = Tab.tags[1].time;
        Assert.Equal(first, countdown.Text);

        game.FrameRate = 5;
        game.Run(60);

        Assert.Equal(aMinuteLater, countdown.Text);
    }

    [Fact]
    public void A_destroyed_tab_takes_its_pop_up_and_leaves_nothing_behind()
    {
        // Counted before the tab exists. Opening it twice below would leave a surplus if listeners
        // were added per opening but removed once.
        var actions = game.Manager.ActionCount;
        game.Open<SkinView>(ViewNames.Skin);
        var tab = game.Open<SkinView>(ViewNames.Skin);
        var detail = Preview(tab.infos["Skin1"]);

        ViewManager.DestroyView(ViewNames.Skin);
        game.Run(1);
        // The destroyed card must not react to these two calls, while a newly opened tab must show
        // their outcome.
        SkinManager.Instance.UnlockedSkin("Skin1");
        SkinManager.Instance.UseSkin("Skin1");

        Assert.Equal((actions, true), (game.Manager.ActionCount, detail.IsDestroyed));
        Assert.Equal((1f, false), (tab.infos["Skin1"].priceBg.Alpha, tab.infos["Skin1"].useGradient.Enabled));
        Assert.True(game.Open<SkinView>(ViewNames.Skin).infos["Skin1"].useImg.Node.Active);
    }

    private SkinDetailView Preview(SkinItem card)
    {
        game.TapCard(card);
        return game.WaitFor<SkinDetailView>(ViewNames.SkinDetail);
    }
}
