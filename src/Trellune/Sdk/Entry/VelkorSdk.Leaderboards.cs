/*
 * Passes rank lists, leaderboard scores and achievements to the adapter in _sdk. Results come back
 * only through the callbacks that the adapter is given. While _sdk is null these calls end
 * silently, so a caller must not wait for success or fail to continue. ConvertToRankData is the
 * exception: it is static and works without an adapter.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    /// <summary>
    /// Each record is cloned by an empty with-expression, so setting a property on a copy leaves
    /// the source record alone. The clone is shallow: objects a record refers to stay shared. The
    /// sequence is read to its end here, and a null sequence throws.
    /// </summary>
    public static List<RankResponseInfo> ConvertToRankData(IEnumerable<RankResponseInfo> responseInfos) =>
        [.. responseInfos.Select(info => info with { })];

    public void GetRankData(RankData rankData, Action<List<RankResponseInfo>>? success, Action<string>? fail) =>
        _sdk?.GetRankData(rankData, success, fail);

    public void UploadUserRankData(UpScore upScore, Action? success, Action<string>? fail) =>
        _sdk?.UploadUserRankData(upScore, success, fail);

    public void SetImRankData(ImRankData imRankData, Action<bool, string>? action) =>
        _sdk?.SetImRankData(imRankData, action);

    public void ShowImRankList(ImRankListInfo imRankListInfo, Action<bool, string>? action) =>
        _sdk?.ShowImRankList(imRankListInfo, action);

    public void SubmitScore(string leaderboardId, long score) => _sdk?.SubmitScore(leaderboardId, score);

    public void ShowLeaderboard(string leaderboardId) => _sdk?.ShowLeaderboard(leaderboardId);

    public void LoadCurrentPlayerLeaderboardScore(
        string leaderboardId,
        LeaderboardTimeSpan span,
        LeaderboardCollection leaderboardCollection,
        Action<CurrentPlayerLeaderboardScoreLoadResult>? callback
    ) => _sdk?.LoadCurrentPlayerLeaderboardScore(leaderboardId, span, leaderboardCollection, callback);

    /// <summary>
    /// The arguments go on unchecked, so limits on maxResults are up to the adapter.
    /// </summary>
    public void LoadTopScores(
        string leaderboardId,
        LeaderboardTimeSpan span,
        LeaderboardCollection leaderboardCollection,
        int maxResults,
        bool forceReload,
        Action<TopScoresLoadResult>? callback
    ) => _sdk?.LoadTopScores(leaderboardId, span, leaderboardCollection, maxResults, forceReload, callback);

    public void ShowAchievements() => _sdk?.ShowAchievements();

    public void UnlockAchievement(string achievementId) => _sdk?.UnlockAchievement(achievementId);

    public void IncrementAchievement(string achievementId, int incrementValue) =>
        _sdk?.IncrementAchievement(achievementId, incrementValue);
}
