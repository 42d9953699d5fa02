/*
 * Passes the platform requests of MiniGameManager to the bridge that its constructor stored in
 * _interface. Each method hands over its arguments unchanged and returns what the bridge returns,
 * with no checks, caching or logging on the way. What a call does therefore depends on the chosen
 * bridge, and with TavSDKInterfaceDefault many of them only write a log line. A new bridge request
 * needs an override here as well, or it will not reach the chosen bridge. Requests that
 * MiniGameManager answers itself are overridden beside the constructor.
 */
namespace Trellune.Sdk;

public sealed partial class MiniGameManager
{
    public override void Login() => _interface.Login();

    public override void Logout() => _interface.Logout();

    public override void switchAccount() => _interface.switchAccount();

    public override void submitExtraData(TAVUserExtraData data) => _interface.submitExtraData(data);

    public override void Exit() => _interface.Exit();

    /// <summary>
    /// Null is passed on as it is. The default bridge logs it as a failed payment and still calls
    /// its base Pay.
    /// </summary>
    public override void Pay(TAVPayParams? payParams) => _interface.Pay(payParams);

    public override void SetPropDeliveredComplete(string orderId) => _interface.SetPropDeliveredComplete(orderId);

    public override void Gift(string msg) => _interface.Gift(msg);

    /// <summary>
    /// The default bridge answers this by calling its own Login, which does not come back through
    /// the Login of this class.
    /// </summary>
    public override void ShowSplash() => _interface.ShowSplash();

    public override void ShowBanner(string msg) => _interface.ShowBanner(msg);

    public override void HideBanner() => _interface.HideBanner();

    /// <summary>
    /// Asked of the bridge at each call, so an earlier answer should not be taken as still valid.
    /// </summary>
    public override bool getIntersFlag() => _interface.getIntersFlag();

    /// <summary>
    /// On the default bridge this ends in an AD_SHOW_FAILED report for the interstitial type, so a
    /// waiting caller still hears back.
    /// </summary>
    public override void ShowInters() => _interface.ShowInters();

    public override bool getVideoFlag() => _interface.getVideoFlag();

    public override void ShowReward() => _interface.ShowReward();

    public override bool getHiddenVideoFlag() => _interface.getHiddenVideoFlag();

    /// <summary>
    /// The default bridge reports this under AD_TYPE_VIDEO, the same type as ShowReward, so a
    /// handler that filters by type cannot tell the two apart.
    /// </summary>
    public override void ShowHiddenVideo() => _interface.ShowHiddenVideo();

    public override bool getBigNativeFlag() => _interface.getBigNativeFlag();

    public override void showBigNative() => _interface.showBigNative();

    public override void hideBigNative() => _interface.hideBigNative();

    public override bool getFloatIconFlag() => _interface.getFloatIconFlag();

    /// <summary>
    /// The position is not converted here, so its units and origin are whatever the bridge takes
    /// them to be.
    /// </summary>
    public override void ShowFloatIcon(float posx, float posy) => _interface.ShowFloatIcon(posx, posy);

    public override void HideFloatIcon() => _interface.HideFloatIcon();

    public override bool getNativeLucencyFlag() => _interface.getNativeLucencyFlag();

    public override void ShowNativeLucency(float posx, float posy) => _interface.ShowNativeLucency(posx, posy);

    public override void HideNativeLucency() => _interface.HideNativeLucency();

    public override void CentermutualPush(int valueType) => _interface.CentermutualPush(valueType);

    public override void CrossPushAction(int type) => _interface.CrossPushAction(type);

    public override void setGameArchive(string version, string data) => _interface.setGameArchive(version, data);

    /// <summary>
    /// Returns nothing, so a caller cannot read the archive from this call; the default bridge only
    /// logs the request.
    /// </summary>
    public override void getGameArchive(string version) => _interface.getGameArchive(version);

    public override void ClearGameArchive(string version) => _interface.ClearGameArchive(version);

    public override void showProtocol() => _interface.showProtocol();

    public override void showUserAgreement() => _interface.showUserAgreement();

    public override void getGameObbRes(string version) => _interface.getGameObbRes(version);

    public override void getBlockedWords(string words) => _interface.getBlockedWords(words);

    public override void Openforum() => _interface.Openforum();

    public override void OpenMoreGame() => _interface.OpenMoreGame();

    public override bool isSupportExit() => _interface.isSupportExit();

    public override void setVibrator(long vibratorTime) => _interface.setVibrator(vibratorTime);

    public override void ShowAchievementUI() => _interface.ShowAchievementUI();

    public override void SetAchievementProgress(string achievementId, float progress) =>
        _interface.SetAchievementProgress(achievementId, progress);

    public override void HideAchievementUI() => _interface.HideAchievementUI();

    public override void ShowLeaderboards() => _interface.ShowLeaderboards();

    public override void SetLeaderboardsProgress(string rankingId, float progress) =>
        _interface.SetLeaderboardsProgress(rankingId, progress);

    public override void HideLeaderboards() => _interface.HideLeaderboards();

    public override void Rate(string appId) => _interface.Rate(appId);

    public override void CopyCommentContent() => _interface.CopyCommentContent();

    public override void GameCenter() => _interface.GameCenter();

    /// <summary>
    /// The callback is only handed on. Whether and when it runs is up to the bridge, and it may be
    /// null.
    /// </summary>
    public override void CreateShortcut(Action<bool>? csCallback) => _interface.CreateShortcut(csCallback);

    public override void FollowUserProfile(Action<bool>? csCallback) => _interface.FollowUserProfile(csCallback);

    /// <summary>
    /// The four callbacks follow the same rule: nothing here invokes them, and a null one reaches
    /// the bridge as null.
    /// </summary>
    public override void showGridGame(
        int type,
        int sizeType,
        int top,
        int left,
        Action? Show,
        Action? Close,
        Action<string>? Error,
        Action? Click
    ) => _interface.showGridGame(type, sizeType, top, left, Show, Close, Error, Click);

    public override void hideGridGame(int type) => _interface.hideGridGame(type);
}
