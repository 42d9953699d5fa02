using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>Install attribution on a mini-game platform. The platform's bridge fills in the first four.</summary>
public sealed class MiniTtrackConfig : Singleton<MiniTtrackConfig>
{
    public bool trackSwitch;
    public string trackChannelId = "";

    /// <summary>Signs the activation. It is never sent or logged.</summary>
    public string trackAppKey = "";
    public string? trackParams;

    // From the answers to the login and the activation.
    public string? trackDeviceId;
    public string? trackOpenId;
    public string? deviceSource;
    public string? trackToken;
}
