/*
 * Forwards advert and cross-promotion requests to the channel adapter in _sdk and keeps the
 * callbacks of the latest video and interstitial requests. An adapter can run the callbacks it was
 * handed, or answer later through OnRewardVideoCallBack and OnExtraCallBack, which run the stored
 * ones. Since there is one slot for each callback, a new request replaces those of the one before
 * it. Without an adapter, show and hide requests do nothing and the availability questions answer
 * false.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    // The callbacks of the last requests, for adapters that report their results late.
    private Action? _videoSuccess;
    /// <summary>
    /// Set together with _videoSuccess, so the pair belongs to the same request. Both stay set
    /// after they run, until the next ShowVideo replaces them.
    /// </summary>
    private Action? _videoFail;
    private Action? _intersClose;
    private Action? _interOnShow;

    /// <summary>
    /// The callbacks are stored before the adapter is called, so an adapter that answers during the
    /// call already finds the right pair.
    /// </summary>
    public void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        (_videoSuccess, _videoFail) = (success, fail);
        _sdk?.ShowVideo(sceneName, success, fail);
    }

    /// <summary>
    /// Clears _interOnShow as well, so that the onShow of an earlier ShowInterstitial is not left
    /// beside this request's onClose.
    /// </summary>
    public void ShowInters(string sceneName, Action? onClose)
    {
        (_interOnShow, _intersClose) = (null, onClose);
        _sdk?.ShowInters(sceneName, onClose);
    }

    public void ShowInterstitial(string sceneName, Action? onShow, Action? onClose)
    {
        (_interOnShow, _intersClose) = (onShow, onClose);
        _sdk?.ShowInterstitial(sceneName, _interOnShow, _intersClose);
    }

    public void OnRewardVideoCallBack(bool rewarded)
    {
        if (rewarded)
            InvokeVideoSuccess();
        else
            InvokeVideoFail();
    }

    /// <summary>
    /// Besides the caller's callback this raises State.VideoRewarded, which an adapter that runs
    /// the success callback directly does not trigger. The caller's callback goes first, and an
    /// exception in it keeps the event from being raised.
    /// </summary>
    public void InvokeVideoSuccess()
    {
        _videoSuccess?.Invoke();
        State.VideoRewarded?.Invoke();
    }

    public void InvokeVideoFail() => _videoFail?.Invoke();

    /// <summary>
    /// IntersOnClose is the one code acted on; other codes are ignored, and data is not read.
    /// </summary>
    public void OnExtraCallBack(CallBackCode code, string? data)
    {
        if (code == CallBackCode.IntersOnClose)
            _intersClose?.Invoke();
    }

    public bool GetVideoFlag() => _sdk?.HasVideo() ?? false;

    public bool GetIntersFlag() => _sdk?.HasInters() ?? false;

    public bool GetBigNativeFlag() => _sdk?.HasBigNative() ?? false;

    /// <summary>
    /// The Has methods that go through Outdated log a notice and then return the answer of the
    /// matching Get method, so both names give the same result.
    /// </summary>
    public bool HasVideo() => Outdated("HasVideo 已过时 请改用 GetVideoFlag", GetVideoFlag);

    public bool HasInters() => Outdated("HasInters 已过时 请改用 GetIntersFlag", GetIntersFlag);

    public bool HasBigNative() => Outdated("HasBigNative 已过时,请改用GetBigNativeFlag", GetBigNativeFlag);

    public bool GetRewardIntersFlag() => _sdk?.HasRewardInters() ?? false;

    public bool HasRewardInters() => GetRewardIntersFlag();

    public bool GetNativeFlag() => _sdk?.HasNative() ?? false;

    public void ShowBigNative(string scene = "unknown") => _sdk?.ShowBigNative(scene);

    public bool IsClickTriggerVideo() => _sdk?.IsClickTriggerVideo() ?? false;

    /// <summary>
    /// These callbacks are handed to the adapter without being stored, so the adapter has to run
    /// them itself; OnRewardVideoCallBack would run those of the last ShowVideo.
    /// </summary>
    public void ShowRewardInters(string sceneName, Action? success, Action? fail) =>
        _sdk?.ShowRewardInters(sceneName, success, fail);

    public void ShowBanner(BannerType bannerType) => _sdk?.ShowBanner(bannerType);

    public void HideBanner() => _sdk?.HideBanner();

    public void HideBigNative() => _sdk?.HideBigNative();

    public void ShowNativeAd(string scene) => _sdk?.ShowNativeAd(scene);

    public void HideNative() => _sdk?.HideNative();

    public void ShowFloatIconAd(float posX, float posY) => _sdk?.ShowFloatIconAd(posX, posY);

    public void HideFloatIcon() => _sdk?.HideFloatIcon();

    public bool GetTemplateAdFlag() => _sdk?.GetTemplateAdFlag() ?? false;

    public void ShowTemplateAd(string scene) => _sdk?.ShowTemplateAd(scene);

    public void HideTemplateAd() => _sdk?.HideTemplateAd();

    public bool GetNativeIconFlag() => _sdk?.GetNativeIconFlag() ?? false;

    public void ShowNativeIcon(string scene, float spx, float spy) => _sdk?.ShowNativeIcon(scene, spx, spy);

    public void HideNativeIcon() => _sdk?.HideNativeIcon();

    public bool GetNativeIcon2Flag() => _sdk?.GetNativeIcon2Flag() ?? false;

    public void ShowNativeIcon2(string scene, float spx, float spy) => _sdk?.ShowNativeIcon2(scene, spx, spy);

    public void HideNativeIcon2() => _sdk?.HideNativeIcon2();

    public bool GetBlockFlag() => _sdk?.GetBlockFlag() ?? false;

    public void ShowBlock(string scene) => _sdk?.ShowBlock(scene);

    public void HideBlock() => _sdk?.HideBlock();

    public bool GetPatchAdFlag() => _sdk?.GetPatchAdFlag() ?? false;

    public void ShowPatchAd(
        string scene,
        PatchAdType type,
        float xNormalize,
        float yNormalize,
        float widthNormalize,
        float heightNormalize
    ) => _sdk?.ShowPatchAd(scene, type, xNormalize, yNormalize, widthNormalize, heightNormalize);

    public void HidePatchAd() => _sdk?.HidePatchAd();

    public bool HasMoreGame() => _sdk?.HasMoreGame() ?? false;

    public void OpenMoreGame() => _sdk?.OpenMoreGame();

    /// <summary>
    /// Gives an empty list, not null, when there is no adapter or it returns null, so callers can
    /// loop over the result directly.
    /// </summary>
    public List<CrossInfo> GetCrossList(string type, int count) => _sdk?.GetCrossList(type, count) ?? [];

    public void CrossAction(CrossActionType action, CrossInfo crossInfo, string sceneId) =>
        _sdk?.CrossAction(action, crossInfo, sceneId);

    public string GetCrossRewardMessage(string key) => _sdk?.GetCrossRewardMessage(key) ?? "";

    /// <summary>
    /// Engine.Log is written in full because Log on its own means this class's own method here. The
    /// successor runs after the notice is logged.
    /// </summary>
    private static bool Outdated(string notice, Func<bool> successor)
    {
        Engine.Log.Info("[SDK调用成功] " + notice);
        return successor();
    }
}
