/*
 * Carries SDK commands and questions to the host activity through one NativeHostActivity. A
 * command goes through SendMessageToAndroid, which sends a SendAndroid code as a number with one
 * text argument; structured data is turned into JSON text first. Questions go through SDKCall,
 * which calls a host method by name and returns its value at once. When a login, a purchase, a
 * gift or an advert sent through Show can't be delivered, the failure is reported to Installed, so
 * that code waiting for a result still gets one; the other commands ignore the returned flag.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Trellune.Sdk;

/// <summary>The bridge to the host activity. A request that can't be sent is reported as failed.</summary>
public sealed class TavSDKInterfaceAndroid : TavSDKInterface
{
    private readonly NativeHostActivity jo = new();

    public override void Login()
    {
        // A request that was sent gets no report here, since its result arrives later by callback.
        if (!SendMessageToAndroid(SendAndroid.Login))
            Installed.ReportLoginFailure();
    }

    public override void Pay(TAVPayParams? payParams)
    {
        // Null parameters, a failed check and an unsent message all fall through to the report
        // below, which can therefore receive null; a sent message returns early. The null test has
        // to come first because the later branches use the object.
        if (payParams == null)
            Log.Info("支付失败，支付的信息 TAVPayParams 为空");
        else if (!checkPayParams(payParams))
            Log.Info("支付失败，请检查必传参数是否正确");
        else if (SendMessageToAndroid(SendAndroid.Pay, payParams.ToVelJson()))
            return;
        Installed.ReportPayFailure(payParams);
    }

    public override void Gift(string msg)
    {
        if (!SendMessageToAndroid(SendAndroid.Gift, msg))
            Installed.OnRedeemResult?.Invoke(0, "", "fail");
    }

    public override void UmCustomEvent(string eventId, string? eventData)
    {
        var message = new JsonObject { ["eventId"] = eventId };
        // eventData must be JSON text, because JsonNode.Parse throws on anything malformed.
        // Parsing nests the data as JSON instead of a quoted string: {"lv":3} becomes an object
        // under "data" whose lv is 3. Null or empty data leaves the key out.
        if (!string.IsNullOrEmpty(eventData))
            message["data"] = JsonNode.Parse(eventData);
        SendMessageToAndroid(SendAndroid.UmCustomEvent, message.ToVelJson());
    }

    public override void Logout() => SendMessageToAndroid(SendAndroid.onLogout);

    public override void switchAccount() => SendMessageToAndroid(SendAndroid.switchAccount);

    public override void submitExtraData(TAVUserExtraData data) =>
        SendMessageToAndroid(SendAndroid.submitExtraData, data.ToVelJson());

    public override void Exit() => SendMessageToAndroid(SendAndroid.Exit);

    public override void SetPropDeliveredComplete(string orderId) => SendMessageToAndroid(SendAndroid.payOK, orderId);

    public override void ShowSplash() => Show(AdParams.AD_TYPE_SPLASH, SendAndroid.ShowSplash);

    public override void ShowBanner(string msg) => Show(AdParams.AD_TYPE_BANNER, SendAndroid.BannerAD, msg);

    public override void HideBanner() => SendMessageToAndroid(SendAndroid.HideBanner);

    public override void ShowInters() => Show(AdParams.AD_TYPE_INTERSTITIAL, SendAndroid.ShowInterVideo);

    public override void ShowReward() => Show(AdParams.AD_TYPE_VIDEO, SendAndroid.ShowRewardedVideo);

    /// <summary>
    /// Shares its advert type with ShowReward, so a failure of either is reported as AD_TYPE_VIDEO;
    /// the command code is what tells them apart.
    /// </summary>
    public override void ShowHiddenVideo() => Show(AdParams.AD_TYPE_VIDEO, SendAndroid.showHiddenVideo);

    public override void showBigNative() => Show(AdParams.AD_TYPE_NATIVEBIG, SendAndroid.showBigNative);

    public override void hideBigNative() => SendMessageToAndroid(SendAndroid.hideBigNative);

    public override void ShowFloatIcon(float posx, float posy) =>
        Show(AdParams.AD_TYPE_FLOAT_ICON, SendAndroid.ShowFloatIcon, Place(posx, posy));

    public override void HideFloatIcon() => SendMessageToAndroid(SendAndroid.HideFloatIcon);

    /// <summary>
    /// Sends directly instead of through Show, so an unsent request gives no AD_SHOW_FAILED report,
    /// unlike ShowFloatIcon.
    /// </summary>
    public override void ShowNativeLucency(float posx, float posy) =>
        SendMessageToAndroid(SendAndroid.ShowNativeLucency, Place(posx, posy));

    public override void HideNativeLucency() => SendMessageToAndroid(SendAndroid.HideNativeLucency);

    public override void CentermutualPush(int valueType) =>
        SendMessageToAndroid(SendAndroid.SelectmutualPush, Extension.TextOf(valueType));

    public override void CrossPushAction(int type) =>
        SendMessageToAndroid(SendAndroid.SelectCrossPush, Extension.TextOf(type));

    /// <summary>
    /// Both values travel as one text joined by an underscore: version "2" and data "abc" become
    /// "2_abc".
    /// </summary>
    public override void setGameArchive(string version, string data) =>
        SendMessageToAndroid(SendAndroid.setGameArchive, version + "_" + data);

    public override void getGameArchive(string version) => SendMessageToAndroid(SendAndroid.getGameArchive, version);

    public override void ClearGameArchive(string version) =>
        SendMessageToAndroid(SendAndroid.ClearGameArchive, version);

    public override void UmRegisterEvent(string eventdata) =>
        SendMessageToAndroid(SendAndroid.UmRegisterEvent, eventdata);

    public override void setUserProperty(string param) => SendMessageToAndroid(SendAndroid.setUserProperty, param);

    public override void showProtocol() => SendMessageToAndroid(SendAndroid.showProtocol);

    public override void showUserAgreement() => SendMessageToAndroid(SendAndroid.showUserAgreement);

    public override void getGameObbRes(string version) => SendMessageToAndroid(SendAndroid.getGameObbRes, version);

    public override void getBlockedWords(string words) => SendMessageToAndroid(SendAndroid.getBlockedWords, words);

    public override void Openforum() => SendMessageToAndroid(SendAndroid.OpenMoment);

    public override void OpenMoreGame() => SendMessageToAndroid(SendAndroid.OpenMoreGame);

    public override void setVibrator(long vibratorTime) =>
        SendMessageToAndroid(SendAndroid.setVibrator, Extension.TextOf(vibratorTime));

    /// <summary>
    /// SDKCall receives the name of the member that calls it, so this asks the host for
    /// "getIntersFlag". Renaming an override that uses SDKCall therefore changes which host method
    /// is called.
    /// </summary>
    public override bool getIntersFlag() => SDKCall<bool>();

    public override bool getVideoFlag() => SDKCall<bool>();

    public override bool getHiddenVideoFlag() => SDKCall<bool>();

    public override bool getBigNativeFlag() => SDKCall<bool>();

    public override bool getFloatIconFlag() => SDKCall<bool>();

    public override bool getNativeLucencyFlag() => SDKCall<bool>();

    public override int requestChannelValue() => SDKCall<int>();

    public override bool isSingleGame() => SDKCall<bool>();

    public override bool getCustomSwitch() => SDKCall<bool>();

    public override long getNewTime() => SDKCall<long>();

    public override bool isSupportExit() => SDKCall<bool>();

    /// <summary>
    /// Packs both coordinates into one JSON text, since a command carries a single string.
    /// </summary>
    private static string Place(float x, float y) => new { PosX = x, PosY = y }.ToVelJson();

    /// <summary>
    /// adType is used just for the failure report, so it must be the type that belongs to the
    /// advert that code opens.
    /// </summary>
    private void Show(int adType, SendAndroid code, string msg = "")
    {
        if (!SendMessageToAndroid(code, msg))
            Installed.ReportAd(adType, AdParams.AD_SHOW_FAILED);
    }

    /// <summary>
    /// The cast sends the enum's number, so the values of SendAndroid are part of the contract with
    /// the host. Commands without data send an empty string.
    /// </summary>
    private bool SendMessageToAndroid(SendAndroid code, string msg = "") =>
        jo.TryCall(NativeHostActivity.CommandMethod, (int)code, msg);

    /// <summary>Asks the host method that has the caller's name.</summary>
    private T SDKCall<T>([CallerMemberName] string name = "")
        where T : struct => jo.CallReturn<T>(name);
}
