namespace Trellune.Sdk;

/// <summary>On the WeChat channels, adds that host's own touch input to its node.</summary>
public sealed class WXTouchInputAdapter : Component
{
    protected override void OnCreate()
    {
        if (AppConfig.CHANNEL is not (AppChannel.WeChat or AppChannel.WeChat_QRL or AppChannel.WeChat_VelSDK))
            return;
        var input = Type.GetType("WXTouchInputOverride,Wx") is { } type
            ? Activator.CreateInstance(type) as Component
            : null;
        Log.Info("#velkor sdk 创建：WXTouchInputOverride " + (input != null ? "成功" : "失败"));
        if (input != null)
            Node.Add(input);
    }
}
