/*
 * Renders each row of the sound sheet to an Ogg file, then writes a JSON list that gives each file
 * its address and label. Run walks the rows, Record mixes a row's layers and sets the loudness,
 * and Notes turns the step notation into timed notes. The list comes last, so an exception that
 * ends the loop leaves the old one in place.
 */
using System.Globalization;

namespace Trellune.ContentTool;

/// <summary>Records the effects of <c>content/sounds/sounds.tsv</c>, which explains its columns.</summary>
internal static class SoundBuild
{
    private const int Reverb = 45;
    private const int LoopTailSeconds = 2;

    public static void Run(string content, string[] args)
    {
        var addresses = new List<object>();
        foreach (var row in Sheet.Read(Path.Combine(content, "sounds/sounds.tsv")).Rows)
        {
            var file = $"sounds/{row.Cells[1]}.ogg";
            SourceText.At(row.File, row.Number, () => Record(row.Cells).WriteOgg(Path.Combine(content, file)));
            addresses.Add(
                new
                {
                    address = $"Sound/{row.Cells[0]}",
                    file,
                    labels = new[] { "Sound" },
                }
            );
        }
        JsonList.Write(Path.Combine(content, "addresses/sounds.json"), addresses);
    }

    private static Recording Record(string[] cells)
    {
        if (cells is not [_, _, var volume, var level, var length, var mode, var layers])
            throw new FormatException("a sound has seven cells");
        var seconds = Number(length);
        var loops = mode == "loop";
        var sound = Recording.Silence(seconds);
        foreach (var layer in layers.Split(';'))
        {
            if (SourceText.Words(layer) is not [var instrument, var step, .. var steps])
                throw new FormatException("a layer is an instrument, a step in ms and notes");
            var notes = Notes(steps, Number(step) / 1000);
            var played = Synthesizer.Play(Instrument.Named(instrument), notes, Reverb, seconds + LoopTailSeconds);
            sound.Add(played, 1);
            // What rings past the end of a loop sounds at its start.
            if (loops)
                sound.Add(new(played.Samples[sound.Samples.Length..]), 1);
        }

        if (!loops)
            sound.FadeOut(seconds * 0.4);
        // The volume counts towards the loudness heard, so a lower one gets a stronger recording:
        // with a highest loudness of -20 and a volume of 0.5, about -26 is heard, and level 0 then
        // amplifies by 10 dB.
        var heardLufs = Loudness.Highest(sound) + 20 * Math.Log10(Number(volume));
        sound.Amplify(SongMixer.TargetLufs + Number(level) - heardLufs);
        sound.Limit(-2);
        return sound;
    }

    /// <summary>
    /// A "-" lengthens the note before it and "." is silence. At 0.1 s a step, a note, "-", "." and
    /// two names joined by "+" give one note at 0 lasting 0.2 s and two at 0.3 s lasting 0.1 s.
    /// </summary>
    private static List<Note> Notes(string[] steps, double stepSeconds) =>
        [
            .. from step in steps.Index()
            where step.Item is not ("." or "-")
            let held = steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count()
            from name in step.Item.Split('+')
            select new Note(step.Index * stepSeconds, (held + 1) * stepSeconds, Pitch.Parse(name), 96),
        ];

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
