/*
 * Fills up to three shop cards from the group passed to OnShow, and decides by the size of that
 * group which product goes on which card. OnInit settles the layout once from specialChannel,
 * while OnShow looks the products up again at each opening.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Offers coins or skin fragments when a purchase lacks them.</summary>
public sealed class GetCurrencyView : UIView
{
    private const string Scene = "金币不足";
    private const float Height = 851;
    private const float HeightWithoutAd = 651;

    public required Label title;
    public required ShopItem FreeButton;
    public required ShopItem Item1Button;
    public required ShopItem Item2Button;
    public required Node adPanel;

    /// <summary>The panel.</summary>
    public required Node rt;
    public required Button close;

    /// <summary>The shop rows of the group shown.</summary>
    public List<int> productIds = [];

    /// <summary>Where a shop product is being bought right now, for the analytics.</summary>
    public static string PurchaseScene => ViewManager.IsOpenView(ViewNames.GetCurrency) ? Scene : "商城";

    public override void OnInit()
    {
        base.OnInit();
        var variant = GameManager.Instance.specialChannel;
        rt.Height = variant ? HeightWithoutAd : Height;
        adPanel.Active = !variant;
        close.Clicked += () => ViewManager.HideIfOpen(ViewNames.GetCurrency);
    }

    /// <param name="arg">A <see cref="StringArg"/> with the shop group.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        // Without a StringArg the group is coins. The name also forms the title's key, so a new
        // group needs a text of its own.
        var groupName = (arg as StringArg)?.value ?? ShopItem.CoinGroup;
        var offer = ShopManager.Instance.ShopItemDictionary;
        // A group that is not on offer gives an empty list, which hides the cards.
        productIds = offer.GetValueOrDefault(groupName) ?? [];
        title.Text = GameManager.Instance.languageManager.GetValueToKey($"LackOf{groupName}Title");
        SdkHelper.DotEvent("UE", "view_show", Scene);

        // Products 11, 12 and 13 put 11 on the first card, the first package on the second, or 12
        // if there is no package, and 13 on the third. A single product leaves the first card
        // hidden and takes the second.
        var several = productIds.Count > 1;
        // The pattern fails for a missing package group as well as an empty one, so both end as
        // null.
        int? package = offer.GetValueOrDefault(ShopItem.PackageGroup) is [var first, ..] ? first : null;
        Fill(FreeButton, several ? Row(0) : null);
        Fill(Item1Button, several ? package ?? Row(1) : Row(0));
        Fill(Item2Button, Row(2));

        int? Row(int index) => index < productIds.Count ? productIds[index] : null;

        void Fill(ShopItem card, int? id)
        {
            card.Node.Active = id is not null;
            if (id is not null)
                card.SetInfo(id.Value, groupName, inShop: false);
        }
    }
}
