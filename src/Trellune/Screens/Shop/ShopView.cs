/*
 * Builds the shop once in OnInit: SetInfos makes a section for each group in
 * ShopManager.ShopItemDictionary, fills it with cards, and has TagItem.Stack place the sections.
 * From then on the Purchase event drives changes, with Refresh finding the card through infos and
 * stacking again. Hiding the tab cancels clicks whose purchase has not started.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The hall's shop tab: a section of cards for each group on offer.</summary>
public sealed class ShopView : UIView
{
    public const float AdHeight = 200;

    private const float Headroom = 120;

    public required Node ad;

    /// <summary>The scrolling area.</summary>
    public required Node content;

    /// <summary>The parent of the sections.</summary>
    public required Node Content;

    /// <summary>The cards by product id.</summary>
    public readonly Dictionary<string, ShopItem> infos = [];

    private readonly List<TagItem> sections = [];

    public override void OnInit()
    {
        base.OnInit();
        var game = GameManager.Instance;
        ad.Active = !game.specialChannel;
        // Without the ad, the scrolling area's top edge rises by the ad's 200 units to take its
        // room.
        content.OffsetMax = new Vector2(0, (game.specialChannel ? AdHeight : 0) + game.topUnits);
        infos.Clear();
        SetInfos();
        EventCenter.AddListener(EventEnum.Purchase, Refresh);
    }

    public override void OnHide()
    {
        base.OnHide();
        foreach (var card in infos.Values)
            card.CancelClick();
    }

    public void SetInfos()
    {
        foreach (var (groupName, ids) in ShopManager.Instance.ShopItemDictionary)
        {
            var section = TagItem.Create(Content, groupName);
            // The first product decides for the whole group, so a group needs at least one id, and
            // its products should agree on being limited.
            var limited = TableHelper.AllTables.FindTableShopInfosByID(ids[0]).PurchaseLimit > 0;
            section.SetLimited(limited);
            foreach (var id in ids)
            {
                var card = section.AddCard<ShopItem>(ShopItem.Address);
                card.SetInfo(id, groupName, inShop: true);
                infos[card.info.ProductId] = card;
            }

            // Limited cards disappear when they are bought, and the others close the gap.
            if (limited)
                section.gridLayoutGroup.Enabled = true;
            else
                section.UpdateContent();
            sections.Add(section);
        }
        TagItem.Stack(Content, sections, Headroom);
    }

    public void Refresh(object? productId)
    {
        if (productId is not string product || !infos.TryGetValue(product, out var card))
            return;
        card.Refresh();
        // The card may just have switched itself off; Stack counts active cards only, so it drops
        // an empty row or hides an empty section.
        TagItem.Stack(Content, sections, Headroom);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.Purchase, Refresh);
}
