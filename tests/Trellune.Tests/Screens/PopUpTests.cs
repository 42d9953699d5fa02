/*
 * Tests the pop-ups that hand out or offer something: rewards, the music power award, the coin
 * offer and the choice between two saves. One bare game is shared by the steps of a test, with the
 * wallet emptied in the constructor so that balances equal what was granted. The reward tests quit
 * at different moments and restart, because a grant must survive that and still be paid once. The
 * others check which cards or actions the player's taps lead to.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class PopUpTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    /// <summary>
    /// Both balances start at zero, so the totals in the tests need no allowance for what a new
    /// player owns.
    /// </summary>
    public PopUpTests() => (Wallet.CoinNum, Wallet.SkinFragmentNum) = (0, 0);

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("open")]
    [InlineData("flying")]
    [InlineData("landed")]
    public void A_product_is_granted_once_whenever_the_game_quits(string moment)
    {
        game.Open<UserInfoPanel>(ViewNames.TopBar);
        var reward = game.Open<GetAwardView>(ViewNames.GetAward, new StringArg("package_starter"));
        // The pop-up already names the amounts while the coins are still 0, so quitting here tests
        // a grant that is shown but not yet paid.
        Assert.Equal(
            ("<sprite name=coin>12000 +<sprite name=skinFragment>60", 0),
            (reward.content.Text, Wallet.CoinNum)
        );
        if (moment != "open")
            game.Tap(reward.claim);
        // After a claim, 0.2 seconds stops while the coins are in flight and 5 seconds lets them
        // land.
        game.Run(moment == "landed" ? 5 : 0.2);

        game.Restart();
        // A grant that was paid but not struck off would be paid again by this second restart.
        game.Restart();

        Assert.Equal((12000, 60), (Wallet.CoinNum, Wallet.SkinFragmentNum));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_of_music_power_pays_once_even_if_its_pop_up_never_opens(bool claimed)
    {
        var level = TableHelper.AllTables.FindTableMusicPowerById(1);
        // The award equals the need of level 1, so exactly one level is completed. In the
        // unclaimed case the game restarts at once, with no frame run for the pop-up to appear.
        game.Open<MusicPowerPanel>(ViewNames.MusicPower).Awarding(level.Exp, Tween.Sequence());
        if (claimed)
        {
            game.ClaimReward();
            Assert.Equal((level.AwardAmount, "音乐大派对"), (Wallet.CoinNum, game.EventsNamed("obtain")[^1]["scence"]));
        }

        game.Restart();

        Assert.Equal(level.AwardAmount, Wallet.CoinNum);
    }

    [Fact]
    public void Opening_the_reward_again_loses_nothing_and_repeats_nothing()
    {
        List<object?> purchases = [];
        EventCenter.AddListener(EventEnum.Purchase, purchases.Add);

        game.Open<GetAwardView>(ViewNames.GetAward, new StringArg("coin_daily"));
        // The second reward arrives while the first is still open. Neither may be lost: the final
        // 250 coins are the 50 given here and 200 from the daily product.
        game.Open<GetAwardView>(
            ViewNames.GetAward,
            new IntArrayArg([CurrencyManager.Coin, 50, CurrencyManager.SkinFragment, 2])
        );
        game.Tap(new Vector2(0, 900));
        Assert.False(game.IsOpen(ViewNames.GetAward));
        // Opening the view once more after it was closed must add nothing to the balance and
        // report no further purchase.
        game.Open<GetAwardView>(ViewNames.GetAward, new BoolArg(true));
        game.ClaimReward();
        game.Restart();

        Assert.Equal((250, 2, 0), (Wallet.CoinNum, Wallet.SkinFragmentNum, SdkHelper.GetInt("coin_daily")));
        Assert.Equal(["coin_daily"], purchases);
    }

    /// <summary>
    /// The number of coin rows limits the cards, up to three. If the package group exists, its
    /// starter package takes the second card in place of coin_2500; with a single row there is no
    /// second card for it to take.
    /// </summary>
    [Theory]
    [InlineData(1, true, "coin_daily")]
    [InlineData(2, false, "coin_daily coin_2500")]
    [InlineData(2, true, "coin_daily package_starter")]
    [InlineData(6, false, "coin_daily coin_2500 coin_4000")]
    [InlineData(6, true, "coin_daily package_starter coin_4000")]
    public void The_offer_shows_a_card_for_each_row_up_to_three(int rows, bool bundles, string products)
    {
        var groups = ShopManager.Instance.ShopItemDictionary;
        // The shop's groups are cut down before the offer opens, because the offer picks its cards
        // from them.
        groups["coin"] = groups["coin"][..rows];
        if (!bundles)
            groups.Remove("package");

        var offer = game.Open<GetCurrencyView>(ViewNames.GetCurrency, new StringArg("coin"));

        ShopItem[] cards = [offer.FreeButton, offer.Item1Button, offer.Item2Button];
        Assert.Equal(
            products,
            string.Join(' ', cards.Where(card => game.CanTap(card.Node)).Select(card => card.info.ProductId))
        );
        game.Tap(offer.close);
        Assert.False(game.IsOpen(ViewNames.GetCurrency));
    }

    [Theory]
    [InlineData("confirm", "local")]
    [InlineData("cloud confirm", "cloud")]
    [InlineData("cloud local confirm", "local")]
    [InlineData("cloud close", "")]
    public void The_save_choice_runs_only_the_side_that_is_confirmed(string taps, string expected)
    {
        // Both actions append to this text, so it shows which side ran and would also reveal a
        // side that ran twice.
        var ran = "";
        var choice = game.Open<ArchiveSelectView>(
            ViewNames.ArchiveSelect,
            new ArchiveActionArg(() => ran += "local", () => ran += "cloud")
        );

        // Local is chosen from the start, so a bare confirm runs it. A later choice replaces an
        // earlier one, and close runs neither.
        foreach (var tap in taps.Split(' '))
        {
            var button = tap switch
            {
                "local" => choice.local,
                "cloud" => choice.cloud,
                "close" => choice.close,
                _ => choice.confirm,
            };
            game.Tap(button);
            // The marker has to move onto the chosen button, so that the player sees what confirm
            // will run.
            if (tap is "local" or "cloud")
                Assert.Equal(button.Node.WorldBounds.Center, choice.select.WorldBounds.Center);
        }

        Assert.Equal((expected, true), (ran, choice.IsDestroyed));
    }
}
