/*
 * Shoots the shop as first opened and again with two daily offers in other claim states, then the
 * pop-ups. The claim states are written straight to storage under the items' own names. No claim
 * takes place, so each item needs its Refresh before the second shot.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The shop tab, and the pop-ups for a reward, a lack of currency and the choice of a save.</summary>
public sealed class ShopShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        var shop = game.GoToTab<ShopView>(ViewNames.Shop);
        studio.Shoot(game, "shop");

        SdkHelper.SetInt("coin_daily", (int)ClaimState.ByVideo);
        SdkHelper.SetInt("fragment_daily", (int)ClaimState.SoldOut);
        shop.Refresh("coin_daily");
        shop.Refresh("fragment_daily");
        shop.Content.GetInParent<ScrollView>()!.VerticalPosition = 0;
        game.Step();
        studio.Shoot(game, "shop-claimed");

        // The pop-up is opened once for each group, and the group in the file name keeps the
        // second picture from overwriting the first.
        foreach (var group in (string[])[ShopItem.CoinGroup, ShopItem.FragmentGroup])
        {
            game.Open<GetCurrencyView>(ViewNames.GetCurrency, new StringArg(group));
            studio.Shoot(game, $"lack-of-{group}");
        }

        game.Open<GetAwardView>(ViewNames.GetAward, new StringArg("package_maestro"));
        game.Run(0.5);
        studio.Shoot(game, "reward");
        ViewManager.HideView(ViewNames.GetAward);

        game.Open<ArchiveSelectView>(ViewNames.ArchiveSelect);
        studio.Shoot(game, "save-choice");
    }
}
