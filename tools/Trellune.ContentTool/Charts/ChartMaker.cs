using static Trellune.Game.PressKeys;

namespace Trellune.ContentTool;

/// <summary>
/// Turns a melody into tiles. On the board a tile is as high as the song's smallest gap, so lengths
/// here are counted in that gap. A hold always ends a full gap before the next note: ending later
/// would become the smallest gap and speed the board up.
/// </summary>
public sealed partial class ChartMaker
{
    // The board makes a hold from 1.5 gaps and a zig-zag from 2.87; each length keeps clear of those.
    private const double ShortestHold = 1.6;
    private const double LongestStraightHold = 2.7;
    private const double ShortestZigZag = 2.95;
    private const int PhraseBars = 4;

    /// <summary>Chart times are the score's, rounded to the millisecond.</summary>
    private const int SameMomentMs = 2;
    private const int MostNotesUnderHold = 2;

    /// <summary>In ms: a finger that lets go of a hold with a tap in it may find its lane's next tile so soon.</summary>
    private const int ShortestRelease = SongGoals.ShortestRelease;

    /// <summary>The counter-line is tiled only where the melody leaves room for it.</summary>
    private const double CounterWeight = -10;

    /// <summary>So often at least a chart shows the zig-zag, so that every song teaches it.</summary>
    private const int FewestZigZags = 4;

    private readonly Score score;
    private readonly Difficulty difficulty;
    private readonly List<MelodyNote> notes = [];
    private readonly List<ChartEntry> chart = [];
    private readonly HashSet<int> barsWithPair = [];
    private readonly int gap;

    /// <param name="heldOverLongEnds">How many phrases, from the start, may hold a note over their long last one.</param>
    private ChartMaker(Score score, Difficulty difficulty, int heldOverLongEnds)
    {
        this.difficulty = difficulty;
        this.score = score;
        // From hard on, taps in holds and a pair in every bar make the climax; below, the counter-line fills it
        // where the melody leaves room, and the drums where the climax would replay a bar or be too sparse.
        var counter = difficulty.HasTapsInHolds ? [] : MelodyNote.CounterOf(score);
        var melody = MelodyNote.AllOf(score).ToList();
        KeepPlayable(melody.Concat(counter));
        gap = SmallestGap();
        HoldPhraseEnds(heldOverLongEnds);
        // Measured again, in case the only closest pair went under a hold.
        gap = SmallestGap();
        if (!difficulty.HasTapsInHolds)
            FillClimaxes(counter.Concat(MelodyNote.DrumsOf(score, PhraseBars)).Except(notes), melody.Count);
        BreakEvenRuns();
        if (gap > difficulty.LongestGap)
            throw new FormatException(
                $"the closest notes are {gap} ms apart and {difficulty.Name} needs about "
                    + $"{difficulty.Gap}: change the tempo or the difficulty"
            );
    }

    /// <summary>
    /// A melody with too few long notes for the zig-zags gets them from the holds that phrases would
    /// rather not have, over their long last notes, one phrase at a time.
    /// </summary>
    public static List<ChartEntry> Make(Score score, Difficulty difficulty)
    {
        var phrases = score.BarCount / PhraseBars + score.Form.Count;
        for (var heldOverLongEnds = 0; ; heldOverLongEnds++)
        {
            var maker = new ChartMaker(score, difficulty, heldOverLongEnds);
            var chart = maker.Write();
            if (maker.ZigZags() >= FewestZigZags || heldOverLongEnds >= phrases)
                return chart;
        }
    }

    private int ZigZags() =>
        chart
            .Zip(chart.Skip(1))
            .Count(pair =>
                pair.First.PressKey is HoldStart or DoubleHoldStart
                && pair.Second.PressKey is HoldEnd or DoubleHoldEnd
                && pair.Second.Time - pair.First.Time >= ShortestZigZag * gap
            );

    /// <summary>Of notes too close together, keeps the stressed and the long ones.</summary>
    private void KeepPlayable(IEnumerable<MelodyNote> melody)
    {
        var byWeight = melody.OrderByDescending(Weight);
        foreach (var note in byWeight)
        {
            if (notes.All(kept => Math.Abs(kept.Time - note.Time) >= difficulty.ShortestGap))
                notes.Add(note);
        }
        notes.Sort((a, b) => a.Time - b.Time);
    }

    /// <summary>
    /// A long run of equal gaps lulls the player: the note that would lengthen it past the most is left out, unless
    /// it falls on a downbeat, where the one before it goes.
    /// </summary>
    private void BreakEvenRuns()
    {
        var run = 0;
        for (var i = 2; i < notes.Count; i++)
        {
            var isEven = Math.Abs(notes[i].Time - 2 * notes[i - 1].Time + notes[i - 2].Time) <= SameMomentMs;
            run = isEven ? run + 1 : 0;
            if (run < SongGoals.LongestEvenRun)
                continue;
            notes.RemoveAt(notes[i].Stress == MelodyNote.Downbeat ? i - 1 : i);
            run = 0;
        }
    }

