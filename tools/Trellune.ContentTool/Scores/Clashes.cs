namespace Trellune.ContentTool;

/// <summary>
/// Finds long notes a semitone above a note of their chord. Some are meant; most are a wrong chord
/// or a forgotten accidental.
/// </summary>
internal static class Clashes
{
    private const double LongSeconds = 0.5;

    public static IEnumerable<string> In(Score score) =>
        from section in score.Form.DistinctBy(section => (section.Melody, section.Counter))
        from note in score.Place(section, section.Melody).Concat(score.Place(section, section.Counter))
        let chord = score.ChordAt(note.Start).Chord
        where score.InSeconds(note).Length > LongSeconds
        where !chord.Contains(note.Pitch) && chord.Contains(note.Pitch - 1)
        select $"step {score.Form.IndexOf(section) + 1} of the form, bar "
            + $"{(int)(note.Start / score.BarLength) - section.FirstBar + 1}: a long note rubs against its chord";
}
