/*
 * Supplies neutral purchase, review, update and asset pack services. Pay reports its result
 * through SdkListener, whereas the other requests that report back use the callback they are
 * given. The bundle listing is real code that builds on GetAndroidAssetsFiles, the one method an
 * adapter has to override to make it work.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    /// <summary>Every purchase gets a result: the shop stays locked until it has one.</summary>
    public virtual void Pay(int price, string productId, string productName, string productDesc)
    {
        Note($"Pay 未实现！ 模拟购买失败 productId：{productId} productName：{productName} productDesc：{productDesc}");
        // The product id goes back with the failure so that the listener can tell which purchase
        // it ends. The listener comes from OnCreate(sdkListener), which must therefore run before
        // a purchase; with none set, only the log line is written.
        SdkListener?.InvokeOnPayResult(false, productId, "", "", "", NoSupport);
    }

    /// <summary>
    /// The list is empty rather than null, so the callback may loop over it without first looking
    /// at the flag.
    /// </summary>
    public virtual void RequestProductInfo(RequestProductInfoResult? complete) =>
        Run(() => complete?.Invoke(false, []), "RequestProductInfo 不支持！触发失败回调");

    public virtual void Gift(string giftCode) => Note($"Gift 不支持！ giftCode:{giftCode}");

    public virtual bool CanGift() => Answer(false, "CanGift 不支持！ 返回false");

    public virtual void GetSubsidyInfo(Action<SubsidyInfoResult>? success, Action<string>? fail) =>
        Run(fail, NotSupport, "GetSubsidyInfo 空实现!");

    public virtual void OpenReview() => Note("OpenReview 不支持！空实现");

    public virtual void OpenNativeReview() => Note("OpenNativeReview 不支持！空实现");

    public virtual void OpenStore(string pkm) => Note("OpenStore 不支持！空实现");

    public virtual bool IsAvailableNewVersion() => Answer(false, "IsAvailableNewVersion 空实现");

    public virtual void StartUpdateNewVersion() => Note("StartUpdateNewVersion 空实现");

    public virtual void RequestAssetDelivery(string packName, Action<string, string>? action) =>
        Run(() => action?.Invoke("", ""), "RequestAssetDelivery 空实现!");

    public virtual string GetAssetPath(string packName) => Answer("", "GetAssetPath 空实现!");

    public virtual void RemovePack(string packName) => Note("RemovePack 空实现!");

    public virtual void CancelPack(string packName) => Note("CancelPack 空实现!");

    /// <summary>The files in a folder of the Android package. A desktop build has no such package.</summary>
    public virtual List<string> GetAndroidAssetsFiles(string dir) => [];

    /// <summary>
    /// Folders are stripped before duplicates are dropped, so "aa/Android/a.bundle" and
    /// "aa/Android/x/a.bundle" give a single "a.bundle", while "catalog.json" is left out. The
    /// ending is matched by case.
    /// </summary>
    public virtual List<string> GetAAAndroidBundleFiles() =>
        [
            .. GetAndroidAssetsFiles("aa/Android")
                .Select(path => Path.GetFileName(path))
                .Where(name => name.EndsWith(".bundle", StringComparison.Ordinal))
                .Distinct(),
        ];
}
