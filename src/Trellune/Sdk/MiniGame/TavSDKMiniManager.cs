/*
 * Logs the player in and sets off what depends on it. login sends the platform's payload; LoggedIn
 * stores the account, tells the bridge and the analytics, then fetches the advert configuration
 * and starts install attribution where the settings ask for them. The account and tracking values
 * live in the shared Config and Track objects, which the other requests read, so a login has to
 * come first.
 */
using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>The client of the publisher's server, for the bridges of platforms that have no native host.</summary>
public sealed partial class TavSDKMiniManager : Singleton<TavSDKMiniManager>
{
    public const string TAG = "TAVSDK-Mini-SDK:";

    /// <summary>Where the last advert configuration is kept.</summary>
    public const string AdKey = "AdConfigData";

    private static MiniSDKConfig Config => MiniSDKConfig.Instance;
    private static MiniTtrackConfig Track => MiniTtrackConfig.Instance;
    private static HttpRequest Http => HttpRequest.Instance;
    private static TavSDKInterface Bridge => TavSDKManager._tavSDKInterface;

    /// <param name="json">The platform's login payload.</param>
    public void login(string json)
    {
        // Set before anything is logged or sent, because Write uses it to hide the payload in
        // every later line.
        loginPayload = json;
        Announce(nameof(login), ">" + Secrets.Blank);
        var form = new WebForm
        {
            ["channelId"] = Config.channelId,
            ["extension"] = json,
            ["gameVersion"] = Config.gameVersion,
            ["sdkVersionCode"] = Config.sdkVersionCode,
        };
        // ReadAccount throws without a token or user id, and Expect then calls LoginFailed with no
        // account value changed.
        Http.HttpRequestPost(Http.loginApi, form, Expect(nameof(login), ReadAccount, LoggedIn, LoginFailed));
    }

    /// <summary>
    /// A fresh configuration is stored and used; on any failure the one kept from an earlier run is
    /// used instead.
    /// </summary>
    public void getAdConfigToApp()
    {
        Announce(nameof(getAdConfigToApp));
        var query = new WebForm { ["channelId"] = Config.channelId, ["gameVersion"] = Config.gameVersion };
        Http.HttpRequestGet(
            $"{Http.adConfig}?{query.Encode()}",
            Expect(nameof(getAdConfigToApp), answer => answer.DataJson, KeepAdConfig, UseKeptAdConfig)
        );
    }

    /// <summary>
    /// The answer's "extension" becomes the open id, and its "channelUserId" the open id for
    /// tracking.
    /// </summary>
    private static Account ReadAccount(MiniAnswer answer) =>
        new(
            answer.Required("token"),
            answer.Required("userId"),
            answer.Optional("nickName") ?? "",
            answer.Optional("extension"),
            answer.Optional("channelUserId"),
            answer.DataJson
        );

    private void LoggedIn(Account account)
    {
        (Config.token, Config.userId, Config.nickName, Config.openId, Track.trackOpenId, var json) = account;
        // The account is stored before this, since the requests started below send its token.
        Bridge.ReportLogin(null);
        AnalyticsManager.Instance.Login(json);
        if (Config.gameType != MiniSDKConfig.AdFreeGameType)
            getAdConfigToApp();

        if (!Track.trackSwitch)
            return;
        // With track parameters the link request goes first and starts the activation itself, so
        // only one of the two is called here.
        if (string.IsNullOrEmpty(Track.trackParams))
            ascribeTrackActive();
        else
            ascribeTrackLink();
    }

    private static void LoginFailed()
    {
        // Cleared before the report, so that a failure handler already sees the player as logged
        // out.
        TavSDKManager.Instance.IsLogin = false;
        Bridge.ReportLoginFailure();
    }

    /// <summary>
    /// Stores the text and then reads it back, so new and kept configurations take the same path.
    /// </summary>
    private static void KeepAdConfig(string json)
    {
        Preferences.Current.SetString(AdKey, json);
        Preferences.Current.Flush();
        UseKeptAdConfig();
    }

    private static void UseKeptAdConfig() =>
        NuvControl.Instance.analysisNuvControlData(Preferences.Current.GetString(AdKey));

    /// <summary>
    /// Filled and taken apart by position, so swapping two text members would still compile but put
    /// values in the wrong fields.
    /// </summary>
    private sealed record Account(
        string Token,
        string UserId,
        string NickName,
        string? OpenId,
        string? ChannelUserId,
        string Json
    );
}
