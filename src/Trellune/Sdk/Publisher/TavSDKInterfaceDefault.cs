/*
 * Stands in as the bridge where no platform class is used, so that game code can run unchanged.
 * Most requests end in a log line. Pay and ShowSplash go on to inherited behaviour, and the
 * interstitial and video requests go through Decline, which reports a failure so that the caller's
 * flow can continue. MiniGameManager creates this class for channels without a platform bridge and
 * when a named one is missing.
 */
namespace Trellune.Sdk;

/// <summary>The bridge that only logs. Adverts that a caller waits for are reported as not shown.</summary>
public sealed class TavSDKInterfaceDefault : TavSDKInterfaceHostless
{
    public override void Pay(TAVPayParams? payParams)
    {
        // The length patterns reject null as well as empty text, and a null payParams takes the
        // failure line too. Price is not tested, so an order with a price of 0 is logged as valid.
        Log.Info(
            payParams is { productId.Length: > 0, productName.Length: > 0, productDesc.Length: > 0 } order
                ? $"支付/Pay==价格/Price:{order.price}  产品Id/ProductId:{order.productId}  产品名称/ProductName:{order.productName}"
                    + $"  产品描述/ProductDesc：{order.productDesc}  订单号/Extension:{order.extension}"
                : "支付失败，必传参数出现错误，请检查支付订单的参数"
        );
        // Runs after either log line, so the base method must accept null and incomplete orders.
        base.Pay(payParams);
    }

    public override void ShowSplash()
    {
        Log.Info("显示闪屏");
        // Login is not overridden here, so the inherited one runs; no splash report is sent from
        // this method.
        Login();
    }

    public override void ShowInters() => Decline(AdParams.AD_TYPE_INTERSTITIAL, "显示插屏视频");

    public override void ShowReward() => Decline(AdParams.AD_TYPE_VIDEO, "显示激励视频");

    /// <summary>
    /// Uses the same advert type as ShowReward, so one video handler hears of both.
    /// </summary>
    public override void ShowHiddenVideo() => Decline(AdParams.AD_TYPE_VIDEO, "显示隐藏激励视频");

    public override void switchAccount() => Log.Info("切换账号");

    public override void submitExtraData(TAVUserExtraData data) => Log.Info("提交游戏中角色数据：" + data.ToVelJson());

    public override void Exit() => Log.Info("退出");

    public override void SetPropDeliveredComplete(string orderId) => Log.Info("分发道具完成：" + orderId);

    public override void Gift(string msg) => Log.Info("兑换礼品：" + msg);

    /// <summary>
    /// Unlike the video requests, this sends no report, so a caller must not wait for one.
    /// </summary>
    public override void ShowBanner(string msg) => Log.Info("显示Banner:" + msg);

    public override void HideBanner() => Log.Info("隐藏 HideBanner");

    public override void showBigNative() => Log.Info("显示原生大图 showBigNative");

    public override void hideBigNative() => Log.Info("关闭原生大图");

    public override void ShowFloatIcon(float posx, float posy) => Log.Info("显示悬浮窗");

    public override void HideFloatIcon() => Log.Info("隐藏悬浮窗");

    public override void ShowNativeLucency(float posx, float posy) => Log.Info("显示透明原生广告");

    public override void HideNativeLucency() => Log.Info("隐藏透明广告");

    public override void CentermutualPush(int valueType) => Log.Info("CentermutualPush");

    public override void CrossPushAction(int type) => Log.Info("CrossPushAction");

    public override void setGameArchive(string version, string data) => Log.Info($"设置游戏数据：{version}  {data}");

    public override void getGameArchive(string version) => Log.Info("获取游戏存档：" + version);

    public override void ClearGameArchive(string version) => Log.Info("ClearGameArchive");

    /// <summary>
    /// Calls made through MiniGameManager do not get here, as it sends events to AnalyticsManager
    /// itself.
    /// </summary>
    public override void UmCustomEvent(string eventId, string? eventData) =>
        Log.Info($"打点事件：{eventId} {eventData}");

    public override void UmRegisterEvent(string eventdata) => Log.Info("注册事件：" + eventdata);

    public override void setUserProperty(string param) => Log.Info("设置第三方统计用户属性");

    public override void showProtocol() => Log.Info("showProtocol");

    public override void showUserAgreement() => Log.Info("showUserAgreement");

    public override void getGameObbRes(string version) => Log.Info("查询游戏数据：" + version);

    public override void getBlockedWords(string words) => Log.Info("getBlockedWords:" + words);

    public override void Openforum() => Log.Info("打开论坛");

    public override void OpenMoreGame() => Log.Info("打开更多游戏");

    public override void setVibrator(long vibratorTime) => Log.Info("震动：" + vibratorTime);

    /// <summary>
    /// Logs first and then reports AD_SHOW_FAILED for the given type. For ShowInters, a handler
    /// made by AdActions.HandlerFor for AD_TYPE_INTERSTITIAL runs onAdShowFailed on that report,
    /// while one made for AD_TYPE_VIDEO ignores it.
    /// </summary>
    private static void Decline(int adType, string line)
    {
        Log.Info(line);
        Installed.ReportAd(adType, AdParams.AD_SHOW_FAILED);
    }
}
