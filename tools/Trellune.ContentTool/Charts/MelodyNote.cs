namespace Trellune.ContentTool;

/// <summary>A note of the melody as the chart sees it; time and length are in milliseconds.</summary>
/// <param name="Bar">Counted from the start of its section.</param>
/// <param name="Stress">3 on the first beat of a bar, down to 0 between the eighth notes.</param>
internal sealed record MelodyNote(int Time, int Length, Section Section, int Bar, int Stress)
{
    public const int OnBeat = 2;
    public const int Downbeat = 3;

    public static IEnumerable<MelodyNote> AllOf(Score score) =>
        from section in score.Form
        where !section.IsIntro
        from note in score.Place(section, section.Melody).DistinctBy(note => note.Start)
        let played = score.InSeconds(note)
        select new MelodyNote(
            (int)Math.Round(played.Start * 1000),
            (int)Math.Round(played.Length * 1000),
            section,
            (int)((note.Start + Note.Tolerance) / score.BarLength) - section.FirstBar,
            StressOf(note.Start, score)
        );

    private static int StressOf(double time, Score score)
    {
        double[] grids = [0.5, score.BeatLength, score.BarLength];
        return grids.Count(grid => Math.Abs(Math.IEEERemainder(time, grid)) < Note.Tolerance);
    }
}
