/*
 * Turns the game's advert requests into calls on the bridge. A request first installs a handler
 * built from the caller's AdActions and only then asks for the advert, because a bridge may report
 * before its show method returns, as TavSDKInterfaceNoAd does. Splash and banner are requested
 * without a check, while the other kinds pass through ShowIfReady with the bridge's flag. Both
 * video kinds share ShowVideo, which also settles the success and fail callbacks and, where asked,
 * stops game time.
 */
namespace Trellune.Sdk;

// Each request replaces the bridge's handler of its kind, so only the latest one hears reports.
public sealed partial class TavSDKManager
{
    public bool IsInterFlag() => Bridge.getIntersFlag();

    public bool IsVideoFlag() => Bridge.getVideoFlag();

    public bool IsHiddenVideoFlag() => Bridge.getHiddenVideoFlag();

    public bool IsBigNativeFlag() => Bridge.getBigNativeFlag();

    public bool getFloatIconFlag() => Bridge.getFloatIconFlag();

    public bool getNativeLucencyFlag() => Bridge.getNativeLucencyFlag();

    public void ShowSplash(AdActions actions)
    {
        Bridge.OnSplashResult = new(actions.HandlerFor(AdParams.AD_TYPE_SPLASH));
        Bridge.ShowSplash();
    }

    public void ShowBanner(string msg, AdActions actions)
    {
        Bridge.OnBannerResult = new(actions.HandlerFor(AdParams.AD_TYPE_BANNER));
        Bridge.ShowBanner(msg);
    }

    public void ShowInters(AdActions actions)
    {
        Bridge.OnIntersResult = new(actions.HandlerFor(AdParams.AD_TYPE_INTERSTITIAL));
        ShowIfReady(IsInterFlag(), Bridge.ShowInters, actions);
    }

    public void ShowBigNative(AdActions actions)
    {
        Bridge.OnNativeResult = new(actions.HandlerFor(AdParams.AD_TYPE_NATIVEBIG));
        ShowIfReady(IsBigNativeFlag(), Bridge.showBigNative, actions);
    }

    public void ShowFloatIcon(float x, float y, AdActions actions)
    {
        Bridge.OnFloatIconResult = new(actions.HandlerFor(AdParams.AD_TYPE_FLOAT_ICON));
        ShowIfReady(getFloatIconFlag(), () => Bridge.ShowFloatIcon(x, y), actions);
    }

    public void ShowNativeLucency(float x, float y, AdActions actions)
    {
        Bridge.OnNativeLucencyResult = new(actions.HandlerFor(AdParams.AD_TYPE_NATIVE_LUCENCY));
        ShowIfReady(getNativeLucencyFlag(), () => Bridge.ShowNativeLucency(x, y), actions);
    }

    /// <summary>Game time stands still until the video has its one outcome.</summary>
    public void ShowReward(Action? success, Action? fail, AdActions actions) =>
        ShowVideo(IsVideoFlag(), Bridge.ShowReward, stopsTime: true, success, fail, actions);

    /// <summary>
    /// Game time runs on during this video, so neither the start nor the outcome touches
    /// Time.Scale.
    /// </summary>
    public void ShowHidenVideo(Action? success, Action? fail, AdActions actions) =>
        ShowVideo(IsHiddenVideoFlag(), Bridge.ShowHiddenVideo, stopsTime: false, success, fail, actions);

    public void HidenBanner() => Bridge.HideBanner();

    public void HidenBigNative() => Bridge.hideBigNative();

    public void HidenFloatIcon() => Bridge.HideFloatIcon();

    public void HideNativeLucency() => Bridge.HideNativeLucency();

    public void CentermutualPush() => Bridge.CentermutualPush(valueType: 1);

    public void SelectmutualPush() => Bridge.CentermutualPush(valueType: 2);

    public void HiddenMutualPush() => Bridge.CentermutualPush(valueType: 3);

    /// <summary>
    /// Runs one of the two, never both: show when ready, otherwise onAdShowFailed, which may be
    /// null. A false flag therefore reaches the caller inside the request itself.
    /// </summary>
    private static void ShowIfReady(bool ready, Action show, AdActions actions) =>
        (ready ? show : actions.onAdShowFailed)?.Invoke();

    /// <summary>
    /// Both video kinds use the same two bridge handlers, so a request of either kind also takes
    /// over the reports of the other.
    /// </summary>
    private static void ShowVideo(
        bool ready,
        Action show,
        bool stopsTime,
        Action? success,
        Action? fail,
        AdActions actions
    )
    {
        var outcome = new ActionHandler<bool>(rewarded =>
        {
            // First, so that a callback that throws can't leave the game frozen.
            if (ready && stopsTime)
                Time.Scale = 1;
            (rewarded ? success : fail)?.Invoke();
        });
        // A failed show counts as a video without reward, so fail runs after the caller's own
        // onAdShowFailed. The sum also works when that is null, and the copy leaves the caller's
        // AdActions unchanged.
        var failingToo = actions with { onAdShowFailed = actions.onAdShowFailed + (() => outcome.Invoke(false)) };
        Bridge.OnVideoResult = new(failingToo.HandlerFor(AdParams.AD_TYPE_VIDEO));
        // Any code other than Rewarded ends in fail.
        Bridge.OnRewardVideo = code => outcome.Invoke(code == TavSDKInterface.Rewarded);

        // Time must stop before show runs. TavSDKInterfaceNoAd rewards inside show, so stopping
        // time afterwards would undo the outcome's Time.Scale = 1 and leave the game frozen. When
        // not ready, time is left alone and the call below ends in fail.
        if (!ready)
            ToastMgr.Instance.Show("暂时没有广告！");
        else if (stopsTime)
            Time.Scale = 0;
        ShowIfReady(ready, show, failingToo);
    }
}
