/*
 * Reports where a player came from, in up to three requests that each start the next.
 * ascribeTrackLink runs first when the launch had track parameters, then ascribeTrackActive, whose
 * answer Activated stores before it calls reportUserAscribeTrack. Each step checks the settings it
 * needs and, if they are missing, logs that and ends the chain.
 */
namespace Trellune.Sdk;

// Install attribution: the link that brought the player, then the activation, then the report of the user.
public sealed partial class TavSDKMiniManager
{
    private const int MiniGameOsType = 3;

    /// <summary>An attribution channel's id starts with the game's.</summary>
    private const int GameAppIdLength = 4;

    private const string NotConfigured = "sdkConfig is null , can not do ";

    /// <summary>
    /// Needs trackOpenId, which the login's answer supplies, so it belongs after a login.
    /// </summary>
    public void ascribeTrackLink()
    {
        const string step = nameof(ascribeTrackLink);
        Announce(step);
        if (string.IsNullOrEmpty(Track.trackParams) || string.IsNullOrEmpty(Track.trackOpenId))
        {
            Write(NotConfigured + step);
            return;
        }

        var form = new WebForm { ["trackParams"] = Track.trackParams, ["openId"] = Track.trackOpenId };
        // The channel id is part of the path and is escaped for that. Activation follows any
        // answer, even a refusal, but not a network error.
        Http.HttpRequestPost(
            Http.trackLinkApi + Uri.EscapeDataString(Track.trackChannelId),
            form,
            Receive(step, _ => ascribeTrackActive())
        );
    }

    public void ascribeTrackActive()
    {
        const string step = nameof(ascribeTrackActive);
        Announce(step);
        var channel = Track.trackChannelId;
        if (channel == "" || Track.trackAppKey == "")
        {
            Write(NotConfigured + step);
            return;
        }
        // Tested before the slice below, which would throw on a shorter id. From "12345" the slice
        // takes "1234".
        if (channel.Length < GameAppIdLength)
        {
            WriteException(step, $"trackChannelId is shorter than {GameAppIdLength} characters.");
            return;
        }

        // The sign is the digest of the channel id, the OS type and the app key joined without
        // separators: channel "12345" and key "k" give the digest of "123453k".
        var form = new WebForm
        {
            ["trackChannelId"] = channel,
            ["gameAppId"] = channel[..GameAppIdLength],
            ["osType"] = MiniGameOsType,
            ["sign"] = TavSDKMD5.EncryptMD5_32(channel + MiniGameOsType + Track.trackAppKey),
        };
        // No fail handler is given, so a refused or malformed activation is only logged and no
        // user report follows.
        Http.HttpRequestPost(Http.trackActivateMultiApi, form, Expect(step, answer => answer, Activated, fail: null));
    }

    public void reportUserAscribeTrack()
    {
        const string step = nameof(reportUserAscribeTrack);
        Announce(step);
        if (Config.channelId == 0 || Track.trackAppKey == "")
        {
            Write(NotConfigured + "login report");
            return;
        }

        var form = new WebForm
        {
            ["channelId"] = Config.channelId,
            ["deviceSource"] = Track.deviceSource,
            ["trackChannelId"] = Track.trackChannelId,
            ["trackDeviceId"] = Track.trackDeviceId,
            ["userId"] = Config.userId,
        };
        Http.HttpRequestPost(Http.reportUser, form, Receive(step));
    }

    /// <summary>
    /// The values are stored first because the report's form reads them. A missing member becomes
    /// null, while an answer without "data" throws, is logged by Receive and sends no report.
    /// </summary>
    private void Activated(MiniAnswer answer)
    {
        Track.deviceSource = answer.Optional("deviceSource");
        Track.trackDeviceId = answer.Optional("trackDeviceId");
        Track.trackToken = answer.Optional("trackToken");
        reportUserAscribeTrack();
    }
}
