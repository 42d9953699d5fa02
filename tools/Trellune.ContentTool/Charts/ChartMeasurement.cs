using static Trellune.Game.PressKeys;

namespace Trellune.ContentTool;

/// <summary>How well a chart carries its song, measured on its tiles against the score.</summary>
/// <param name="UntiledMelody">The share of the melody after the intro whose notes no tile begins on.</param>
/// <param name="ReplayedClimaxBars">
/// The share of the climaxes' bars whose tiles begin exactly where they begin in a bar of an earlier section.
/// </param>
/// <param name="ClimaxDensity">Tiles a second in the climaxes against those in the verses; null without both.</param>
/// <param name="LongestEvenRun">The most gaps in a row between tiles that are all as long as each other.</param>
/// <param name="ShortestRelease">
/// In ms, the shortest time from a hold's release to the next tile in its lane, over many lane walks; null
/// without a hold that has a tile after it.
/// </param>
/// <param name="FirstTile">In seconds from the start of the music.</param>
/// <param name="TapsPerSecond">The tiles from the first to the last, a pair and a double hold counted twice.</param>
public sealed record ChartMeasurement(
    double UntiledMelody,
    double ReplayedClimaxBars,
    double? ClimaxDensity,
    int LongestEvenRun,
    int? ShortestRelease,
    double FirstTile,
    double TapsPerSecond
)
{
    /// <summary>Chart times are the score's, rounded to the millisecond.</summary>
    private const int SameMomentMs = 2;

    /// <summary>The lane walks tried for each chart, each from its own seed.</summary>
    private const int LaneWalks = 200;

    public static ChartMeasurement Of(Score score, IReadOnlyList<ChartEntry> chart)
    {
        var tiles = chart.Where(entry => entry.IsNote()).ToList();
        var melody = MelodyNote.AllOf(score).ToList();
        var untiled = melody.Average(note => tiles.Any(tile => IsAt(tile.Time, note.Time)) ? 0.0 : 1);
        var sections = score.Form.Select(section => Span(score, section)).ToList();
        var span = (chart[^1].Time - tiles[0].Time) / 1000.0;

        return new(
            untiled,
            ReplayedBars(score, tiles),
            HasBoth('c', 'v') ? Density('c') / Density('v') : null,
            EvenRun(tiles),
            Enumerable.Range(0, LaneWalks).Select(seed => LanePlay.ShortestRelease(chart, seed)).Min(),
            tiles[0].Time / 1000.0,
            tiles.Sum(TileCount) / span
        );

        bool HasBoth(char kind, char other) =>
            score.Form.Any(section => section.Kind == kind) && score.Form.Any(section => section.Kind == other);

        double Density(char kind)
        {
            var spans = sections.Where(span => span.Section.Kind == kind).ToList();
            var count = tiles
                .Where(tile => spans.Any(span => tile.Time >= span.Start && tile.Time < span.End))
                .Sum(TileCount);
            return count / spans.Sum(span => (span.End - span.Start) / 1000.0);
        }
    }

    /// <summary>A pair and a double hold are two tiles side by side.</summary>
    private static int TileCount(ChartEntry entry) => entry.PressKey is Pair or AccentPair or DoubleHoldStart ? 2 : 1;

    /// <summary>Compares the bars by where their tiles begin, whatever kind of tile they are.</summary>
    private static double ReplayedBars(Score score, List<ChartEntry> tiles)
    {
        var played = new List<int[]>();
        var (climaxBars, replayed) = (0, 0);
        foreach (var section in score.Form.Where(section => !section.IsIntro))
        {
            var rhythms = Enumerable
                .Range(section.FirstBar, section.BarCount)
                .Select(bar => RhythmOf(Ms(score, bar), Ms(score, bar + 1)))
                .ToList();
            if (section.IsClimax)
            {
                climaxBars += rhythms.Count;
                replayed += rhythms.Count(rhythm => played.Any(earlier => IsSame(earlier, rhythm)));
            }
            played.AddRange(rhythms);
        }
        return climaxBars == 0 ? 0 : (double)replayed / climaxBars;

        // The moments at which tiles begin, in ms from the start of the bar.
        int[] RhythmOf(int start, int end) =>
            [
                .. tiles
                    .Where(tile => tile.Time > start - SameMomentMs && tile.Time < end - SameMomentMs)
                    .Select(tile => tile.Time - start)
                    .Distinct(),
            ];

        static bool IsSame(int[] a, int[] b) =>
            a.Length == b.Length && a.Zip(b).All(pair => IsAt(pair.First, pair.Second));
    }

    private static int EvenRun(List<ChartEntry> tiles)
    {
        var times = tiles.Select(tile => tile.Time).Distinct().ToList();
        var (longest, run) = (0, 0);
        for (var i = 1; i < times.Count; i++)
        {
            var isEven = i > 1 && IsAt(times[i] - times[i - 1], times[i - 1] - times[i - 2]);
            run = isEven ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    private static bool IsAt(int time, int other) => Math.Abs(time - other) <= SameMomentMs;

    private static int Ms(Score score, int bar) => (int)Math.Round(score.Seconds(bar * score.BarLength) * 1000);

    private static SectionSpan Span(Score score, Section section) =>
        new(section, Ms(score, section.FirstBar), Ms(score, section.FirstBar + section.BarCount));

    /// <summary>Where a section lies in the audio, in ms.</summary>
    private sealed record SectionSpan(Section Section, int Start, int End);
}
