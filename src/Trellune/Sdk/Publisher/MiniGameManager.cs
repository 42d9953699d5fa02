/*
 * Chooses one bridge at construction and keeps it from then on. WeiXin and TiKTok get a platform
 * class created by name; other channels, or a class that cannot be found, get
 * TavSDKInterfaceDefault. Events, user properties and a few settings are answered here and do not
 * reach the bridge.
 */
namespace Trellune.Sdk;

/// <summary>The bridge of mini-game builds, which hands the work to the platform's own bridge.</summary>
public sealed partial class MiniGameManager : TavSDKInterface
{
    private readonly TavSDKInterface _interface;

    public MiniGameManager()
    {
        // Read once, so changing appChannelType later does not switch the bridge.
        _interface = GameSetting.Instance.appChannelType switch
        {
            ChannelType.WeiXin => PlatformBridge("WXInterfaceMini"),
            ChannelType.TiKTok => PlatformBridge("TiTokInterfaceMini"),
            _ => new TavSDKInterfaceDefault(),
        };
        Log.Info("MiniGameManager.........1.0.4");
        AnalyticsManager.Instance.Init();
    }

    public override long getNewTime() => Time.LocalNow.Millisecond;

    public override void UmCustomEvent(string eventId, string? eventData) =>
        AnalyticsManager.Instance.setCustom(eventId, eventData);

    public override void UmRegisterEvent(string eventdata) => AnalyticsManager.Instance.setRegister(eventdata);

    public override void setUserProperty(string param) => AnalyticsManager.Instance.setUserProperty(param);

    public override int requestChannelValue() => MiniSDKConfig.Instance.channelId;

    public override bool isSingleGame() => !MiniSDKConfig.Instance.onlineGame;

    public override bool getCustomSwitch() => NuvControl.Instance.customSwitch;

    private static TavSDKInterface PlatformBridge(string typeName)
    {
        // The class is found by name, so renaming it fails only at run time. It needs a public
        // parameterless constructor, as CreateInstance throws without one and the fallback is not
        // reached.
        if (VelkorSdk.GetType(typeName) is { } type && Activator.CreateInstance(type) is TavSDKInterface bridge)
            return bridge;
        Log.Error($"This build does not carry the bridge {typeName}; requests are only logged.");
        return new TavSDKInterfaceDefault();
    }
}
