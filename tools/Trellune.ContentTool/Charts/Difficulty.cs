namespace Trellune.ContentTool;

/// <summary>What a chart may ask of the player.</summary>
/// <param name="Gap">The smallest gap between notes to aim for, in ms. It sets the board's speed.</param>
/// <param name="BarsPerPair">A climax has a pair every so many bars; 0 for a one-finger chart.</param>
public sealed record Difficulty(string Name, int Gap, int BarsPerPair, bool HasTapsInHolds)
{
    /// <summary>The share by which a song's tempo may move its smallest gap from the aim.</summary>
    private const double Leeway = 0.12;

    public static readonly IReadOnlyList<Difficulty> All =
    [
        new("easy", 400, 0, false),
        new("normal", 300, 2, false),
        new("hard", 230, 1, true),
        new("crazy", 170, 1, true),
    ];

    public double ShortestGap => Gap * (1 - Leeway);
    public double LongestGap => Gap * (1 + Leeway);
    public bool UsesTwoFingers => BarsPerPair > 0;
}
