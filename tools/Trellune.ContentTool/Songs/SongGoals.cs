namespace Trellune.ContentTool;

/// <summary>
/// What a song must hold to ship, and what it aims for beyond that: long enough to want to hear to the end, a
/// climax of its own that builds, the whole melody under the fingers, a board that neither tires nor trips the
/// player, and as loud on one speaker as on two. The guide and the tests read their figures from here.
/// </summary>
public static class SongGoals
{
    /// <summary>In seconds of decoded audio: a song outside these is refused.</summary>
    public const double ShortestToShip = 60;
    public const double LongestSeconds = 150;

    /// <summary>In seconds: the length that a song aims for, and that the shipped songs are held to.</summary>
    public const double ShortestSeconds = 100;

    /// <summary>Over the tiles of all songs together.</summary>
    public const double LeastOnOnsetClosely = 0.99;
    public const double MostUntiledMelody = 0.10;
    public const double MostReplayedClimaxBars = 0.5;

    /// <summary>Tiles a second in the climaxes against the verses', below hard and from hard on.</summary>
    public const double LeastClimaxDensity = 1.0;
    public const double LeastClimaxDensityWithTapsInHolds = 1.2;

    /// <summary>More gaps of one length in a row than this lull the player.</summary>
    public const int LongestEvenRun = 16;

    /// <summary>In ms on crazy: a finger that lets go of a hold needs this long before it taps its lane again.</summary>
    public const int ShortestRelease = 200;

    /// <summary>In seconds of music before the first tile.</summary>
    public const double LatestFirstTile = 5;

    public const double MostMonoLoss = 1;

    public static double LeastClimaxDensityOf(Difficulty difficulty) =>
        difficulty.HasTapsInHolds ? LeastClimaxDensityWithTapsInHolds : LeastClimaxDensity;

    /// <summary>The goals that one song misses, in a few words each.</summary>
    public static IEnumerable<string> Missed(SongMeasurement audio, Difficulty difficulty, ChartMeasurement chart) =>
        MissedByScore(audio.Seconds, difficulty, chart)
            .Concat(audio.MonoLoss > MostMonoLoss ? [$"loses {audio.MonoLoss:F1} LU in mono"] : []);

    /// <summary>The goals that can be checked without the audio.</summary>
    public static IEnumerable<string> MissedByScore(double seconds, Difficulty difficulty, ChartMeasurement chart)
    {
        if (seconds is < ShortestSeconds or > LongestSeconds)
            yield return $"lasts {seconds:F0} s";
        if (chart.UntiledMelody > MostUntiledMelody)
            yield return $"{chart.UntiledMelody:P1} of the melody untiled";
        if (chart.ReplayedClimaxBars > MostReplayedClimaxBars)
            yield return $"{chart.ReplayedClimaxBars:P1} of the climax replayed";
        if (chart.ClimaxDensity < LeastClimaxDensityOf(difficulty))
            yield return $"climax only {chart.ClimaxDensity:F2} × as dense";
        if (chart.LongestEvenRun > LongestEvenRun)
            yield return $"{chart.LongestEvenRun} even gaps in a row";
        if (difficulty == Difficulty.Crazy && chart.ShortestRelease < ShortestRelease)
            yield return $"a lane tapped {chart.ShortestRelease} ms after its hold's release";
        if (chart.FirstTile > LatestFirstTile)
            yield return $"first tile at {chart.FirstTile:F1} s";
    }

    /// <summary>
    /// Each harder song that is no busier than an easier one, in taps a second, with that song: a difficulty's songs
    /// are busier than all of the easier ones'.
    /// </summary>
    public static IEnumerable<string> MisfitLabels(IReadOnlyList<(Song Song, double TapsPerSecond)> songs) =>
        from easier in songs
        from harder in songs
        where harder.Song.Difficulty.Level > easier.Song.Difficulty.Level
        where harder.TapsPerSecond <= easier.TapsPerSecond
        select $"{harder.Song.Stem} ({harder.Song.Difficulty.Name}, {harder.TapsPerSecond:F2} taps/s) is no busier "
            + $"than {easier.Song.Stem} ({easier.Song.Difficulty.Name}, {easier.TapsPerSecond:F2})";
}
