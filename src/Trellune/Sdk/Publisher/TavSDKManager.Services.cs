/*
 * Passes the game's service requests on to the current bridge, mostly with their arguments
 * unchanged. Where the bridge answers through a handler property, the method sets that property
 * before it makes the request, so that an answer given inside the call is heard too. Such a
 * property holds one callback, so a new request takes over the answers still owed to an earlier
 * one. Only the screen size comes from Device instead of the bridge.
 */
namespace Trellune.Sdk;

public sealed partial class TavSDKManager
{
    /// <summary>
    /// Saving, loading and clearing share one result handler, so any of the three replaces the
    /// callback of another that is still pending.
    /// </summary>
    public void SetGameArchive(string id, string data, Action<string>? callback) =>
        BridgeAnsweringArchive(callback).setGameArchive(id, data);

    public void GetGameArchive(string id, Action<string>? callback) =>
        BridgeAnsweringArchive(callback).getGameArchive(id);

    public void ClearGameArchive(string id, Action<string>? callback) =>
        BridgeAnsweringArchive(callback).ClearGameArchive(id);

    public void UmCustomeEvent(string eventId) => Bridge.UmCustomEvent(eventId, null);

    /// <summary>
    /// The event id doubles as the only key: id "shop" with label "open" becomes a dictionary that
    /// maps "shop" to "open".
    /// </summary>
    public void UmCustomeEvents(string eventId, string label) =>
        UmCustomeEventDictionary(eventId, new() { [eventId] = label });

    /// <summary>
    /// The bridge takes event data as a single string, hence the conversion to JSON.
    /// </summary>
    public void UmCustomeEventDictionary(string eventId, Dictionary<string, string> eventData) =>
        Bridge.UmCustomEvent(eventId, eventData.ToVelJson());

    /// <summary>
    /// A null callback is stored as well, which silences an earlier request that is still pending.
    /// </summary>
    public void getGameObbRes(string version, TavSDKInterface.ResourceResult? callback)
    {
        Bridge.OnResourceResult = callback;
        Bridge.getGameObbRes(version);
    }

    public void GetBlockedWords(string? str, TavSDKInterface.BlockedWordsResult? callback)
    {
        Bridge.OnBlockedWordsResult = callback;
        // Null and empty text both go out as "default". Text made of spaces is not empty and is
        // sent as it stands.
        Bridge.getBlockedWords(string.IsNullOrEmpty(str) ? "default" : str);
    }

    public void GetGift(string code) => Bridge.Gift(code);

    public int RequestChannelValue() => Bridge.requestChannelValue();

    public void setOpenforum() => Bridge.Openforum();

    /// <summary>
    /// The cast cuts off any fraction instead of rounding it.
    /// </summary>
    public int getWidth() => (int)Device.ScreenSize.X;

    public int getHeight() => (int)Device.ScreenSize.Y;

    public void submitExtraData(TAVUserExtraData data) => Bridge.submitExtraData(data);

    public void Exit() => Bridge.Exit();

    public void SetPropDeliveredComplete(string orderId) => Bridge.SetPropDeliveredComplete(orderId);

    public void CrossPushAction(int type) => Bridge.CrossPushAction(type);

    public void showProtocol() => Bridge.showProtocol();

    public void showUserAgreement() => Bridge.showUserAgreement();

    public bool isSingleGame() => Bridge.isSingleGame();

    public bool getCustomSwitch() => Bridge.getCustomSwitch();

    /// <summary>
    /// Throws NotImplementedException under the ad-free bridge, which inherits that answer from
    /// TavSDKInterfaceHostless.
    /// </summary>
    public long getNewTime() => Bridge.getNewTime();

    public void OpenMoreGame() => Bridge.OpenMoreGame();

    public bool isSupportExit() => Bridge.isSupportExit();

    public void setVibrator(long vibratorTime) => Bridge.setVibrator(vibratorTime);

    public void ShowAchievementUI() => Bridge.ShowAchievementUI();

    public void SetAchievementProgress(string achievementId, float progress) =>
        Bridge.SetAchievementProgress(achievementId, progress);

    public void HideAchievementUI() => Bridge.HideAchievementUI();

    public void ShowLeaderboards() => Bridge.ShowLeaderboards();

    public void SetLeaderboardsProgress(string rankingId, float progress) =>
        Bridge.SetLeaderboardsProgress(rankingId, progress);

    public void HideLeaderboards() => Bridge.HideLeaderboards();

    public void Rate(string appId) => Bridge.Rate(appId);

    public void CopyCommentContent() => Bridge.CopyCommentContent();

    public void GameCenter() => Bridge.GameCenter();

    public void CreateShortcut(Action<bool>? csCallback) => Bridge.CreateShortcut(csCallback);

    public void FollowUserProfile(Action<bool>? csCallback) => Bridge.FollowUserProfile(csCallback);

    public void showGridGame(
        int type,
        int sizeType,
        int top,
        int left,
        Action? Show,
        Action? Close,
        Action<string>? Error,
        Action? Click
    ) => Bridge.showGridGame(type, sizeType, top, left, Show, Close, Error, Click);

    public void hideGridGame(int type) => Bridge.hideGridGame(type);

    /// <summary>
    /// Returns the bridge so that the caller can chain its request, which fixes the order: the
    /// handler is in place before the request starts. The callback gets the text that ArchiveText
    /// makes of the message, not the message itself. With a null callback the handler is still
    /// replaced, and ArchiveText is not run.
    /// </summary>
    private static TavSDKInterface BridgeAnsweringArchive(Action<string>? callback)
    {
        Bridge.OnGameArchiveResult = msg => callback?.Invoke(TavSDKCallback.ArchiveText(msg));
        return Bridge;
    }
}
