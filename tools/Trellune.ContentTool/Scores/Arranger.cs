namespace Trellune.ContentTool;

/// <summary>Writes out the notes of one track for a whole song.</summary>
internal sealed partial class Arranger(Score score, Track track)
{
    /// <summary>The silence before a note, in seconds, that lets a wind or a bow attack anew.</summary>
    private const double Breath = 0.035;

    /// <summary>In seconds.</summary>
    public List<Note> Arrange()
    {
        // A little unevenness keeps the band from sounding mechanical; the seed keeps builds alike.
        var unevenness = new Random(track.Instrument.Program);
        return
        [
            .. from section in score.Form
            where track.Kinds.Contains(section.Kind)
            from note in Play(section).Select(score.InSeconds)
            select new Note(
                note.Start,
                Math.Max(note.Length - Breath, note.Length * 0.7),
                note.Pitch + track.Octave * Pitch.Octave,
                (int)(note.Velocity * section.Dynamics) + unevenness.Next(-3, 4)
            ),
        ];
    }

    private IEnumerable<Note> Play(Section section) =>
        track.Role switch
        {
            Role.Lead => Sing(section, section.Melody),
            Role.Counter => Sing(section, section.Counter),
            Role.Harmony => Harmonise(Sing(section, section.Melody)),
            Role.Drums => EachBar(section, Drum),
            _ => EachBar(section, Accompany),
        };

    private static IEnumerable<Note> EachBar(Section section, Func<Section, int, IEnumerable<Note>> play) =>
        Enumerable.Range(0, section.BarCount).SelectMany(bar => play(section, bar));

    private bool IsFinalBar(Section section, int bar) => section.FirstBar + bar == score.BarCount - 1;

    // abc2midi's accents are narrowed, so that the notes off the beat still carry.
    private IEnumerable<Note> Sing(Section section, Passage? passage) =>
        score.Place(section, passage).Select(note => note with { Velocity = 68 + note.Velocity / 3 });

    /// <summary>Puts a chord note under each chord note of the melody and holds it under the others.</summary>
    private List<Note> Harmonise(IEnumerable<Note> melody)
    {
        const int minorThird = 3;
        var voice = new List<Note>();
        foreach (var note in melody)
        {
            var (chord, _) = score.ChordAt(note.Start);
            if (chord.Contains(note.Pitch))
                voice.Add(note with { Pitch = chord.Voicing(note.Pitch - minorThird - 11)[^1] });
            else if (voice is [.., var last] && chord.Contains(last.Pitch))
                if (last.End > note.Start - Note.Tolerance)
                    voice[^1] = last with { Length = note.End - last.Start };
        }
        return voice;
    }

    private IEnumerable<Note> Drum(Section section, int bar)
    {
        var start = (section.FirstBar + bar) * score.BarLength;
        var isFinal = IsFinalBar(section, bar);
        if (isFinal || (section.IsClimax && bar == 0))
        {
            yield return Hit(Groove.Drums["crash"], start, 'X');
            yield return Hit(Groove.Drums["kick"], start, 'X');
        }
        if (isFinal)
            yield break;

        var next = score.Form.Find(other => other.FirstBar == section.FirstBar + bar + 1);
        var fill = next != null && (next.Kind != section.Kind || next.IsClimax) ? track.Fill : null;
        foreach (var (drum, pattern) in (fill ?? track.Grooves[section.Kind]).Lines)
        foreach (var stroke in pattern.StrokesIn(bar))
            yield return Hit(drum, start + stroke.Start * score.BarLength, stroke.Symbol);

        static Note Hit(Groove.Drum drum, double time, char symbol) =>
            new(time, 1, drum.Key, Accented(drum.Velocity, symbol));
    }

    private static int Accented(int velocity, char symbol) =>
        symbol switch
        {
            'X' => velocity + 12,
            'o' => velocity * 2 / 3,
            _ => velocity,
        };
}
