using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The game opens up step by step over a player's first songs.</summary>
public static class Newcomer
{
    private const string ResultsSeenKey = "SettlementShowTime";
    private const int SongsBeforeHall = 3;
    private const int SongsBeforeMusicPower = 4;

    /// <summary>How many result screens the player has been through, won or lost.</summary>
    public static int ResultsSeen
    {
        get => SdkHelper.GetInt(ResultsSeenKey);
        set => SdkHelper.SetInt(ResultsSeenKey, value);
    }

    public static bool MayEnterHall => SongsFinished >= SongsBeforeHall;
    public static bool EarnsMusicPower => SongsFinished >= SongsBeforeMusicPower;

    private static int SongsFinished => GameManager.Instance.configCenter.PlayNum;
}
