namespace Trellune.Sdk;

// The result callbacks. Whoever sets one replaces its earlier holder.
public abstract partial class TavSDKInterface
{
    public const int PaySucceeded = 0;
    public const int PayFailed = 1;
    public const string Rewarded = "1";
    public const string NotRewarded = "0";

    public delegate void PayResult(int code, string productId, string orderId);
    public delegate void RedeemResult(int propNumber, string propType, string msg);
    public delegate void BlockedWordsResult(bool reqSuccess, bool isContain);

    public Action? OnInitSDKSuccessful;
    public Action? OnInitSDKFail;
    public Action<string?>? OnLoginSuccess;
    public Action? OnLoginFail;
    public Action? OnLoginOut;
    public Action? OnSwitchAccount;
    public PayResult? OnPayResult;
    public RedeemResult? OnRedeemResult;
    public Action<string>? OnResourceResult;
    public Action<string>? OnGameArchiveResult;
    public BlockedWordsResult? OnBlockedWordsResult;
    public Action<string>? OnThirdPartyResult;
    public Action<AdParams>? OnSplashResult;
    public Action<AdParams>? OnBannerResult;
    public Action<AdParams>? OnIntersResult;
    public Action<string>? OnRewardVideo;
    public Action<AdParams>? OnVideoResult;
    public Action<AdParams>? OnNativeResult;
    public Action<AdParams>? OnFloatIconResult;
    public Action<AdParams>? OnNativeLucencyResult;

    /// <summary>The bridge that holds the callbacks; another one may be doing the work on its behalf.</summary>
    protected static TavSDKInterface Installed => TavSDKManager._tavSDKInterface;

    /// <summary>Checks the three product texts, and reports the purchase failed when one is missing.</summary>
    public bool checkPayParams(TAVPayParams payParams)
    {
        var problem =
            string.IsNullOrEmpty(payParams.productId) ? "支付失败，产品id为空"
            : string.IsNullOrEmpty(payParams.productName) ? "支付失败，产品名称为空"
            : string.IsNullOrEmpty(payParams.productDesc) ? "支付失败，产品描述为空"
            : null;
        if (problem == null)
            return true;
        Log.Info(problem);
        ReportPayFailure(payParams);
        return false;
    }

    internal void ReportPayFailure(TAVPayParams? payParams) =>
        OnPayResult?.Invoke(PayFailed, payParams?.productId ?? "", payParams?.extension ?? "");

    internal void ReportLogin(string? msg)
    {
        TavSDKManager.Instance.IsLogin = true;
        OnLoginSuccess?.Invoke(msg);
        TavSDKManager.Instance.EndWaitForLogin(success: true);
    }

    internal void ReportLoginFailure()
    {
        OnLoginFail?.Invoke();
        TavSDKManager.Instance.EndWaitForLogin(success: false);
    }

    internal void ReportLogout()
    {
        TavSDKManager.Instance.IsLogin = false;
        OnLoginOut?.Invoke();
    }

    internal void ReportAd(int adType, int adStatus) => ReportAd(new AdParams { adType = adType, adStatus = adStatus });

    internal void ReportAd(AdParams report)
    {
        var callback = report.adType switch
        {
            AdParams.AD_TYPE_SPLASH => OnSplashResult,
            AdParams.AD_TYPE_BANNER => OnBannerResult,
            AdParams.AD_TYPE_INTERSTITIAL => OnIntersResult,
            AdParams.AD_TYPE_VIDEO => OnVideoResult,
            AdParams.AD_TYPE_NATIVEBIG => OnNativeResult,
            AdParams.AD_TYPE_FLOAT_ICON => OnFloatIconResult,
            _ => null,
        };
        callback?.Invoke(report);
    }
}
