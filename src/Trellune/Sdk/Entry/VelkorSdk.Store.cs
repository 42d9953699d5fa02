/*
 * Hands purchases, gift codes, reviews, updates and asset packs to the adapter in _sdk. Without
 * one, Pay and RequestProductInfo still send an answer, the other queries return false, an empty
 * string or an empty list, and the remaining calls do nothing.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    /// <summary>The result arrives at the purchase handler, also when there is no store to ask.</summary>
    public void Pay(int price, string productId, string productName, string productDesc)
    {
        // The refusal carries productId, so that the handler can tell which purchase it belongs
        // to.
        if (_sdk != null)
            _sdk.Pay(price, productId, productName, productDesc);
        else
            _sdkListener?.InvokeOnPayResult(false, productId, "", "", "", BaseSdk.NoSupport);
    }

    /// <summary>
    /// Without an adapter this reports true with an empty collection, so true alone does not mean
    /// that there are products to sell.
    /// </summary>
    public void RequestProductInfo(RequestProductInfoResult? complete)
    {
        if (_sdk != null)
            _sdk.RequestProductInfo(complete);
        else
            complete?.Invoke(true, []);
    }

    public void Gift(string giftCode) => _sdk?.Gift(giftCode);

    public bool CanGift() => _sdk?.CanGift() ?? false;

    public void GetSubsidyInfo(Action<SubsidyInfoResult>? success, Action<string>? fail) =>
        _sdk?.GetSubsidyInfo(success, fail);

    public void OpenReview() => _sdk?.OpenReview();

    public void OpenNativeReview() => _sdk?.OpenNativeReview();

    public void OpenStore(string pkm) => _sdk?.OpenStore(pkm);

    public bool IsAvailableNewVersion() => _sdk?.IsAvailableNewVersion() ?? false;

    public void StartUpdateNewVersion() => _sdk?.StartUpdateNewVersion();

    /// <summary>
    /// The action does not run without an adapter, and GetAssetPath then gives "".
    /// </summary>
    public void RequestAssetDelivery(string packName, Action<string, string>? action) =>
        _sdk?.RequestAssetDelivery(packName, action);

    public string GetAssetPath(string packName) => _sdk?.GetAssetPath(packName) ?? "";

    public void RemovePack(string packName) => _sdk?.RemovePack(packName);

    public void CancelPack(string packName) => _sdk?.CancelPack(packName);

    public List<string> GetAndroidAssetsFiles(string dir) => _sdk?.GetAndroidAssetsFiles(dir) ?? [];

    public List<string> GetAAAndroidBundleFiles() => _sdk?.GetAAAndroidBundleFiles() ?? [];
}
