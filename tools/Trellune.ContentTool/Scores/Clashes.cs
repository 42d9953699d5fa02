namespace Trellune.ContentTool;

/// <summary>
/// Finds tune notes that rub against the harmony. Some are meant; most are a wrong chord or a forgotten
/// accidental.
/// </summary>
public static class Clashes
{
    /// <summary>In seconds: a note this long is heard against its chord.</summary>
    private const double LongSeconds = 0.5;

    /// <summary>
    /// In seconds, by semitones above the bass: how long a tune note must sound with a bass note to be
    /// heard against it. A minor ninth is heard at once; a tritone passes, as in many a folk tune, unless
    /// it is held.
    /// </summary>
    private static readonly Dictionary<int, double> HarshOverBass = new() { [1] = 0.25, [6] = LongSeconds };

    public static IEnumerable<string> In(Score score)
    {
        var bass = score
            .Tracks.Where(track => track.Role == Role.Bass)
            .SelectMany(track => new Arranger(score, track).Arrange())
            .ToList();
        return from section in score.Form.DistinctBy(section => (section.Melody, section.Counter))
            from note in score.Place(section, section.Melody).Concat(score.Place(section, section.Counter))
            let chord = score.ChordAt(note.Start).Chord
            where !chord.Contains(note.Pitch)
            let heard = score.InSeconds(note)
            let rub = Rub(heard, chord, bass)
            where rub != null
            select $"step {score.Form.IndexOf(section) + 1} of the form, bar "
                + $"{(int)(note.Start / score.BarLength) - section.FirstBar + 1}: {rub}";
    }

    /// <param name="note">In seconds, as are the bass notes.</param>
    private static string? Rub(Note note, Chord chord, List<Note> bass)
    {
        if (note.Length > LongSeconds && chord.Contains(note.Pitch - 1))
            return "a long note rubs against its chord";
        var rubs = bass.Any(low =>
            HarshOverBass.TryGetValue(Pitch.AtOrAbove(0, note.Pitch - low.Pitch), out var heardAfter)
            && Math.Min(note.End, low.End) - Math.Max(note.Start, low.Start) >= heardAfter
        );
        return rubs ? "a note rubs against the bass" : null;
    }
}
