/*
 * Holds the bridge's result callbacks and the Report methods that run them. The login and logout
 * reports also keep the state of TavSDKManager in step, ReportAd chooses a callback by advert
 * type, and checkPayParams turns an incomplete purchase into a failed payment. A callback that is
 * not set is skipped, while the state changes around it still happen.
 */
namespace Trellune.Sdk;

// The result callbacks. Whoever sets one replaces its earlier holder.
public abstract partial class TavSDKInterface
{
    public const int PaySucceeded = 0;
    public const int PayFailed = 1;
    public const string Rewarded = "1";
    public const string NotRewarded = "0";

    public InitSDKSuccessful? OnInitSDKSuccessful;
    public InitSDKFail? OnInitSDKFail;
    public LoginSuccess? OnLoginSuccess;
    public LoginFail? OnLoginFail;
    public LoginOut? OnLoginOut;
    public SwitchAccount? OnSwitchAccount;
    public PayResult? OnPayResult;
    public RedeemResult? OnRedeemResult;
    public ResourceResult? OnResourceResult;
    public GameArchiveResult? OnGameArchiveResult;
    public BlockedWordsResult? OnBlockedWordsResult;
    public ThirdPartyResult? OnThirdPartyResult;
    public SplashResult? OnSplashResult;
    public BannerResult? OnBannerResult;
    public IntersResult? OnIntersResult;
    public RewardVideo? OnRewardVideo;
    public VideoResult? OnVideoResult;
    public NativeResult? OnNativeResult;
    public FloatIconResult? OnFloatIconResult;
    public NativeLucencyResult? OnNativeLucencyResult;

    /// <summary>The bridge that holds the callbacks; another one may be doing the work on its behalf.</summary>
    protected static TavSDKInterface Installed => TavSDKManager._tavSDKInterface;

    /// <summary>Checks the three product texts, and reports the purchase failed when one is missing.</summary>
    public bool checkPayParams(TAVPayParams payParams)
    {
        // Only the first missing text is logged: with both name and description empty, the line
        // names the product name. The price is not checked.
        var problem =
            string.IsNullOrEmpty(payParams.productId) ? "支付失败，产品id为空"
            : string.IsNullOrEmpty(payParams.productName) ? "支付失败，产品名称为空"
            : string.IsNullOrEmpty(payParams.productDesc) ? "支付失败，产品描述为空"
            : null;
        if (problem == null)
            return true;
        Log.Info(problem);
        // The failure has already reached OnPayResult when the caller gets false.
        ReportPayFailure(payParams);
        return false;
    }

    /// <summary>
    /// The third argument, orderId in PayResult, is taken from extension. Null parameters or
    /// members become empty texts, so the handler gets no null.
    /// </summary>
    internal void ReportPayFailure(TAVPayParams? payParams) =>
        OnPayResult?.Invoke(PayFailed, payParams?.productId ?? "", payParams?.extension ?? "");

    internal void ReportLogin(string? msg)
    {
        // Set before the callback, so that code run by it already sees the player logged in.
        // Whoever waits for the login is released only after the callback has returned.
        TavSDKManager.Instance.IsLogin = true;
        OnLoginSuccess?.Invoke(msg);
        TavSDKManager.Instance.EndWaitForLogin(success: true);
    }

    /// <summary>
    /// Leaves IsLogin as it was and ends the wait with a failure, after the callback.
    /// </summary>
    internal void ReportLoginFailure()
    {
        OnLoginFail?.Invoke();
        TavSDKManager.Instance.EndWaitForLogin(success: false);
    }

    internal void ReportLogout()
    {
        // Cleared first, so the logout callback already sees the player logged out.
        TavSDKManager.Instance.IsLogin = false;
        OnLoginOut?.Invoke();
    }

    /// <summary>
    /// For events with no more detail than this; the texts of the report stay empty.
    /// </summary>
    internal void ReportAd(int adType, int adStatus) => ReportAd(new AdParams { adType = adType, adStatus = adStatus });

    internal void ReportAd(AdParams report)
    {
        // A type without a case here, such as 0, runs no callback.
        switch (report.adType)
        {
            case AdParams.AD_TYPE_SPLASH:
                OnSplashResult?.Invoke(report);
                break;
            case AdParams.AD_TYPE_BANNER:
                OnBannerResult?.Invoke(report);
                break;
            case AdParams.AD_TYPE_INTERSTITIAL:
                OnIntersResult?.Invoke(report);
                break;
            case AdParams.AD_TYPE_VIDEO:
                OnVideoResult?.Invoke(report);
                break;
            case AdParams.AD_TYPE_NATIVEBIG:
                OnNativeResult?.Invoke(report);
                break;
            case AdParams.AD_TYPE_FLOAT_ICON:
                OnFloatIconResult?.Invoke(report);
                break;
        }
    }
}