    private double Weight(MelodyNote note) =>
        note.Stress
        + 2.5 * Math.Min(1, note.Length / difficulty.ShortestGap)
        + (note.Voice == Voice.Counter ? CounterWeight : 0);

    private int SmallestGap() =>
        notes.Count > 1
            ? notes.Zip(notes.Skip(1), (a, b) => b.Time - a.Time).Min()
            : throw new FormatException("the song has no melody after its intro");

    /// <summary>
    /// Gives a phrase without a long note a breath: a note of its last bar is held over the few that
    /// follow it. A long note that closes the phrase is what the listener waits for, so it keeps its
    /// tile even where it has too little room to be held itself, unless the chart needs the hold as a
    /// zig-zag.
    /// </summary>
    private void HoldPhraseEnds(int heldOverLongEnds)
    {
        foreach (var phrase in notes.GroupBy(n => (n.Section, n.Bar / PhraseBars)).ToList())
        {
            var last = phrase.Last();
            var mayHoldOverLast = last.Length < ShortestHold * gap || heldOverLongEnds > 0;
            var covered = phrase
                .Where(note => note.Bar % PhraseBars == PhraseBars - 1 && note.Stress >= MelodyNote.OnBeat)
                .Where(notes.Contains)
                .Select(Covered)
                .Where(under => under.Count <= MostNotesUnderHold && under.All(phrase.Contains))
                .Where(under => mayHoldOverLast || !under.Contains(last))
                .MinBy(under => under.Count);
            if (covered == null || !phrase.All(note => Covered(note).Count > 0))
                continue;
            if (covered.Contains(last) && last.Length >= ShortestHold * gap)
                heldOverLongEnds--;
            notes.RemoveAll(covered.Contains);
        }

        List<MelodyNote> Covered(MelodyNote held) =>
            notes.FindAll(n => n.Time > held.Time && n.Time < held.Time + (ShortestZigZag + 1) * gap);
    }

    private List<ChartEntry> Write()
    {
        var inClimax = false;
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            if (note.Section.IsClimax != inClimax)
                chart.Add(new(note.Time, inClimax ? ClimaxEnd : ClimaxStart));
            inClimax = note.Section.IsClimax;

            if (TryAddHold(i))
                continue;
            if (TryAddHoldWithTap(i))
                i++;
            else
                chart.Add(new(note.Time, TapKey(note)));
        }
        if (inClimax)
            chart.Add(new(chart[^1].Time, ClimaxEnd));
        return chart;
    }

    private bool TryAddHold(int i)
    {
        var note = notes[i];
        var isLast = i == notes.Count - 1;
        var room = isLast ? note.Length : notes[i + 1].Time - note.Time - gap;
        // A short note may be held into the rest after it, but not through a long one.
        var length = Math.Min(room, Math.Max(note.Length, 3 * gap));
        if (length < ShortestHold * gap || note.Length < 0.9 * gap)
            return false;

        var endsPhrase = note.Section.IsClimax && note.Bar % PhraseBars == PhraseBars - 1;
        var isDouble = difficulty.UsesTwoFingers && (isLast || endsPhrase);
        chart.Add(new(note.Time, isDouble ? DoubleHoldStart : HoldStart));
        chart.Add(new(note.Time + length, isDouble ? DoubleHoldEnd : HoldEnd));
        return true;
    }

    /// <summary>Only in a straight hold: a zig-zag would swing across the tap's lane.</summary>
    private bool TryAddHoldWithTap(int i)
    {
        var note = notes[i];
        if (!difficulty.HasTapsInHolds || note.Stress < MelodyNote.OnBeat || note.Bar % 2 == 0)
            return false;
        if (i + 2 >= notes.Count || notes[i + 1].Section != note.Section)
            return false;
        var tap = notes[i + 1].Time;
        var end = notes[i + 2].Time - Math.Max(gap, ShortestRelease);
        var gaps = (double)(end - note.Time) / gap;
        if (gaps is < ShortestHold or > LongestStraightHold || end - tap < gap / 2)
            return false;

        chart.AddRange([new(note.Time, HoldStart), new(tap, TapInHold), new(end, HoldEnd)]);
        return true;
    }

    /// <summary>A pair opens each new section, and stresses the bars of a climax.</summary>
    private string TapKey(MelodyNote note)
    {
        if (!difficulty.UsesTwoFingers || note.Stress < MelodyNote.OnBeat)
            return Tap;
        var opensSection = note is { Bar: 0, Stress: MelodyNote.Downbeat } && note.Section != notes[0].Section;
        var isDue = note.Section.IsClimax && note.Bar % difficulty.BarsPerPair == 0;
        if (!(opensSection || isDue) || !barsWithPair.Add(note.Section.FirstBar + note.Bar))
            return Tap;
        return opensSection ? AccentPair : Pair;
    }
}
