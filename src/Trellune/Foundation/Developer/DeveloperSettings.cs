namespace Trellune.Foundation;

/// <summary>The presses that open the developer's overlay and the log viewer.</summary>
public sealed class DeveloperSettings
{
    public static DeveloperSettings Current => Settings.Section<DeveloperSettings>("developer");

    /// <summary>Quick presses in the corner, not counting the one that starts the series.</summary>
    public int OverlayPresses { get; init; } = 6;

    /// <summary>The longest gap between two of them.</summary>
    public float OverlayGapSeconds { get; init; } = 0.4f;

    /// <summary>The top left corner's share of the screen's width.</summary>
    public float CornerWidth { get; init; } = 0.2f;

    /// <summary>The top left corner's share of the screen's height.</summary>
    public float CornerHeight { get; init; } = 0.06f;

    public int LogPresses { get; init; } = 3;

    /// <summary>The time for all of them, from the first.</summary>
    public float LogSeconds { get; init; } = 2;
}
