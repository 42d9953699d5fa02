/*
 * Builds short sounds in memory, so a test can feed the mixer or a WAV reader without a sound
 * file.
 */
using System.Runtime.InteropServices;

namespace Trellune.Testing;

public static class TestSounds
{
    /// <summary>A mono sine wave at half of full scale.</summary>
    public static AudioClip Tone(
        double seconds,
        double hertz = 440,
        string name = "tone",
        int frequency = AudioMixer.SampleRate
    )
    {
        // The cast drops a part of a sample: 0.5 s at 8000 Hz gives 4000 values.
        var values = new short[(int)(seconds * frequency)];
        // The product is a double, so dividing by frequency keeps its fraction. The peak is 32767
        // / 2, cut to 16383.
        for (var i = 0; i < values.Length; i++)
            values[i] = (short)(Math.Sin(Math.Tau * hertz * i / frequency) * short.MaxValue / 2);
        return new AudioClip(name, values, channels: 1, frequency);
    }

    /// <summary>The bytes of a mono 16-bit WAV file.</summary>
    public static byte[] Wave(short[] values, int frequency) =>
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. MemoryMarshal.AsBytes<int>([16, 0x0001_0001, frequency, frequency * sizeof(short), 0x0010_0002]),
            .. "data"u8,
            .. BitConverter.GetBytes(values.Length * sizeof(short)),
            .. MemoryMarshal.AsBytes(values.AsSpan()),
        ];
}
