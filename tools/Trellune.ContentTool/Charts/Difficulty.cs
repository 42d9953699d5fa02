namespace Trellune.ContentTool;

/// <summary>What a chart may ask of the player.</summary>
/// <param name="Gap">The smallest gap between notes to aim for, in ms. It sets the board's speed.</param>
/// <param name="BarsPerPair">A climax has a pair every so many bars; 0 for a one-finger chart.</param>
/// <param name="Level">0 for the easiest, counting up.</param>
public sealed record Difficulty(string Name, int Level, int Gap, int BarsPerPair, bool HasTapsInHolds)
{
    /// <summary>The share by which a song's tempo may move its smallest gap from the aim.</summary>
    private const double Leeway = 0.12;

    public static readonly Difficulty Easy = new("easy", 0, 400, 0, false);
    public static readonly Difficulty Normal = new("normal", 1, 300, 2, false);
    public static readonly Difficulty Hard = new("hard", 2, 230, 1, true);
    public static readonly Difficulty Crazy = new("crazy", 3, 170, 1, true);

    public static readonly IReadOnlyList<Difficulty> All = [Easy, Normal, Hard, Crazy];

    public double ShortestGap => Gap * (1 - Leeway);
    public double LongestGap => Gap * (1 + Leeway);
    public bool UsesTwoFingers => BarsPerPair > 0;
}
