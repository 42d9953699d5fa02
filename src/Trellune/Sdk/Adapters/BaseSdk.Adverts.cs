/*
 * Supplies neutral advert and cross-promotion services, so that game code can call them on a
 * channel without adverts. The queries answer false, and showing or hiding mostly just writes a
 * debug line. Where a caller waits for an outcome, its callback runs before the method returns:
 * fail for the rewarded kinds, onClose for the interstitials. An adapter should override a query
 * together with its show and hide methods, since callers may use the one to decide on the others.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    /// <summary>
    /// With no advert watched, success must not run, as it stands for a completed view. The caller
    /// hears fail at once instead.
    /// </summary>
    public virtual void ShowVideo(string sceneName, Action? success, Action? fail) =>
        Run(fail, $"ShowVideo 空实现！sceneName：{sceneName} 触发失败回调");

    public virtual bool HasVideo() => Answer(false, "HasVideo 默认返回:false");

    public virtual bool IsClickTriggerVideo() => Answer(false, "IsClickTriggerVideo 默认返回:false");

    public virtual bool HasInters() => Answer(false, "HasInters 默认返回:false");

    /// <summary>
    /// Reports a close although nothing was shown, so that a flow which resumes in onClose carries
    /// on. It does so before this method returns, so callers must have their state ready before the
    /// call.
    /// </summary>
    public virtual void ShowInters(string scene, Action? onClose)
    {
        Note($"ShowInters  空实现！ sceneName：{scene}");
        Run(onClose, "ShowInters  触发onclose");
    }

    public virtual void ShowInterstitial(string sceneName, Action? onShow, Action? onClose)
    {
        Note($"ShowInterstitial 空实现！sceneName：{sceneName}");
        // The order matches a real advert: shown, then closed. A caller that pauses in onShow and
        // resumes in onClose ends up resumed.
        Run(onShow, "ShowInterstitial  onShow");
        Run(onClose, "ShowInterstitial  onClose");
    }

    /// <summary>
    /// Treated like ShowVideo: a reward depends on success, so a channel without this advert goes
    /// to fail.
    /// </summary>
    public virtual void ShowRewardInters(string sceneName, Action? success, Action? fail) =>
        Run(fail, $"ShowRewardInters 空实现！sceneName：{sceneName} 触发失败回调");

    public virtual bool HasRewardInters() => Answer(false, "HasRewardInters 默认返回:false");

    public virtual void ShowBanner(BannerType bannerType) => Note($"ShowBanner  空实现！ bannerType：{bannerType}");

    public virtual void HideBanner() => Note("HideBanner  空实现！");

    public virtual bool HasBigNative() => Answer(false, "HasBigNative  默认返回:false");

    public virtual void HideBigNative() => Note("HideBigNative  空实现！");

    public virtual void ShowBigNative(string scene) => Note($"ShowBigNative  空实现！scene:{scene} ");

    public virtual bool HasNative() => Answer(false, "HasNative  默认返回:false");

    public virtual void ShowNativeAd(string scene) => Note($"showNative 空实现！ scene：{scene}");

    public virtual void HideNative() => Note("HideNative 空实现！");

    public virtual void ShowFloatIconAd(float posX, float posY) =>
        Note($"ShowFloatIconAd  空实现！posX:{posX} posY:{posY}");

    public virtual void HideFloatIcon() => Note("HideFloatIcon  空实现！");

    public virtual bool GetTemplateAdFlag() => Answer(false, "GetTemplateAdFlag  不支持！返回false");

    public virtual void ShowTemplateAd(string scene) => Note($"ShowTemplateAd  空实现！ scene:{scene}");

    public virtual void HideTemplateAd() => Note("HideTemplateAd  空实现！");

    public virtual bool GetNativeIconFlag() => Answer(false, "GetNativeIconFlag 默认返回false");

    public virtual void ShowNativeIcon(string scene, float spx, float spy) =>
        Note($"ShowNativeIcon 空实现！scene:{scene} spx:{spx}  spy:{spy}");

    public virtual void HideNativeIcon() => Note("HideNativeIcon 空实现！");

    public virtual bool GetNativeIcon2Flag() => Answer(false, "GetNativeIcon2Flag 默认返回false");

    public virtual void ShowNativeIcon2(string scene, float spx, float spy) =>
        Note($"ShowNativeIcon2 空实现！scene:{scene} spx:{spx}  spy:{spy}");

    public virtual void HideNativeIcon2() => Note("HideNativeIcon2 空实现！");

    public virtual bool GetBlockFlag() => Answer(false, "GetBlockFlag 默认返回:false");

    public virtual void ShowBlock(string scene) => Note($"ShowBlock 空实现！ scene：{scene}");

    public virtual void HideBlock() => Note("HideBlock 空实现！");

    public virtual bool GetPatchAdFlag() => Answer(false, "GetNavigateBoxBannerFlag 默认返回:false");

    public virtual void ShowPatchAd(
        string scene,
        PatchAdType type,
        float xNormalize,
        float yNormalize,
        float widthNormalize,
        float heightNormalize
    ) =>
        Note(
            $"ShowPatchAd 空实现！ scene：{scene} type：{type} xNormalize：{xNormalize} yNormalize：{yNormalize} "
                + $"widthNormalize：{widthNormalize} heightNormalize：{heightNormalize}"
        );

    public virtual void HidePatchAd() => Note("HidePatchAd 空实现！");

    public virtual bool HasMoreGame() => Answer(false, "HasMoreGame 不支持，返回false");

    public virtual void OpenMoreGame() => Note("OpenMoreGame 默认不实现");

    /// <summary>
    /// The type argument is spelled out because an empty collection expression gives the compiler
    /// nothing to infer it from. Each call makes a new list, so a caller may change the one it
    /// gets.
    /// </summary>
    public virtual List<CrossInfo> GetCrossList(string type, int count) =>
        Answer<List<CrossInfo>>([], "GetCrossList 空实现");

    public virtual void CrossAction(CrossActionType action, CrossInfo crossInfo, string sceneId) =>
        Note("CrossAction 空实现");

    public virtual string GetCrossRewardMessage(string key) => Answer("", "GetCrossRewardMessage 空实现");
}
