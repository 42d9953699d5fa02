using Trellune.Sdk;

namespace Trellune.Desktop;

/// <summary>
/// Stands in for a phone's host activity, speaking the same protocol: no real adverts, no real payments and no
/// online account. It needs no window.
/// </summary>
public sealed partial class DesktopHost : IHostActivity, IDisposable
{
    public const string EventFileName = "events.log";

    private readonly LogFile events = new(HostSettings.Resolve(EventFileName));
    private HostOutbox? outbox;

    /// <summary>Raised with the JSON of each analytics event.</summary>
    public event Action<string>? EventReported;

    /// <summary>Raised with the JSON of each set of user properties.</summary>
    public event Action<string>? UserPropertiesReported;

    /// <summary>Makes this the host of the running world.</summary>
    public static DesktopHost Install()
    {
        var host = World.Current.Shared<DesktopHost>();
        NativeHostActivity.currentActivity = host;
        return host;
    }

    /// <exception cref="StartupException">The channel is unknown, or its adapter is not part of this build.</exception>
    public static void CheckChannel()
    {
        var channel = AppConfig.CHANNEL;
        if (
            VelkorSdk.SdkBindings.TryGetValue(channel, out var binding)
            && VelkorSdk.GetTypeByFullName(binding.ClassFullName) == null
        )
            throw new StartupException($"The channel {channel} does not run on a desktop; try Android_Light or Tav.");
    }

    public object? Call(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case (NativeHostActivity.CommandMethod, [int code, string message]):
                Obey((SendAndroid)code, message);
                return null;
            case (NativeHostActivity.EventMethod, [string json]):
                Record("event", json);
                EventReported?.Invoke(json);
                return null;
            default:
                return AnswerQuestion(method);
        }
    }

    public void Dispose() => events.Dispose();

    private static object AnswerQuestion(string method) =>
        method switch
        {
            "getVideoFlag" or "getHiddenVideoFlag" => HostSettings.Current.RewardedVideos,
            "getIntersFlag" => HostSettings.Current.Interstitials,
            "getBigNativeFlag" or "getFloatIconFlag" or "getNativeLucencyFlag" => false,
            "isSupportExit" or "getCustomSwitch" => false,
            "isSingleGame" => true,
            "requestChannelValue" => (int)HostSettings.Current.StoreChannel,
            "getNewTime" => new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds(),
            _ => throw new MissingMethodException(nameof(DesktopHost), method),
        };

    private void Record(string kind, string json) => events.WriteLine($"{Time.UtcNow:s}Z {kind} {json}");

    private void Answer(FromAndroid type, string msg = "")
    {
        outbox ??= World.Current.Root.AddChild(nameof(HostOutbox)).Add<HostOutbox>();
        outbox.Post(new { type, msg }.ToVelJson());
    }

    private void AnswerAd(int adType, int adStatus) =>
        Answer(FromAndroid.onAdResult, new { adType, adStatus }.ToVelJson());
}
