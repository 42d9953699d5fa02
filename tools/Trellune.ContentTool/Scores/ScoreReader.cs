/*
 * Collects a score in two passes over the same file. The first goes line by line and gathers the
 * timing, the tracks, the form's steps and, under each P: label, the chords of each bar; the steps
 * become sections afterwards, when the passages are known. The second has abc2midi turn the file
 * into MIDI and deals the notes out to the passages by time, for which it needs the bar length and
 * the bar counts of the first. The fields keep what was collected, so an instance serves for a
 * single call of Read.
 */
using System.Text.RegularExpressions;
using NAudio.Midi;

namespace Trellune.ContentTool;

/// <summary>
/// Reads an ABC score. abc2midi reads the notes; the chords, the form and the band, which it has no
/// use for, are read here.
/// </summary>
public sealed partial class ScoreReader(string file, IReadOnlyDictionary<string, Groove> grooves)
{
    private readonly Score score = new();
    /// <summary>
    /// The order matters: ReadBars adds to the last passage, and ReadNotes lays the passages end to
    /// end as written.
    /// </summary>
    private readonly OrderedDictionary<string, Passage> passages = [];
    /// <summary>
    /// Kept as text until the whole file is read, since a step may name a passage written further
    /// down; the line is for error reports.
    /// </summary>
    private (int Line, string[] Steps) form = (1, []);
    private int lineNumber;

    public Score Read()
    {
        SourceText.ForEachLine(file, ReadLine);
        // Zero means that no such line was read. A value must follow its colon without a space:
        // "M: 4/4" makes two words and is passed over like other fields.
        if (score.BarLength == 0 || score.SecondsPerQuarter == 0 || form.Steps.Length == 0)
            throw new ContentException(file, 1, "a score needs M:, Q: and %%form");
        // Each section starts at the bar count of those already added, so the order counts: after
        // sections of 8 and 4 bars the next has FirstBar 12.
        foreach (var step in form.Steps)
            SourceText.At(file, form.Line, () => score.Form.Add(ReadSection(step)));
        ReadNotes();
        return score;
    }

    private void ReadLine(string line)
    {
        lineNumber++;
        switch (SourceText.Words(line))
        {
            case ["%%form", .. var steps]:
                form = (lineNumber, steps);
                break;
            case ["%%track", .. var words]:
                score.Tracks.Add(Track.Parse(words, grooves));
                break;
            case ["%%swing", var noteValue]:
                // The span covers a pair of notes: 1/8 is 0.5 quarters, which gives 1.
                score.SwingSpan = 2 * Quarters(noteValue);
                break;
            case [['M', ':', .. var meter]]:
                score.BarLength = Quarters(meter);
                score.BeatLength = meter.EndsWith("/8") ? 1.5 : 1;
                break;
            case [['Q', ':', .. var tempo]] when tempo.Split('=') is [var beat, var perMinute]:
                score.SecondsPerQuarter = 60 / (Quarters(beat) * int.Parse(perMinute));
                break;
            case [['P', ':', .. var name]]:
                if (!passages.TryAdd(name, new()))
                    throw new FormatException($"passage {name} is written twice");
                break;
            case [] or [['%', ..], ..] or [[_, ':', ..], ..]:
                break;
            default:
                ReadBars(line.Trim());
                break;
        }
    }

    private void ReadBars(string line)
    {
        // ReadNotes places a passage by its count of bars, so a bar that runs over a line end or
        // is played twice would shift the passages after it.
        if (passages.Count == 0 || !line.EndsWith('|') || line.Contains(':'))
            throw new FormatException("expected whole bars under a P: label, without repeat signs");
        var bars = passages.Values.Last().Bars;
        foreach (var bar in line.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting at the quotes leaves the chord symbols at the odd places.
            Chord[] chords = [.. bar.Split('"').Where((_, i) => i % 2 == 1).Select(Chord.Parse)];
            // A bar without a chord takes the last one of the bar before: [Am, F] is followed by
            // [F]. Only a passage that opens without a chord gets empty bars.
            bars.Add(chords.Length > 0 || bars.Count == 0 ? chords : [.. bars[^1].TakeLast(1)]);
        }
    }

    private Section ReadSection(string step)
    {
        var match = FormStep().Match(step);
        if (!match.Success)
            throw new FormatException($"\"{step}\" is not PASSAGE[+COUNTER]/KIND[SEMITONES]");
        var melody = Named(match.Groups[1].Value);
        var counter = match.Groups[2].Success ? Named(match.Groups[2].Value) : null;
        // Score.ChordAt needs a chord in each bar; checking the first is enough, as ReadBars
        // carries it on.
        if (melody.Bars is [] or [[], ..])
            throw new FormatException($"the melody of {step} must begin with a chord");
        if (counter != null && counter.Bars.Count != melody.Bars.Count)
            throw new FormatException($"the two voices of {step} differ in length");
        var transpose = match.Groups[4].Success ? int.Parse(match.Groups[4].Value) : 0;
        return new(melody, counter, match.Groups[3].Value[0], transpose, score.BarCount);

        Passage Named(string name) =>
            passages.GetValueOrDefault(name) ?? throw new FormatException($"no passage {name}");
    }

    /// <summary>Plays the passages once, in written order, and hands each its own notes.</summary>
    private void ReadNotes()
    {
        using var midiFile = new ScratchFile();
        var report = ExternalTool.Run("abc2midi", file, "-NGUI", "-o", midiFile.Path);
        if (Complaint().Match(report) is { Success: true } complaint)
        {
            var line = int.Parse(complaint.Groups[1].Value);
            throw new ContentException(file, line, complaint.Groups[2].Value);
        }

        var midi = new MidiFile(midiFile.Path, strictChecking: false);
        double quarter = midi.DeltaTicksPerQuarterNote;
        // abc2midi starts every note one tick late.
        var notes = midi
            .Events.SelectMany(track => track.OfType<NoteOnEvent>())
            .Where(on => on.Velocity > 0)
            .Select(on => new Note(
                (on.AbsoluteTime - 1) / quarter,
                (on.NoteLength + 1) / quarter,
                on.NoteNumber,
                on.Velocity
            ))
            .ToList();
        double start = 0;
        foreach (var passage in passages.Values)
        {
            var end = start + passage.Bars.Count * score.BarLength;
            // The tolerance gives a note that rounding puts just before a border to the passage
            // that starts there, and its start is then raised to 0.
            passage.Notes.AddRange(
                from note in notes
                where note.Start > start - Note.Tolerance && note.Start < end - Note.Tolerance
                select note with
                {
                    Start = Math.Max(0, note.Start - start),
                }
            );
            start = end;
        }
    }

    private static double Quarters(string fraction) =>
        fraction.Split('/') is [var count, var unit]
            ? 4.0 * int.Parse(count) / int.Parse(unit)
            : throw new FormatException($"\"{fraction}\" is not a fraction");

    [GeneratedRegex($@"^([A-Z])(?:\+([A-Z]))?/([{Section.Kinds}])([+-]\d+)?$")]
    private static partial Regex FormStep();

    [GeneratedRegex(@"(?:Warning|Error) in line-char (\d+)-\d+ : (.*)")]
    private static partial Regex Complaint();
}
