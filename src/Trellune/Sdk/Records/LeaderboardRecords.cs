/*
 * Carries leaderboard scores and rank requests as plain data without behaviour. The two load
 * results repeat the leaderboard id, span and collection beside the code, so a receiver can tell
 * which request an answer belongs to.
 */
namespace Trellune.Sdk;

/// <summary>The period that a platform leaderboard covers.</summary>
public enum LeaderboardTimeSpan
{
    Daily,
    Weekly,
    AllTime,
}

/// <summary>Whose scores a platform leaderboard lists.</summary>
public enum LeaderboardCollection
{
    /// <summary>
    /// The values are explicit and not consecutive, so a member's position can't stand in for its
    /// number.
    /// </summary>
    Public = 0,
    Friends = 3,
}

/// <summary>
/// Rank, score and time are text, so parse them before comparing: as text, "10" sorts before "9".
/// </summary>
public sealed record LeaderboardScoreInfo(
    string rank,
    string rawScore,
    string timestampMillis,
    string displayRank,
    string displayScore,
    string scoreHolderDisplayName,
    string scoreHolderIconImageUrl
);

/// <summary>
/// The info may be null, so check it before reading a score.
/// </summary>
public sealed record CurrentPlayerLeaderboardScoreLoadResult(
    GooglePlayGameCode code,
    string leaderboardId,
    LeaderboardTimeSpan span,
    LeaderboardCollection leaderboardCollection,
    LeaderboardScoreInfo? info,
    string failMsg
);

/// <summary>
/// Record equality compares the list by reference, so two results with equal scores in separate
/// lists are not equal.
/// </summary>
public sealed record TopScoresLoadResult(
    GooglePlayGameCode code,
    string leaderboardId,
    LeaderboardTimeSpan span,
    LeaderboardCollection leaderboardCollection,
    List<LeaderboardScoreInfo> infos,
    string failMsg
);

public sealed record RankData(string rankId, string rankCategory, string groupId, int maxRank);

public sealed record RankResponseInfo(string userId, string score, string rankId, string extra);

public sealed record UpScore(string rankId, string rankCategory, string groupId, int score, string extra);

public sealed record ImRankData(int dataType, string value, int priority, string zoneId, string extra);

public sealed record ImRankListInfo(
    string rankType,
    int dataType,
    string relationType,
    string suffix,
    string rankTitle,
    string zoneId
);
