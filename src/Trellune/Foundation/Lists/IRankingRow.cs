namespace Trellune.Foundation;

/// <summary>
/// A leaderboard cell. A list of these keeps one spare slot, since the player's own row is lifted out while it climbs.
/// </summary>
public interface IRankingRow
{
    /// <summary>Whether the row shows the very record that is the player's own.</summary>
    bool ShowsPlayer { get; }
}
