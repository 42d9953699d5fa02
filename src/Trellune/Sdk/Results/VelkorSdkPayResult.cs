using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Velkor;

/// <summary>The game's purchase handler, created by its class name. Either result frees the shop for the next purchase.</summary>
public sealed class VelkorSdkPayResult : IOnPayResult
{
    private readonly HashSet<string> grantedOrders = [];

    /// <summary>The order that the last result granted. A store may leave its id empty, and it is granted all the same.</summary>
    private string? justGranted;

    public void OnPayResult(bool success, string productId, string orderId, string failedCode, string failedMsg)
    {
        var shop = ShopManager.Instance;
        justGranted = null;

        // A store may repeat a success, even while the player is already buying the same product again.
        if (success && (shop.productId == "" || shop.productId != productId || grantedOrders.Contains(orderId)))
        {
            Log.Warning($"The payment {orderId} for {productId} is not the purchase under way and was ignored.");
            return;
        }

        GameManager.Instance.configCenter.isPaying = false;
        if (success)
        {
            Grant(shop, productId, orderId);
            justGranted = orderId;
        }
        shop.productId = "";
    }

    /// <summary>A repeated success of a granted order is confirmed again: its goods were handed over.</summary>
    public bool HasDelivered(string orderId) => orderId == justGranted || grantedOrders.Contains(orderId);

    private void Grant(ShopManager shop, string productId, string orderId)
    {
        if (orderId != "")
            grantedOrders.Add(orderId);
        Log.Info("支付成功：" + productId);
        var price = TableHelper.AllTables.FindTableShopInfosByID(GameManager.Instance.configCenter.payingItem).Price;
        SdkHelper.DoEventMultiple(
            "in_app_product",
            "pro_id",
            productId,
            "pro_pric",
            price,
            "user_id",
            Device.Id,
            "order_id",
            orderId
        );
        shop.UpdateProductInfos();
        shop.AfterPay();
    }
}
