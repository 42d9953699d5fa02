namespace Trellune.ContentTool;

/// <summary>A note that the chart may tile, as the chart sees it; time and length are in milliseconds.</summary>
/// <param name="Bar">Counted from the start of its section.</param>
/// <param name="Stress">3 on the first beat of a bar, down to 0 between the eighth notes.</param>
/// <param name="IsCounter">Of the counter-line, which the climaxes tile where the melody leaves room.</param>
internal sealed record MelodyNote(int Time, int Length, Section Section, int Bar, int Stress, bool IsCounter = false)
{
    public const int OnBeat = 2;
    public const int Downbeat = 3;

    /// <summary>In ms: an intro that the lead plays is tiled from its last note to begin by then.</summary>
    private const int LongestUntiledIntro = (int)(SongGoals.LatestFirstTile * 1000);

    /// <summary>The melody after the intro, and the end of a long intro that the lead plays.</summary>
    public static IEnumerable<MelodyNote> AllOf(Score score)
    {
        var notes = NotesOf(score, section => section.Melody, isCounter: false).ToList();
        var leadsIntro = score.Tracks.Any(track => track.Role == Role.Lead && track.Kinds.Contains('i'));
        var intro = notes.Where(note => note.Section.IsIntro).ToList();
        var from = leadsIntro ? intro.LastOrDefault(note => note.Time <= LongestUntiledIntro)?.Time : null;
        var introEnd = notes.FirstOrDefault(note => !note.Section.IsIntro)?.Time ?? int.MaxValue;
        return from < introEnd && introEnd > LongestUntiledIntro
            ? notes.Where(note => !note.Section.IsIntro || note.Time >= from)
            : notes.Where(note => !note.Section.IsIntro);
    }

    /// <summary>The counter-line's notes in the climaxes.</summary>
    public static IEnumerable<MelodyNote> CounterOf(Score score) =>
        NotesOf(score, section => section.IsClimax ? section.Counter : null, isCounter: true);

    private static IEnumerable<MelodyNote> NotesOf(Score score, Func<Section, Passage?> passage, bool isCounter) =>
        from section in score.Form
        from note in score.Place(section, passage(section)).DistinctBy(note => note.Start)
        let played = score.InSeconds(note)
        select new MelodyNote(
            (int)Math.Round(played.Start * 1000),
            (int)Math.Round(played.Length * 1000),
            section,
            (int)((note.Start + Note.Tolerance) / score.BarLength) - section.FirstBar,
            StressOf(note.Start, score),
            isCounter
        );

    private static int StressOf(double time, Score score)
    {
        double[] grids = [0.5, score.BeatLength, score.BarLength];
        return grids.Count(grid => Math.Abs(Math.IEEERemainder(time, grid)) < Note.Tolerance);
    }
}
