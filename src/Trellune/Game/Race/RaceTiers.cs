using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The ladder of race tiers. A tier is its row's position, from 0 for the lowest.</summary>
public static class RaceTiers
{
    public static int Top => TableHelper.AllTables.PVPConfig.Data.Length - 1;

    /// <summary>The spacing of checkpoints as a share of a segment's length; the same in every tier.</summary>
    public static float CheckpointSpacing => Row(0).SongProgress;

    public static TablePVPConfig Row(int tier) => TableHelper.AllTables.FindTablePVPConfigById(tier);

    /// <summary>The tier above; the top tier is its own.</summary>
    public static int Next(int tier) => Math.Min(tier + 1, Top);

    public static int Reached(int cups)
    {
        var tier = 0;
        while (tier < Top && cups >= Row(tier + 1).CupCount)
            tier++;
        return tier;
    }
}
