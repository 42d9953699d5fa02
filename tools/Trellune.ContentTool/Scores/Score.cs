namespace Trellune.ContentTool;

/// <summary>A song as written: its form and its band. Times are in quarter notes.</summary>
public sealed class Score
{
    public double BarLength { get; set; }

    /// <summary>A quarter note, or a dotted one in 3/8, 6/8 and 9/8.</summary>
    public double BeatLength { get; set; }
    public double SecondsPerQuarter { get; set; }

    /// <summary>The span whose second half is delayed (1 swings eighth notes); 0 plays straight.</summary>
    public double SwingSpan { get; set; }
    public List<Section> Form { get; } = [];
    public List<Track> Tracks { get; } = [];

    public int BarCount => Form.Sum(section => section.BarCount);

    /// <summary>The notes of a passage, placed and transposed as the section plays them.</summary>
    public IEnumerable<Note> Place(Section section, Passage? passage) =>
        (passage?.Notes ?? []).Select(note =>
            note with
            {
                Start = note.Start + section.FirstBar * BarLength,
                Pitch = note.Pitch + section.Transpose,
            }
        );

    /// <summary>The chord that sounds at a moment, and the moment at which it ends or its bar does.</summary>
    public (Chord Chord, double End) ChordAt(double time)
    {
        var position = (time + Note.Tolerance) / BarLength;
        var bar = Math.Min((int)position, BarCount - 1);
        var section = Form.Last(section => section.FirstBar <= bar);
        var chords = section.Melody.Bars[bar - section.FirstBar];
        var index = Math.Min((int)((position - bar) * chords.Length), chords.Length - 1);
        var end = (bar + (index + 1.0) / chords.Length) * BarLength;
        return (chords[index].Transposed(section.Transpose), end);
    }

    public double Seconds(double time)
    {
        const double swungMiddle = 0.64;
        if (SwingSpan > 0)
        {
            var phase = time / SwingSpan % 1;
            time += SwingSpan * (swungMiddle - 0.5) * (1 - Math.Abs(2 * phase - 1));
        }
        return time * SecondsPerQuarter;
    }

    public Note InSeconds(Note note) =>
        note with
        {
            Start = Seconds(note.Start),
            Length = Seconds(note.End) - Seconds(note.Start),
        };
}
