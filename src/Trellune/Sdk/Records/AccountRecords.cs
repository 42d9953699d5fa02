/*
 * Pairs the outcome of a login, load or save with its details; a receiver must test the code
 * first, because the text fields default to empty and don't tell success from failure.
 */
namespace Trellune.Sdk;

/// <summary>The outcome of an account, snapshot or leaderboard request.</summary>
public enum GooglePlayGameCode
{
    OpenFailed = 1001,
    ReadFailed = 1002,
    /// <summary>
    /// SdkHelper.LoadSave treats this as a success with an empty save, whereas codes other than
    /// this and LoadCompleted run its fail callback.
    /// </summary>
    NotFind = 1003,
    SaveEmpty = 1004,
    SaveError = 1005,
    ActiveEventLoadCompletedFailed = 1006,
    CurrentPlayerLeaderboardScoreLoadFailed = 1007,
    TopScoresLoadFailed = 1008,
    LoginNot = 2000,
    LoginPass = 2001,
    LoadCompleted = 8000,
    SaveCompleted = 8001,
    ActiveEventLoadCompleted = 8003,
    CurrentPlayerLeaderboardScoreLoadCompleted = 8004,
    TopScoresLoadCompleted = 8005,
}

public sealed record LoginGooglePlayGameResult(
    GooglePlayGameCode code,
    string playerId = "",
    string playerName = "",
    string failMsg = ""
);

public sealed record LoadSnapshotResult(GooglePlayGameCode code, string failMsg = "", string data = "");

public sealed record SaveSnapshotResult(GooglePlayGameCode code, string failMsg = "");
