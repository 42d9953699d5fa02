using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>What the shop has on offer, the store's prices, and the purchase under way.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>The ids of the rows on offer, by group, in table order.</summary>
    public readonly OrderedDictionary<string, List<int>> ShopItemDictionary = [];

    /// <summary>The products that can be claimed anew every day.</summary>
    public readonly List<string> freeItem = [];

    /// <summary>The store's records by product id; empty until it answers.</summary>
    public Dictionary<string, ProductInfo> ProductInfos = [];

    /// <summary>The product being bought; empty when there is none.</summary>
    public string productId = "";

    public ShopManager() => Init();

    /// <summary>Whether a limited product has been bought as often as it can be.</summary>
    public static bool ReachedLimit(TableShopInfos row)
    {
        // The variant stores a claim state and no count: an offer that waits for its video has not been taken yet.
        var least = GameManager.Instance.specialChannel ? (int)ClaimState.SoldOut : 1;
        return row.PurchaseLimit > 0 && SdkHelper.GetInt(row.ProductId) >= Math.Max(row.PurchaseLimit, least);
    }

    public void Init()
    {
        ShopItemDictionary.Clear();
        freeItem.Clear();
        // The store-channel variant sells nothing: it gives the first row of each group away.
        var givesAway = GameManager.Instance.specialChannel;
        foreach (var row in TableHelper.AllTables.ShopInfos.Data)
        {
            if (ReachedLimit(row))
                continue;
            if (!ShopItemDictionary.TryAdd(row.GroupName, []) && givesAway)
                continue;
            if (row.Price <= 0 || givesAway)
                freeItem.Add(row.ProductId);
            ShopItemDictionary[row.GroupName].Add(row.ID);
        }
    }

    public void UpdateProductInfos() =>
        VelkorSdk.Instance.RequestProductInfo(
            (success, infos) =>
            {
                if (success)
                    ProductInfos = infos
                        .Where(info => info.id is not null)
                        .DistinctBy(info => info.id)
                        .ToDictionary(info => info.id);
            }
        );

    /// <summary>Takes a product off the offer, and its group when it was the last.</summary>
    public void Withdraw(TableShopInfos row)
    {
        ProductInfos.Remove(row.ProductId);
        if (ShopItemDictionary.TryGetValue(row.GroupName, out var ids) && ids.Remove(row.ID) && ids.Count == 0)
            ShopItemDictionary.Remove(row.GroupName);
    }

    /// <summary>Opens the pop-up that hands over the product being bought.</summary>
    public void AfterPay() => ViewManager.OpenView(ViewNames.GetAward, new StringArg(productId));

    internal void RenewFreeClaims()
    {
        foreach (var product in ProductInfos.Keys.Where(product => product.Contains("free")))
            SdkHelper.DeleteKey(product);
        foreach (var product in freeItem)
            SdkHelper.SetInt(product, 0);
    }
}
