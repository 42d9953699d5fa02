/*
 * Checks the stored state around the play itself: currencies, the shop, price labels, skins and
 * music power. The tests start a bare game, change something through a manager's Instance and
 * often restart the game to see what was really saved. Instance is read again after a restart, so
 * that the assertion sees the reloaded manager and not the old object. State that must exist
 * before the managers start is written in the prepare callback.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void Balances_are_stored_announced_once_and_reported_except_for_stars()
    {
        using var game = TestGame.Bare();
        var purse = CurrencyManager.Instance;
        List<int> heard = [];
        var listener = () => heard.Add(purse.CoinNum);
        // The same listener is added twice on purpose; each coin change must still be heard once.
        purse.AddCoinCB(listener);
        purse.AddCoinCB(listener);

        purse.AddCurrency(CurrencyManager.Coin, 300);
        // Spending more than there is is allowed here and takes the balance from 300 to -200.
        purse.ConsumeCurrency(CurrencyManager.Coin, 500);
        purse.AddCurrency(CurrencyManager.Star, -5);
        // 42 is no known currency. It must change nothing, so it is missing from the status below
        // and from the reported events.
        purse.AddCurrency(42, 1);
        game.Restart();

        Assert.Equal([300, -200], heard);
        Assert.Equal(
            new()
            {
                [1001] = -200,
                [1002] = -5,
                [1003] = 0,
            },
            CurrencyManager.Instance.GetCurrencyStatus()
        );
        Assert.Equal((1, 1), (game.EventsNamed("obtain").Count, game.EventsNamed("consume").Count));
    }

    [Theory]
    [InlineData("Android_Light", 1, "2 3", "coin_daily fragment_daily")]
    [InlineData("Tav", (int)ClaimState.SoldOut, "2", "package_virtuoso coin_daily fragment_daily")]
    public void The_shop_leaves_out_what_is_sold_out(string channel, int stored, string packages, string free)
    {
        // The state of the starter package is stored before the game starts. The rows differ in
        // the channel as well as in that state, so a changed expectation may come from either.
        using var game = TestGame.Bare(new() { Channel = channel }, () => SdkHelper.SetInt("package_starter", stored));

        Assert.Equal(packages, string.Join(' ', ShopManager.Instance.ShopItemDictionary["package"]));
        Assert.Equal(free.Split(' '), ShopManager.Instance.freeItem);
    }

    [Fact]
    public void A_price_label_shows_the_stores_price_once_there_is_one()
    {
        using var game = TestGame.Bare();
        var products = ShopManager.Instance.ProductInfos;
        // With no product known, the label must keep the price written in its text.
        products.Clear();
        var label = game.Root.AddChild().Add<Label>();
        var text = label.Node.Add(new SetTextStr("Only $5.99") { ifPrice = true });
        Assert.Equal("Only $5.99", label.Text);

        products["package_starter"] = new() { price = "6,49 €" };
        // The new price is not picked up until the text is evaluated again. Only the price part is
        // replaced; the words around it stay.
        text.GetValueToKey();

        Assert.Equal("Only 6,49 €", label.Text);
    }

    [Fact]
    public void Each_skin_is_in_one_list_and_the_best_come_first()
    {
        // Skin4 is already owned at the start, so unlocking it again below must not be announced:
        // the events name only Skin3 and Skin5.
        using var game = TestGame.Bare(prepare: () => SdkHelper.SetBool("Skin4", true));
        var skins = SkinManager.Instance;
        List<object?> announced = [];
        EventCenter.AddListener(EventEnum.UnlockSkin, announced.Add);
        Assert.Equal(["Skin3"], Shipped(skins.discountInfo));
        Assert.Equal(["Skin6", "Skin7", "Skin5", "Skin2", "Skin1"], Shipped(skins.lockedInfo));
        AssertEachSkinInOneListBestFirst(skins);

        foreach (var name in "Skin3 Skin5 Skin4".Split(' '))
            skins.UnlockedSkin(name);
        skins.UseSkin("Skin5");

        Assert.Equal(["Skin5", "Skin4", "Skin3", "DefaultSkin"], Shipped(skins.unlockedInfo));
        Assert.Equal(["Skin3", "Skin5"], announced);
        // The restart shows that the unlocked skins were saved. Skin3 was the only discounted skin
        // among the shipped ones, so none of those is left on offer.
        game.Restart();
        var restarted = SkinManager.Instance;
        Assert.Equal(((2, 2), SkinLevel.A), (restarted.unlockedDetail[2], PlayerCenter.Instance.SkinLevel));
        Assert.Empty(Shipped(restarted.discountInfo));
        // Without a discount left there is no list of them.
        Assert.NotEqual(0, restarted.discountInfo?.Count);
        AssertEachSkinInOneListBestFirst(restarted);

        // Skins that are added later fall in among these by their quality.
        static List<string> Shipped(List<string>? names) =>
            names?.FindAll(name => SkinManager.Instance.GetInfoByName(name)!.Id <= 8) ?? [];
    }

    private static void AssertEachSkinInOneListBestFirst(SkinManager skins)
    {
        List<string>[] lists = [skins.unlockedInfo, skins.discountInfo ?? [], skins.lockedInfo];
        // Comparing the sorted lists finds a skin that is missing as well as one that stands in
        // two lists.
        Assert.Equal(skins.infoList.Keys.Order(), lists.SelectMany(list => list).Order());
        foreach (var list in lists)
        {
            var qualities = list.ConvertAll(name => skins.infoList[name].Quality);
            // Only the qualities are compared, so skins of equal quality may stand in any order.
            Assert.Equal(qualities.OrderDescending(), qualities);
        }
    }

    [Fact]
    public void A_picture_that_a_skin_lacks_comes_from_the_default_skin()
    {
        using var game = TestGame.Bare();
        // Only the default skin and Skin2 get the picture. Skin1 therefore has to fall back to the
        // very same sprite object, Skin2 has to use its own, and a search limited to the skin
        // itself finds nothing for Skin1.
        Assets.RegisterFile("DefaultSkin/emblem", "pictures/icons/coin.svg");
        Assets.RegisterFile("Skin2/emblem", "pictures/icons/cup.svg");
        var skins = SkinManager.Instance;
        var standard = skins.GetSkinSprite("emblem");

        Assert.NotNull(standard);
        Assert.Same(standard, skins.GetSkinSprite("emblem", skinName: "Skin1"));
        Assert.NotSame(standard, skins.GetSkinSprite("emblem", skinName: "Skin2"));
        Assert.Null(skins.GetSkinSprite("emblem", onlyFindLocal: true, "Skin1"));
    }

    /// <summary>
    /// The first level takes 40 points, so 39 stays in level 1 and 40 opens level 2 with nothing
    /// left. 130 points pay 120 for three levels and leave 10. At level 30 the surplus is kept
    /// without raising the level: 5000 - 2360 = 2640.
    /// </summary>
    [Theory]
    [InlineData(39, 1, 39)]
    [InlineData(40, 2, 0)]
    [InlineData(130, 4, 10)]
    [InlineData(5000, 30, 2640)]
    public void Music_power_fills_level_after_level_up_to_the_last(int points, int level, int left)
    {
        using var game = TestGame.Bare();

        MusicPowerManager.Instance.AddPower(points);
        // The values are read after a restart, so they must have been saved and not just counted.
        game.Restart();

        Assert.Equal((level, left), (MusicPowerManager.Instance.targetLevel, MusicPowerManager.Instance.power));
    }
}
