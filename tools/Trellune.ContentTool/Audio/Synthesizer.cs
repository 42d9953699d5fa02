/*
 * Renders notes to audio by way of the external fluidsynth program. Play has ToMidi turn the notes
 * into MIDI events, exports them to a scratch file, runs the synthesizer on it and copies the raw
 * samples into a Recording of the requested length. Both scratch files are deleted when Play
 * returns, so the output is read before that.
 */
using System.Runtime.InteropServices;
using NAudio.Midi;

namespace Trellune.ContentTool;

/// <summary>Plays notes on one instrument of a General MIDI sound font.</summary>
internal static class Synthesizer
{
    private const string DefaultSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    /// <summary>
    /// General MIDI keeps channel 10 for percussion, and NAudio counts channels from 1.
    /// </summary>
    private const int KitChannel = 10;
    private const int ReverbSend = 91;

    // At MIDI's default tempo of two quarter notes a second, a tick is a millisecond.
    private const int TicksPerQuarter = 500;
    /// <summary>
    /// Follows from TicksPerQuarter at two quarters a second, so the two must change together;
    /// ToMidi writes no tempo event.
    /// </summary>
    private const int TicksPerSecond = 1000;

    /// <param name="notes">In seconds.</param>
    /// <param name="reverb">0 (dry) to 127.</param>
    public static Recording Play(Instrument instrument, IEnumerable<Note> notes, int reverb, double seconds)
    {
        var font = Environment.GetEnvironmentVariable("TRELLUNE_SOUND_FONT") ?? DefaultSoundFont;
        if (!File.Exists(font))
            throw new ContentException($"No sound font at {font}; see docs/adding-a-song.md.");

        using var midi = new ScratchFile();
        using var raw = new ScratchFile();
        MidiFile.Export(midi.Path, ToMidi(instrument, notes, reverb, seconds));
        // Rate and sample format must match what Recording holds, since the output has no header.
        // The -F stays last because the path added after it is its value.
        const string options =
            "-niq -C0 -r 44100 -T raw -O float -o synth.dynamic-sample-loading=1 "
            + "-o synth.reverb.room-size=0.62 -o synth.reverb.damp=0.35 -o synth.reverb.width=0.9 "
            + "-o synth.reverb.level=0.7 -F";
        ExternalTool.Run("fluidsynth", [.. options.Split(' '), raw.Path, font, midi.Path]);

        var played = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw.Path).AsSpan());
        var recording = Recording.Silence(seconds);
        // Output past the requested length is cut off, and a shorter one leaves silence at the
        // end.
        played[..Math.Min(played.Length, recording.Samples.Length)].CopyTo(recording.Samples);
        return recording;
    }

    private static MidiEventCollection ToMidi(
        Instrument instrument,
        IEnumerable<Note> notes,
        int reverb,
        double seconds
    )
    {
        var channel = instrument.IsKit ? KitChannel : 1;
        var events = new MidiEventCollection(0, TicksPerQuarter);
        var track = events.AddTrack();
        track.Add(new PatchChangeEvent(0, channel, instrument.Program));
        track.Add(new ControlChangeEvent(0, channel, (MidiController)ReverbSend, reverb));
        foreach (var key in notes.GroupBy(note => note.Pitch))
        {
            // A key is let go before it is struck again, or the old release would cut the new note.
            var nextStart = Tick(seconds);
            // Going backwards makes nextStart the start of the following note on this key. Of
            // notes that start on the same tick, one is kept.
            foreach (var note in key.DistinctBy(n => Tick(n.Start)).OrderByDescending(n => n.Start))
            {
                var start = Tick(note.Start);
                // A note from 1000 to 1500 with the next at 1500 ends at 1499. With the next at
                // 1001 it still lasts one tick, to 1001.
                var end = Math.Max(start + 1, Math.Min(Tick(note.End), nextStart - 1));
                // At least 1, because MIDI reads a note-on with velocity 0 as a note-off.
                var velocity = Math.Clamp(note.Velocity, 1, 127);
                track.Add(new NoteEvent(start, channel, MidiCommandCode.NoteOn, key.Key, velocity));
                track.Add(new NoteEvent(end, channel, MidiCommandCode.NoteOff, key.Key, 0));
                nextStart = start;
            }
        }
        track.Add(new MetaEvent(MetaEventType.EndTrack, 0, Tick(seconds) + 1));
        return events;
    }

    private static long Tick(double seconds) => (long)Math.Round(seconds * TicksPerSecond);
}
