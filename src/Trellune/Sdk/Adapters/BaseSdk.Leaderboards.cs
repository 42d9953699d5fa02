/*
 * Supplies neutral ranking, score and achievement services. The rank calls report failure to their
 * callers at once, either through fail or through a callback that takes a flag and a reason. The
 * score and achievement calls only write a debug line.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    public virtual void GetRankData(RankData rankData, Action<List<RankResponseInfo>>? success, Action<string>? fail) =>
        Run(fail, NoSupport, "GetRankData 不支持！ 默认触发失败回调");

    public virtual void UploadUserRankData(UpScore upScore, Action? success, Action<string>? fail) =>
        Run(fail, NoSupport, "UploadUserRankData, 不支持！ 默认触发失败回调");

    public virtual void SetImRankData(ImRankData imRankData, Action<bool, string>? action) =>
        Refuse(action, "SetImRankData 空实现!");

    public virtual void ShowImRankList(ImRankListInfo imRankListInfo, Action<bool, string>? action) =>
        Refuse(action, "ShowImRankList 空实现!");

    public virtual void SubmitScore(string leaderboardId, long score) => Note("SubmitScore 空实现");

    public virtual void ShowLeaderboard(string leaderboardId) => Note("ShowLeaderboard 空实现");

    /// <summary>
    /// The callback doesn't run here or in LoadTopScores, so a caller mustn't hold up its screen
    /// until a score arrives.
    /// </summary>
    public virtual void LoadCurrentPlayerLeaderboardScore(
        string leaderboardId,
        LeaderboardTimeSpan span,
        LeaderboardCollection leaderboardCollection,
        Action<CurrentPlayerLeaderboardScoreLoadResult>? callback
    ) => Note("LoadCurrentPlayerLeaderboardScore 空实现");

    public virtual void LoadTopScores(
        string leaderboardId,
        LeaderboardTimeSpan span,
        LeaderboardCollection leaderboardCollection,
        int maxResults,
        bool forceReload,
        Action<TopScoresLoadResult>? callback
    ) => Note("LoadTopScores 空实现");

    public virtual void ShowAchievements() => Note("ShowAchievements 空实现");

    public virtual void UnlockAchievement(string achievementId) => Note("UnlockAchievement 空实现");

    public virtual void IncrementAchievement(string achievementId, int incrementValue) =>
        Note("IncrementAchievement 空实现");

    /// <summary>
    /// The closure is needed because Run takes callbacks of at most one argument. The same text
    /// serves as log line and reason: SetImRankData logs "SetImRankData 空实现!", then calls
    /// action(false, "SetImRankData 空实现!"). A null action still leaves the log line.
    /// </summary>
    private static void Refuse(Action<bool, string>? action, string reason) =>
        Run(() => action?.Invoke(false, reason), reason);
}
