/*
 * Declares the signatures of the bridge's result callbacks. Some carry the host's text unchanged,
 * such as GameArchiveResult, and others carry values already decoded, such as PayResult and the
 * advert results.
 */
namespace Trellune.Sdk;

// The types of the result callbacks.
public abstract partial class TavSDKInterface
{
    public delegate void InitSDKSuccessful();
    public delegate void InitSDKFail();
    public delegate void LoginSuccess(string? msg);
    public delegate void LoginFail();
    public delegate void LoginOut();
    public delegate void SwitchAccount();
    /// <summary>
    /// The host's code is passed on unchecked, so a handler has to expect values other than
    /// PaySucceeded and PayFailed.
    /// </summary>
    public delegate void PayResult(int code, string productId, string orderId);
    public delegate void RedeemResult(int propNumber, string propType, string msg);
    public delegate void ResourceResult(string msg);
    public delegate void GameArchiveResult(string msg);
    /// <summary>
    /// The booleans come in the order of the host's text: "true_false" gives reqSuccess true and
    /// isContain false.
    /// </summary>
    public delegate void BlockedWordsResult(bool reqSuccess, bool isContain);
    public delegate void ThirdPartyResult(string msg);
    public delegate void SplashResult(AdParams adParams);
    public delegate void BannerResult(AdParams adParams);
    public delegate void IntersResult(AdParams adParams);
    public delegate void RewardVideo(string code);
    public delegate void VideoResult(AdParams adParams);
    public delegate void NativeResult(AdParams adParams);
    public delegate void FloatIconResult(AdParams adParams);
    public delegate void NativeLucencyResult(AdParams adParams);
}
