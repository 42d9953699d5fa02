namespace Trellune.ContentTool;

/// <summary>
/// What a song aims for beyond what it must hold to ship: long enough to want to hear to the end, a climax
/// of its own that builds, the whole melody under the fingers, and as loud on one speaker as on two.
/// </summary>
public static class SongGoals
{
    public const double ShortestSeconds = 100;
    public const double LongestSeconds = 150;

    /// <summary>Over the tiles of all songs together.</summary>
    public const double LeastOnOnsetClosely = 0.99;
    public const double MostUntiledMelody = 0.10;
    public const double MostReplayedClimaxBars = 0.5;
    public const double LeastClimaxDensity = 1.2;
    public const double MostMonoLoss = 1;

    /// <summary>The goals that one song misses, in a few words each.</summary>
    public static IEnumerable<string> Missed(SongMeasurement audio, ChartMeasurement chart) =>
        MissedByScore(audio.Seconds, chart)
            .Concat(audio.MonoLoss > MostMonoLoss ? [$"loses {audio.MonoLoss:F1} LU in mono"] : []);

    /// <summary>The goals that can be checked without the audio.</summary>
    public static IEnumerable<string> MissedByScore(double seconds, ChartMeasurement chart)
    {
        if (seconds is < ShortestSeconds or > LongestSeconds)
            yield return $"lasts {seconds:F0} s";
        if (chart.UntiledMelody > MostUntiledMelody)
            yield return $"{chart.UntiledMelody:P1} of the melody untiled";
        if (chart.ReplayedClimaxBars > MostReplayedClimaxBars)
            yield return $"{chart.ReplayedClimaxBars:P1} of the climax replayed";
        if (chart.ClimaxDensity < LeastClimaxDensity)
            yield return $"climax only {chart.ClimaxDensity:F3} × as dense";
    }
}
