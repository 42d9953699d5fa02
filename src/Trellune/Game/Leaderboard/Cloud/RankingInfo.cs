using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>A row of a leaderboard.</summary>
public sealed class RankingInfo
{
    private const int IdCharactersInName = 4;

    public string? userId;
    public string head = "";
    public string country = "Aearth";
    public string? userName;
    public int totalPoint;
    public int weekPoint;
    public int monthPoint;
    public double percentage = 0.98f;
    public int ranking = 1000;
    public double selfranking = 1000;

    /// <summary>The name under which this player's records are uploaded.</summary>
    internal static string PlayerName =>
        SdkHelper.GetString(PersonalInfo.NameKey, "Player-" + string.Concat(Device.Id.Take(IdCharactersInName)));
}
