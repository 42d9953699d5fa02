namespace Trellune.ContentTool;

// A climax of its own with one finger: tiles that no earlier bar had, and more of them than in the verses.
public sealed partial class ChartMaker
{
    /// <summary>
    /// How far above its goal a filled climax's density aims, as a factor: the pairs and holds that the chart will
    /// make of the notes count differently as tiles.
    /// </summary>
    private const double DensityMargin = 0.05;

    /// <summary>The share of the goal's untiled melody that giving climax bars to the counter-line may reach.</summary>
    private const double UntiledBudget = 0.8;

    /// <summary>The share of the goal's replayed climax bars that filling a climax may reach.</summary>
    private const double ReplayBudget = 0.8;

    /// <summary>The most notes that one fill may take the place of.</summary>
    private const int MostReplaced = 2;

    /// <summary>
    /// Gives each climax bar whose tiles would begin as in a bar of an earlier section one more note of the
    /// counter-line or the drums that makes it new, or else lets one take the place of the melody's notes off the
    /// downbeat, as far as the melody may go untiled. Then adds more of them, the strongest first, while the
    /// climaxes are no busier than the verses ask, as far as their bars may replay earlier ones.
    /// </summary>
    private void FillClimaxes(IEnumerable<MelodyNote> fills, int melodyCount)
    {
        var spare = fills.OrderByDescending(Weight).ThenBy(note => note.Time).ToList();
        var mayReplace =
            (int)(SongGoals.MostUntiledMelody * UntiledBudget * melodyCount)
            - (melodyCount - notes.Count(note => note.Voice == Voice.Melody));
        foreach (var section in score.Form.Where(section => section.IsClimax))
        {
            foreach (var bar in Enumerable.Range(section.FirstBar, section.BarCount).Where(IsReplayed))
            {
                var inBar = spare.Where(fill => IsIn(bar, fill.Time)).ToList();
                if (inBar.Any(fill => Fits(fill) && Renews(bar, fill, [])))
                    continue;
                foreach (var fill in inBar)
                {
                    var replaced = notes.FindAll(note => Math.Abs(note.Time - fill.Time) < gap);
                    var mayGo = replaced.All(note =>
                        note.Voice == Voice.Melody && note.Stress < MelodyNote.Downbeat && IsIn(bar, note.Time)
                    );
                    if (!mayGo || replaced.Count > Math.Min(MostReplaced, mayReplace) || !Renews(bar, fill, replaced))
                        continue;
                    mayReplace -= replaced.Count;
                    break;
                }
            }
        }

        var least = SongGoals.LeastClimaxDensityOf(difficulty) * (1 + DensityMargin);
        if (!score.Form.Any(section => section.Kind == 'v'))
            return;
        bool IsSparse() => Density('c') < least * Density('v');
        var climaxBars = score.Form.Where(section => section.IsClimax).Sum(section => section.BarCount);
        var mayReplay = (int)(SongGoals.MostReplayedClimaxBars * ReplayBudget * climaxBars);
        bool Replays(int before) => ReplayedClimaxBars() is var after && after > before && after > mayReplay;
        foreach (var fill in spare.Where(_ => IsSparse()))
        {
            if (!Fits(fill))
                continue;
            var replayed = ReplayedClimaxBars();
            Add(fill);
            if (Replays(replayed))
                notes.Remove(fill);
        }

        // Where the climax has no more room, the verses give up notes between the beats, the weakest first.
        var offBeats = notes
            .Where(note => note is { Voice: Voice.Melody, Stress: < MelodyNote.OnBeat, Section.Kind: 'v' })
            .OrderBy(Weight)
            .ThenBy(note => note.Time)
            .ToList();
        foreach (var note in offBeats.Where(_ => IsSparse() && mayReplace > 0))
        {
            var replayed = ReplayedClimaxBars();
            notes.Remove(note);
            if (Replays(replayed))
                Add(note);
            else
                mayReplace--;
        }
    }

    private int ReplayedClimaxBars() =>
        score
            .Form.Where(section => section.IsClimax)
            .Sum(section => Enumerable.Range(section.FirstBar, section.BarCount).Count(IsReplayed));

    /// <summary>Keeps the fill in the place of the notes that it replaces if that makes the bar new.</summary>
    private bool Renews(int bar, MelodyNote fill, List<MelodyNote> replaced)
    {
        notes.RemoveAll(replaced.Contains);
        Add(fill);
        if (!IsReplayed(bar))
            return true;
        notes.Remove(fill);
        replaced.ForEach(Add);
        return false;
    }

    private void Add(MelodyNote fill)
    {
        var index = notes.FindIndex(note => note.Time > fill.Time);
        notes.Insert(index < 0 ? notes.Count : index, fill);
    }

    /// <summary>A fill may not come closer to a note than the smallest gap, which sets the board's speed.</summary>
    private bool Fits(MelodyNote fill) => notes.All(note => Math.Abs(note.Time - fill.Time) >= gap);

    /// <summary>Whether the bar's notes begin as those of a bar of an earlier section do.</summary>
    private bool IsReplayed(int bar)
    {
        var section = score.Form.Last(section => section.FirstBar <= bar);
        var rhythm = RhythmOf(bar);
        return Enumerable
            .Range(0, section.FirstBar)
            .Where(earlier => !score.Form.Last(other => other.FirstBar <= earlier).IsIntro)
            .Any(earlier => IsSame(RhythmOf(earlier), rhythm));
    }

    /// <summary>In ms from the start of the bar.</summary>
    private int[] RhythmOf(int bar) =>
        [.. notes.Where(note => IsIn(bar, note.Time)).Select(note => note.Time - BarStart(bar))];

    private static bool IsSame(int[] a, int[] b) =>
        a.Length == b.Length && a.Zip(b).All(pair => Math.Abs(pair.First - pair.Second) <= SameMomentMs);

    private bool IsIn(int bar, int time) =>
        time > BarStart(bar) - SameMomentMs && time < BarStart(bar + 1) - SameMomentMs;

    private int BarAt(int time)
    {
        var bar = 0;
        while (!IsIn(bar, time))
            bar++;
        return bar;
    }

    private int BarStart(int bar) => (int)Math.Round(score.Seconds(bar * score.BarLength) * 1000);

    /// <summary>Notes a second in the sections of a kind.</summary>
    private double Density(char kind)
    {
        var sections = score.Form.Where(section => section.Kind == kind).ToList();
        var count = sections.Sum(section =>
            notes.Count(note =>
                note.Time >= BarStart(section.FirstBar) && note.Time < BarStart(section.FirstBar + section.BarCount)
            )
        );
        var seconds = sections.Sum(section =>
            (BarStart(section.FirstBar + section.BarCount) - BarStart(section.FirstBar)) / 1000.0
        );
        return count / seconds;
    }
}
