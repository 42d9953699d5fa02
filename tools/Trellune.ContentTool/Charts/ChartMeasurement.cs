using static Trellune.Game.PressKeys;

namespace Trellune.ContentTool;

/// <summary>How well a chart carries its song, measured against the score.</summary>
/// <param name="UntiledMelody">The share of the melody after the intro whose notes no tile begins on.</param>
/// <param name="ReplayedClimaxBars">
/// The share of the climaxes' bars whose melody and counter-line begin their notes exactly as in a bar
/// of an earlier section.
/// </param>
/// <param name="ClimaxDensity">
/// Tiles a second in the climaxes against those in the verses; null for the difficulties without taps
/// inside holds (below hard), whose climaxes need not be busier.
/// </param>
public sealed record ChartMeasurement(double UntiledMelody, double ReplayedClimaxBars, double? ClimaxDensity)
{
    /// <summary>Chart times are the score's, rounded to the millisecond.</summary>
    private const int SameMomentMs = 2;

    public static ChartMeasurement Of(Score score, Difficulty difficulty, IReadOnlyList<ChartEntry> chart)
    {
        var tiles = chart.Where(entry => entry.IsNote()).ToList();
        var melody = MelodyNote.AllOf(score).ToList();
        var untiled = melody.Average(note => tiles.Any(tile => IsAt(tile.Time, note.Time)) ? 0.0 : 1);
        var sections = score.Form.Select(section => Span(score, section)).ToList();

        return new(
            untiled,
            ReplayedBars(score),
            difficulty.HasTapsInHolds && HasBoth('c', 'v') ? Density('c') / Density('v') : null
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

    /// <summary>Compares the bars by what the melody and the counter-line play, whatever their pitches.</summary>
    private static double ReplayedBars(Score score)
    {
        var played = new List<double[]>();
        var (climaxBars, replayed) = (0, 0);
        foreach (var section in score.Form)
        {
            var onsets = score.Place(section, section.Melody).Concat(score.Place(section, section.Counter));
            var rhythms = Enumerable
                .Range(section.FirstBar, section.BarCount)
                .Select(bar => RhythmOf(onsets, bar * score.BarLength, score.BarLength))
                .ToList();
            if (section.IsClimax)
            {
                climaxBars += rhythms.Count;
                replayed += rhythms.Count(rhythm => played.Any(earlier => IsSame(earlier, rhythm)));
            }
            played.AddRange(rhythms);
        }
        return climaxBars == 0 ? 0 : (double)replayed / climaxBars;

        // The moments at which notes begin, in quarter notes from the start of the bar.
        static double[] RhythmOf(IEnumerable<Note> notes, double start, double length) =>
            [
                .. notes
                    .Select(note => note.Start - start)
                    .Where(time => time > -Note.Tolerance && time < length - Note.Tolerance)
                    .Select(time => Math.Round(time / Note.Tolerance) * Note.Tolerance)
                    .Distinct()
                    .Order(),
            ];

        static bool IsSame(double[] a, double[] b) =>
            a.Length == b.Length && a.Zip(b).All(pair => Math.Abs(pair.First - pair.Second) < Note.Tolerance);
    }

    private static bool IsAt(int time, int other) => Math.Abs(time - other) <= SameMomentMs;

    private static SectionSpan Span(Score score, Section section)
    {
        int Ms(int bar) => (int)Math.Round(score.Seconds(bar * score.BarLength) * 1000);
        return new(section, Ms(section.FirstBar), Ms(section.FirstBar + section.BarCount));
    }

    /// <summary>Where a section lies in the audio, in ms.</summary>
    private sealed record SectionSpan(Section Section, int Start, int End);
}
