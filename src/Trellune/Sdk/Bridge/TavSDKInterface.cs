/*
 * Declares the commands and questions that game code can put to a publisher SDK, for a concrete
 * bridge such as TavSDKInterfaceAndroid to carry out. Commands return nothing, so their outcome
 * has to come back through callbacks, while the flag, channel and time questions return their
 * value at once. A concrete bridge must write the abstract members; the virtual ones have a
 * default that does nothing or answers false, so a bridge overrides just those its host supports.
 */
namespace Trellune.Sdk;

/// <summary>The bridge to the publisher's SDK: commands and questions. Answers come through the result callbacks.</summary>
public abstract partial class TavSDKInterface
{
    public abstract void Login();
    public abstract void Logout();
    public abstract void switchAccount();
    public abstract void submitExtraData(TAVUserExtraData data);
    public abstract void Exit();
    /// <summary>
    /// Null is accepted: the Android bridge turns it into a reported pay failure.
    /// </summary>
    public abstract void Pay(TAVPayParams? payParams);
    public abstract void SetPropDeliveredComplete(string orderId);
    public abstract void Gift(string msg);
    public abstract void ShowSplash();
    public abstract void ShowBanner(string msg);
    public abstract void HideBanner();
    public abstract bool getIntersFlag();
    public abstract void ShowInters();
    public abstract bool getVideoFlag();
    public abstract void ShowReward();
    public abstract bool getHiddenVideoFlag();
    public abstract void ShowHiddenVideo();
    public abstract bool getBigNativeFlag();
    public abstract void showBigNative();
    public abstract void hideBigNative();
    public abstract bool getFloatIconFlag();
    public abstract void ShowFloatIcon(float posx, float posy);
    public abstract void HideFloatIcon();
    public abstract bool getNativeLucencyFlag();
    public abstract void ShowNativeLucency(float posx, float posy);
    public abstract void HideNativeLucency();
    public abstract void CentermutualPush(int valueType);
    public abstract void CrossPushAction(int type);
    public abstract void setGameArchive(string version, string data);
    public abstract void getGameArchive(string version);
    public abstract void ClearGameArchive(string version);
    public abstract void UmCustomEvent(string eventId, string? eventData);
    public abstract void UmRegisterEvent(string eventdata);
    public abstract void setUserProperty(string param);
    public abstract void showProtocol();
    public abstract void showUserAgreement();
    public abstract void getGameObbRes(string version);
    public abstract void getBlockedWords(string words);
    public abstract int requestChannelValue();
    public abstract bool isSingleGame();
    public abstract bool getCustomSwitch();
    public abstract void Openforum();
    public abstract long getNewTime();

    public virtual void OpenMoreGame() { }

    /// <summary>
    /// False is the answer of a bridge that does not override this; TavSDKInterfaceAndroid asks its
    /// host instead.
    /// </summary>
    public virtual bool isSupportExit() => false;

    public virtual void setVibrator(long vibratorTime) { }

    public virtual void ShowAchievementUI() { }

    public virtual void SetAchievementProgress(string achievementId, float progress) { }

    public virtual void HideAchievementUI() { }

    public virtual void ShowLeaderboards() { }

    public virtual void SetLeaderboardsProgress(string rankingId, float progress) { }

    public virtual void HideLeaderboards() { }

    public virtual void Rate(string appId) { }

    public virtual void CopyCommentContent() { }

    public virtual void GameCenter() { }

    /// <summary>
    /// The default drops csCallback without invoking it, and TavSDKInterfaceAndroid keeps that
    /// default, so callers must not wait for an answer there.
    /// </summary>
    public virtual void CreateShortcut(Action<bool>? csCallback) { }

    public virtual void FollowUserProfile(Action<bool>? csCallback) { }

    /// <summary>
    /// None of the four callbacks runs in this default, Error included, so silence is not a sign
    /// that a grid is on screen.
    /// </summary>
    public virtual void showGridGame(
        int type,
        int sizeType,
        int top,
        int left,
        Action? Show,
        Action? Close,
        Action<string>? Error,
        Action? Click
    ) { }

    public virtual void hideGridGame(int type) { }
}
