/*
 * Buys from the shop and from the currency offer, with coins, videos and store payments, and
 * checks balances, cards and reports. xUnit creates a new instance for each test, so each has its
 * own game, which Dispose ends. A purchase runs in a fixed order: Click taps a card and waits out
 * its highlight, the payment or video is confirmed or closed, ClaimReward takes the reward, and
 * AssertIdle checks that nothing is left open. ShopManager's productId is empty when no purchase
 * is under way.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class ShopJourneys : IDisposable
{
    /// <summary>
    /// Not readonly, because the variant test replaces it with a game on another channel.
    /// </summary>
    private TestGame game = TestGame.Bare();

    private static CurrencyManager Wallet => CurrencyManager.Instance;
    private static (int Coins, int Fragments) Balances => (Wallet.CoinNum, Wallet.SkinFragmentNum);
    /// <summary>
    /// Reading this goes to the shop tab each time. After a Restart it has to be read again, since
    /// views and cards kept from before belong to the earlier run.
    /// </summary>
    private ShopView Shop => game.GoToTab<ShopView>(ViewNames.Shop);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gift_is_free_then_costs_a_video_then_is_sold_out_until_the_next_day()
    {
        Wallet.CoinNum = 0;
        var card = Shop.infos["coin_daily"];
        Assert.Equal(("Free", true), (card.price.Text, card.freeIcon.Node.Active));

        Click(card);
        game.ClaimReward();
        Assert.Equal(
            (200, "<sprite name=ad> Free", false),
            (Wallet.CoinNum, card.price.Text, card.freeIcon.Node.Active)
        );
        Assert.Equal("商城", game.EventsNamed("obtain")[^1]["scence"]);

        Click(card);
        // A video closed early pays nothing and uses nothing up, so the next click can still show
        // one.
        game.CloseVideoEarly();
        AssertIdle();
        Click(card);
        game.WatchVideo();
        game.ClaimReward();
        Assert.Equal((400, "Sold out", 0.4f), (Wallet.CoinNum, card.price.Text, card.icon.Alpha));

        Click(card);
        AssertIdle();
        // The sold-out state must be read back from storage. Only the change of day below makes
        // the gift free again and brings the coins from 400 to 600.
        game.Restart();
        Assert.Equal("Sold out", Shop.infos["coin_daily"].price.Text);

        game.Calendar.Now += TimeSpan.FromDays(1);
        game.Restart();
        Click(Shop.infos["coin_daily"]);
        game.ClaimReward();
        Assert.Equal(600, Wallet.CoinNum);
    }

    [Fact]
    public void A_store_purchase_pays_only_when_confirmed_and_blocks_a_second_one()
    {
        Wallet.CoinNum = 0;
        var shop = Shop;
        var card = shop.infos["coin_2500"];

        // TapCard is used without the wait in Click, so the tap on the second card falls within
        // the first one's highlight and must not replace productId.
        game.TapCard(card);
        game.Tap(shop.infos["coin_daily"]);
        Assert.Equal("coin_2500", ShopManager.Instance.productId);
        game.Run(0.5);
        game.CancelPurchase();
        AssertIdle();
        Assert.Equal((0, 0f), (Wallet.CoinNum, card.selected.Alpha));

        Click(card);
        game.ConfirmPurchase();
        game.ClaimReward();
        AssertIdle();
        Assert.Equal((2500, 1), (Wallet.CoinNum, SdkHelper.GetInt("coin_2500")));
    }

    [Fact]
    public void Bundles_are_sold_once_and_their_section_goes_with_the_last()
    {
        (Wallet.CoinNum, Wallet.SkinFragmentNum) = (0, 0);
        var shop = Shop;
        var coins = shop.infos["coin_daily"].Node.Parent!;
        Assert.Equal(-560, coins.Y);

        foreach (var product in (string[])["package_starter", "package_virtuoso", "package_maestro"])
        {
            Click(shop.infos[product]);
            game.ConfirmPurchase();
            game.ClaimReward();
            Assert.False(shop.infos[product].Node.Active);
        }
        // The sum of the three bundles. Once their section is gone, the coin section moves up from
        // -560 to 0.
        Assert.Equal(((82000, 480), 0f), (Balances, coins.Y));

        var offer = game.Open<GetCurrencyView>(ViewNames.GetCurrency, new StringArg("coin"));
        // With no bundle left, the offer's first item is a plain coin pack. While some remain, it
        // is the first bundle not yet bought.
        Assert.Equal("coin_2500", offer.Item1Button.info.ProductId);
        game.Restart();
        Assert.DoesNotContain("package_starter", Shop.infos.Keys);
    }

    [Fact]
    public void A_bundle_bought_in_the_offer_is_gone_even_though_the_shop_was_never_opened()
    {
        // Starts from the song list so that no shop view exists when the bundle is bought, and the
        // shop has to learn of it from saved data.
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        var offer = game.Open<GetCurrencyView>(ViewNames.GetCurrency, new StringArg("coin"));
        game.Tap(offer.Item1Button);
        game.Run(0.5);
        game.ConfirmPurchase();
        game.ClaimReward();

        Assert.DoesNotContain("package_starter", Shop.infos.Keys);
        offer = game.Open<GetCurrencyView>(ViewNames.GetCurrency, new StringArg("coin"));
        Assert.Equal("package_virtuoso", offer.Item1Button.info.ProductId);
    }

    [Fact]
    public void Lacking_coins_for_fragments_leads_through_the_offer_and_back()
    {
        (Wallet.CoinNum, Wallet.SkinFragmentNum) = (200, 0);
        var shop = Shop;

        Click(shop.infos["fragment_5"]);
        var offer = game.WaitFor<GetCurrencyView>(ViewNames.GetCurrency);
        Assert.Equal(("Not enough coins", (200, 0)), (offer.title.Text, Balances));

        // The pack costs 400 coins: 200 are too few, the gift adds 200, and the purchase then
        // leaves 0.
        game.Tap(offer.FreeButton);
        Assert.True(game.IsOpen(ViewNames.GetAward));
        game.ClaimReward();
        Assert.False(game.IsOpen(ViewNames.GetCurrency));
        Assert.Equal("金币不足", game.EventsNamed("obtain")[^1]["scence"]);
        // The offer gives away the same daily gift as the shop, so the shop's card must have moved
        // on to its video price.
        Assert.Equal("<sprite name=ad> Free", shop.infos["coin_daily"].price.Text);

        Click(shop.infos["fragment_5"]);
        game.ClaimReward();
        Assert.Equal((0, 5), Balances);
        Assert.Equal("皮肤碎片购买", game.EventsNamed("consume")[^1]["typename"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_during_the_highlight_ends_the_purchase(bool destroy)
    {
        // No wait follows the tap, so the player leaves while the card is still highlighted,
        // before any payment has opened. Both closing the view and changing tabs must clear
        // productId.
        game.TapCard(Shop.infos["coin_2500"]);

        if (destroy)
            ViewManager.HideView(ViewNames.Navigation);
        else
            game.GoToTab<SkinView>(ViewNames.Skin);

        AssertIdle();
    }

    [Theory]
    [InlineData("coin_2500", 2500)]
    [InlineData("coin_daily", 200)]
    public void A_payment_or_a_video_outlives_its_card(string product, int coins)
    {
        Wallet.CoinNum = 0;
        // Marks the free gift as used, so that this product opens a video and does not pay at
        // once.
        SdkHelper.SetInt("coin_daily", (int)ClaimState.ByVideo);
        Click(Shop.infos[product]);
        // Takes the shop away while the payment or video is still open. The reward must arrive
        // without the card that started it.
        ViewManager.HideView(ViewNames.Navigation);

        if (game.IsAdvertShowing)
            game.WatchVideo();
        else
            game.ConfirmPurchase();
        game.ClaimReward();

        AssertIdle();
        Assert.Equal(coins, Wallet.CoinNum);
    }

    [Fact]
    public void The_variant_keeps_a_bundle_on_offer_until_a_video_has_paid_for_it()
    {
        // The game made by the field initializer is ended before another is built. Dispose later
        // ends the new one.
        game.Dispose();
        game = TestGame.Bare(new TestOptions { Channel = "Tav" });
        Wallet.CoinNum = 0;
        Assert.Equal(["package_starter", "coin_daily", "fragment_daily"], Shop.infos.Keys);
        Assert.False(Shop.ad.Active);

        // Looking at the shop must not use the bundle up: it is still on offer after a restart,
        // and goes only when the video has paid.
        game.Restart();
        var card = Shop.infos["package_starter"];
        Assert.StartsWith("<sprite name=ad> ", card.price.Text);
        Assert.False(card.newPrice.Node.Active);
        Click(card);
        game.WatchVideo();
        game.ClaimReward();

        Assert.Equal((12000, false), (Wallet.CoinNum, card.Node.Active));
    }

    private void Click(ShopItem card)
    {
        game.TapCard(card);
        // The highlight runs first, and the payment, video or reward opens only after it.
        game.Run(0.5);
    }

    private void AssertIdle()
    {
        // Gives anything still pending a second to open before the checks.
        game.Run(1);
        Assert.Equal("", ShopManager.Instance.productId);
        Assert.False(game.IsOpen(ViewNames.GetAward) || game.IsPurchaseShowing || game.IsAdvertShowing);
    }
}
