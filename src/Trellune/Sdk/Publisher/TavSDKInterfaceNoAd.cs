/*
 * Serves as the bridge when GameSetting marks the build IsNoAd. TavSDKManager installs its
 * handlers on the bridge and then calls a show method; ShowReward and ShowInters answer those
 * handlers within that call. They are reached because the inherited video and interstitial flags
 * are true. The remaining overrides have empty bodies, so those requests have no effect here.
 */
namespace Trellune.Sdk;

/// <summary>The ad-free bridge: a video pays its reward at once and an interstitial closes at once.</summary>
public sealed class TavSDKInterfaceNoAd : TavSDKInterfaceHostless
{
    /// <summary>
    /// The manager has set Time.Scale to 0 just before this call. The Rewarded code leads to its
    /// outcome, which sets the scale back to 1 and runs the success callback. Without an installed
    /// handler nothing happens.
    /// </summary>
    public override void ShowReward() => OnRewardVideo?.Invoke(Rewarded);

    /// <summary>
    /// Reports the close alone, with no show before it, so a listener must not count on a show
    /// report preceding a close.
    /// </summary>
    public override void ShowInters() => ReportAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_CLOSE);

    public override void switchAccount() { }

    public override void submitExtraData(TAVUserExtraData data) { }

    public override void Exit() { }

    public override void SetPropDeliveredComplete(string orderId) { }

    public override void Gift(string msg) { }

    public override void ShowSplash() { }

    public override void ShowBanner(string msg) { }

    public override void HideBanner() { }

    public override void ShowHiddenVideo() { }

    public override void showBigNative() { }

    public override void hideBigNative() { }

    public override void ShowFloatIcon(float posx, float posy) { }

    public override void HideFloatIcon() { }

    public override void ShowNativeLucency(float posx, float posy) { }

    public override void HideNativeLucency() { }

    public override void CentermutualPush(int valueType) { }

    public override void CrossPushAction(int type) { }

    public override void setGameArchive(string version, string data) { }

    public override void getGameArchive(string version) { }

    public override void ClearGameArchive(string version) { }

    public override void UmCustomEvent(string eventId, string? eventData) { }

    public override void UmRegisterEvent(string eventdata) { }

    public override void setUserProperty(string param) { }

    public override void showProtocol() { }

    public override void showUserAgreement() { }

    public override void getGameObbRes(string version) { }

    public override void getBlockedWords(string words) { }

    public override void Openforum() { }
}
