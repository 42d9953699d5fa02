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
        var values = new short[(int)(seconds * frequency)];
        for (var i = 0; i < values.Length; i++)
            values[i] = (short)(Math.Sin(Math.Tau * hertz * i / frequency) * short.MaxValue / 2);
        return new AudioClip(name, values, channels: 1, frequency);
    }
}
