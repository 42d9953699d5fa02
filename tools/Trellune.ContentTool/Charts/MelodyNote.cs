namespace Trellune.ContentTool;

/// <summary>A note that the chart may tile, as the chart sees it; time and length are in milliseconds.</summary>
/// <param name="Bar">Counted from the start of its section.</param>
/// <param name="Stress">3 on the first beat of a bar, down to 0 between the eighth notes.</param>
/// <param name="Voice">Who plays it: the climaxes tile the counter-line and the drums where the melody leaves room.</param>
internal sealed record MelodyNote(
    int Time,
    int Length,
    Section Section,
    int Bar,
    int Stress,
    Voice Voice = Voice.Melody
)
{
    /// <summary>The drums whose strokes drive a climax: kick, snare and clap.</summary>
    private static readonly string[] DrivingDrums = ["kick", "snare", "clap"];

    /// <summary>Swell into their notes, too slowly for a tile on their start to be heard.</summary>
    private static readonly HashSet<Instrument> SlowToSpeak =
    [
        .. new[]
        {
            "strings",
            "slow-strings",
            "synth-strings",
            "tremolo-strings",
            "choir",
            "voices",
            "warm-pad",
            "halo-pad",
        }.Select(Instrument.Named),
    ];

    /// <summary>A stroke this much softer than a plain one, as a factor of its velocity, is a ghost note.</summary>
    private const double SoftStroke = 0.8;

    public const int OnBeat = 2;
    public const int Downbeat = 3;

    /// <summary>In ms: an intro that the lead plays is tiled from its last note to begin by then.</summary>
    private const int LongestUntiledIntro = (int)(SongGoals.LatestFirstTile * 1000);

    /// <summary>The melody after the intro, and the end of a long intro that the lead plays.</summary>
    public static IEnumerable<MelodyNote> AllOf(Score score)
    {
        var notes = NotesOf(score, section => section.Melody, Voice.Melody).ToList();
        var leadsIntro = score.Tracks.Any(track => track.Role == Role.Lead && track.Kinds.Contains('i'));
        var intro = notes.Where(note => note.Section.IsIntro).ToList();
        var from = leadsIntro ? intro.LastOrDefault(note => note.Time <= LongestUntiledIntro)?.Time : null;
        var introEnd = notes.FirstOrDefault(note => !note.Section.IsIntro)?.Time ?? int.MaxValue;
        return from < introEnd && introEnd > LongestUntiledIntro
            ? notes.Where(note => !note.Section.IsIntro || note.Time >= from)
            : notes.Where(note => !note.Section.IsIntro);
    }

    /// <summary>The counter-line's notes in the climaxes where an instrument that speaks at once plays it.</summary>
    public static IEnumerable<MelodyNote> CounterOf(Score score)
    {
        var players = score
            .Tracks.Where(track => track.Role == Role.Counter && !SlowToSpeak.Contains(track.Instrument))
            .ToList();
        return NotesOf(
            score,
            section =>
                section.IsClimax && players.Any(track => track.Kinds.Contains(section.Kind)) ? section.Counter : null,
            Voice.Counter
        );
    }

    /// <summary>
    /// The climaxes' strokes of the kick, the snare and the clap, but for those in the last bar of each phrase, which
    /// keeps its breath.
    /// </summary>
    public static IEnumerable<MelodyNote> DrumsOf(Score score, int phraseBars)
    {
        var drums = DrivingDrums.Select(name => Groove.Drums[name]).ToList();
        var strokes = score
            .Tracks.Where(track => track.Role == Role.Drums)
            .SelectMany(track => new Arranger(score, track).Arrange())
            .Where(note => drums.Any(drum => drum.Key == note.Pitch && note.Velocity >= SoftStroke * drum.Velocity))
            .Select(note => (int)Math.Round(note.Start * 1000))
            .ToHashSet();
        var sixteenth = score.BeatLength / 4;
        return from section in score.Form
            where section.IsClimax
            from bar in Enumerable.Range(0, section.BarCount)
            where bar % phraseBars != phraseBars - 1
            from step in Enumerable.Range(0, (int)Math.Round(score.BarLength / sixteenth))
            let start = (section.FirstBar + bar) * score.BarLength + step * sixteenth
            let time = (int)Math.Round(score.Seconds(start) * 1000)
            where strokes.Contains(time)
            select new MelodyNote(time, 0, section, bar, StressOf(start, score), Voice.Drums);
    }

    private static IEnumerable<MelodyNote> NotesOf(Score score, Func<Section, Passage?> passage, Voice voice) =>
        from section in score.Form
        from note in score.Place(section, passage(section)).DistinctBy(note => note.Start)
        let played = score.InSeconds(note)
        select new MelodyNote(
            (int)Math.Round(played.Start * 1000),
            (int)Math.Round(played.Length * 1000),
            section,
            (int)((note.Start + Note.Tolerance) / score.BarLength) - section.FirstBar,
            StressOf(note.Start, score),
            voice
        );

    private static int StressOf(double time, Score score)
    {
        double[] grids = [0.5, score.BeatLength, score.BarLength];
        return grids.Count(grid => Math.Abs(Math.IEEERemainder(time, grid)) < Note.Tolerance);
    }
}
