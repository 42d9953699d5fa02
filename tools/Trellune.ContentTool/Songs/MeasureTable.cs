/*
 * Prints the measured songs to the console: a header, a line for each song, the totals, and then
 * the goals that songs miss and the difficulty labels that do not fit. Print drives it all from
 * the rows that SongBuild measured; Line and Foot only turn them into text, with small helpers
 * that format a share, a density or a release.
 */
namespace Trellune.ContentTool;

/// <summary>The figures of the measured songs, a line each, with the catalogue's at the foot.</summary>
internal static class MeasureTable
{
    /// <summary>
    /// Tiles counts the chart's notes and is the song's weight in the pooled shares of Foot.
    /// </summary>
    public sealed record Row(Song Song, SongMeasurement Audio, ChartMeasurement Chart, int Tiles);

    /// <summary>
    /// The widths must match those in Line, units included: length is 8 wide here, and 6 plus " s"
    /// there.
    /// </summary>
    private static readonly string Header =
        $"{"song", -5} {"stem", -18} {"length", 8} {"LUFS", 6} {"peak", 6} {"onset", 7} {"15 ms", 7} "
        + $"{"untiled", 8} {"replayed", 9} {"climax×", 8} {"mono LU", 8} {"level", -6} {"even", 4} {"release", 8} "
        + $"{"first", 6} {"taps/s", 6}";

    public static void Print(IReadOnlyList<Row> rows)
    {
        // Foot takes the first length and several medians, which would fail on an empty list.
        if (rows.Count == 0)
            return;
        Console.WriteLine(Header);
        foreach (var row in rows)
            Console.WriteLine(Line(row));
        Console.WriteLine(Foot(rows));
        foreach (var row in rows)
        {
            if (SongGoals.Missed(row.Audio, row.Song.Difficulty, row.Chart).ToList() is [_, ..] missed)
                Console.WriteLine($"{row.Song.Id} {row.Song.Stem} misses: {string.Join(", ", missed)}");
        }
        // Labels are judged over all the rows together, not song by song.
        foreach (var misfit in SongGoals.MisfitLabels([.. rows.Select(row => (row.Song, row.Chart.TapsPerSecond))]))
            Console.WriteLine($"label: {misfit}");
    }

    private static string Line(Row row)
    {
        var (audio, chart) = (row.Audio, row.Chart);
        return $"{row.Song.Id} {row.Song.Stem, -18} {audio.Seconds, 6:F1} s {audio.Lufs, 6:F1} {audio.Peak, 6:F1} "
            + $"{Share(audio.OnOnset)} {Share(audio.OnOnsetClosely)} {Share(chart.UntiledMelody), 8} "
            + $"{Share(chart.ReplayedClimaxBars), 9} {Density(chart.ClimaxDensity), 8} {audio.MonoLoss, 8:F2} "
            + $"{row.Song.Difficulty.Name, -6} {chart.LongestEvenRun, 4} {Release(chart.ShortestRelease), 8} "
            + $"{chart.FirstTile, 4:F1} s {chart.TapsPerSecond, 6:F2}";
    }

    /// <summary>The shares of onsets over all tiles; for the rest, the median and the worst song.</summary>
    private static string Foot(IReadOnlyList<Row> rows)
    {
        var tiles = rows.Sum(row => row.Tiles);
        // Weighted by tiles, so a long chart counts for more: 90 % of 100 tiles and 98 % of 300
        // make 384 of 400, or 96 %.
        double Pooled(Func<SongMeasurement, double> share) => rows.Sum(row => share(row.Audio) * row.Tiles) / tiles;
        var seconds = rows.Select(row => row.Audio.Seconds).Order().ToList();
        // Drops the songs without a climax density; if none are left, the foot shows "-" instead
        // of a range.
        var densities = rows.Select(row => row.Chart.ClimaxDensity).OfType<double>().ToList();
        return $"all {rows.Count} songs: {seconds[0]:F1} to {seconds[^1]:F1} s (median {Median(seconds):F1}), "
            + $"{Pooled(audio => audio.OnOnset):P1} of {tiles} tiles on an onset, "
            + $"{Pooled(audio => audio.OnOnsetClosely):P1} within 15 ms; untiled melody median "
            + $"{Median(rows.Select(row => row.Chart.UntiledMelody)):P1}, at most "
            + $"{rows.Max(row => row.Chart.UntiledMelody):P1}; replayed climax bars median "
            + $"{Median(rows.Select(row => row.Chart.ReplayedClimaxBars)):P0}, at most "
            + $"{rows.Max(row => row.Chart.ReplayedClimaxBars):P0}; climax density "
            + (densities.Count == 0 ? "-" : $"{densities.Min():F2} to {densities.Max():F2} ×")
            + $"; mono loss at most {rows.Max(row => row.Audio.MonoLoss):F2} LU; taps a second "
            + string.Join(", ", Levels(rows));
    }

    /// <summary>Each difficulty's range of taps a second, easiest first.</summary>
    private static IEnumerable<string> Levels(IReadOnlyList<Row> rows) =>
        from row in rows
        group row.Chart.TapsPerSecond by row.Song.Difficulty into level
        orderby level.Key.Level
        select $"{level.Key.Name} {level.Min():F2} to {level.Max():F2}";

    private static string Release(int? ms) => ms is { } value ? $"{value} ms" : "-";

    /// <summary>
    /// A share of 0.957 becomes " 95.7 %", the 7 characters that the header gives the onset
    /// columns.
    /// </summary>
    private static string Share(double share) => $"{100 * share, 5:F1} %";

    private static string Density(double? density) => density is { } value ? $"{value:F2} ×" : "-";

    /// <summary>
    /// Needs at least one value. With 5 values both indexes are 2; with 4 they are 1 and 2, and the
    /// mean of the two is taken.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
