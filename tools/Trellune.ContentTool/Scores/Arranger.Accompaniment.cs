/*
 * Turns the strokes of a track's pattern into notes of the chords under them, for the roles that
 * neither sing nor drum. Accompany, called once a bar, cuts strokes at chord changes and asks
 * Pitches for each piece's notes; BassPitch answers for the bass. Times stay in the score's units
 * until Arrange makes them seconds.
 */
namespace Trellune.ContentTool;

// The tracks that play a pattern over the chords.
internal sealed partial class Arranger
{
    private const int LowestBassRoot = 33; // A1
    private const int LowestPowerRoot = 40; // E2
    private const int LowestChordNote = 55; // G3
    private const double StrumSeconds = 0.007;

    private IEnumerable<Note> Accompany(Section section, int bar)
    {
        var barStart = (section.FirstBar + bar) * score.BarLength;
        // Whatever its pattern, the band ends on one held chord.
        var strokes = IsFinalBar(section, bar)
            ? [new(0, 1, track.Role == Role.Bass ? '1' : 'X')]
            : track.Patterns[section.Kind].StrokesIn(bar);
        foreach (var stroke in strokes)
        {
            var start = barStart + stroke.Start * score.BarLength;
            var end = start + stroke.Length * score.BarLength;
            // A stroke that is held across a change of chord is struck again.
            while (start < end - Note.Tolerance)
            {
                var (chord, chordEnd) = score.ChordAt(start);
                // A ringing track sounds on to the next chord even when its stroke is shorter.
                var length = (track.Rings ? chordEnd : Math.Min(end, chordEnd)) - start;
                var velocity = Accented(track.Role == Role.Bass ? 100 : 84, stroke.Symbol);
                // Seconds become quarter notes here. Each further string starts later and is
                // shortened by as much, so that all end together.
                var spread = track.Role == Role.Strum ? StrumSeconds / score.SecondsPerQuarter : 0;
                var pitches = Pitches(chord, stroke.Symbol, score.ChordAt(end).Chord);
                foreach (var (i, pitch) in pitches.Index())
                    yield return new(start + i * spread, length - i * spread, pitch, velocity);
                start = chordEnd;
            }
        }
    }

    private int[] Pitches(Chord chord, char symbol, Chord next)
    {
        var voicing = chord.Voicing(LowestChordNote);
        var root = Pitch.AtOrAbove(LowestPowerRoot, chord.Root);
        // An arpeggio's digits count up the voicing and go on an octave higher: over three notes
        // '5' gives step 4, the second note (4 % 3 = 1) raised by one octave (4 / 3 = 1).
        var step = symbol - '1';
        return track.Role switch
        {
            Role.Bass => [BassPitch(chord, symbol, next)],
            Role.Power => [root, root + chord.Fifth, root + Pitch.Octave],
            // An upstroke catches the high strings first.
            Role.Strum when symbol == 'o' => [voicing[0] + Pitch.Octave, voicing[^1], voicing[^2]],
            Role.Strum => [voicing[^1] - Pitch.Octave, .. voicing, voicing[0] + Pitch.Octave],
            Role.Arpeggio when char.IsDigit(symbol) =>
            [
                voicing[step % voicing.Length] + step / voicing.Length * Pitch.Octave,
            ],
            _ => voicing,
        };
    }

    private static int BassPitch(Chord chord, char symbol, Chord next)
    {
        var bass = Pitch.AtOrAbove(LowestBassRoot, chord.Bass);
        // With C going to F, 'l' gives G at 31, below the bass C at 36, and 'a' gives 40, a
        // semitone under the F at 41.
        return symbol switch
        {
            '1' => bass,
            '3' => Above(chord.Third),
            '5' => Above(chord.Fifth),
            // A triad has no seventh; its octave stands in.
            '7' when chord.Intervals.Length > 3 => Above(chord.Intervals[3]),
            't' => Above(chord.Third) + Pitch.Octave,
            'l' => Pitch.AtOrAbove(LowestBassRoot - 5, chord.Root + chord.Fifth),
            'a' => Pitch.AtOrAbove(LowestBassRoot, next.Bass) - 1,
            _ => bass + Pitch.Octave,
        };

        // Searching from above the bass avoids repeating it: in C/E the bass is 40, so '3' gives
        // 52.
        int Above(int interval) => Pitch.AtOrAbove(bass + 1, chord.Root + interval);
    }
}
