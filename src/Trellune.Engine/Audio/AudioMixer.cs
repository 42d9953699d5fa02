namespace Trellune.Engine;

/// <summary>
/// Sums every sounding source into one stereo signal. It has one time line with two readers: the game is at
/// <see cref="Now"/>, the device at <see cref="MixedSeconds"/>, and <see cref="AudioClock"/> keeps them together.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int DefaultBufferFrames = 512;

    /// <summary>The level above which the sum is bent rather than clipped.</summary>
    private const float Knee = 0.9f;

    /// <summary>Seconds for which a finished voice is kept, since the device may be behind the game.</summary>
    private const double Afterlife = 0.5;

    // Guards the voices and the cursor, which the device's thread reads.
    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private short[] scratch = [];
    private long mixedFrames;

    public static AudioMixer Current => World.Current.Audio;

    /// <summary>The audio configuration changed; true when it is because the output device did.</summary>
    public event Action<bool>? ConfigurationChanged;

    /// <summary>A source was told to play a clip, audibly or not.</summary>
    public event Action<AudioSource, AudioClip>? ClipStarted;

    /// <summary>None without a window. Sources keep time all the same.</summary>
    public IAudioOutput? Output { get; set; }

    public int BufferFrames { get; private set; } = DefaultBufferFrames;

    /// <summary>The game's place on the time line, in seconds. It ignores the time scale.</summary>
    public double Now { get; private set; }

    /// <summary>The device's place on the time line: the end of the samples it has taken, in seconds.</summary>
    public double MixedSeconds => (double)Volatile.Read(ref mixedFrames) / SampleRate;

    /// <summary>While set, the output falls silent and the device's place stands still.</summary>
    public bool Paused
    {
        get;
        internal set
        {
            if (field && !value)
                Realign();
            field = value;
        }
    }

    /// <summary>Tells the clock that the device lost time by being opened, which is no drift to steer after.</summary>
    internal bool OutputRestarted { get; set; }

    /// <summary>
    /// Decodes an Ogg Vorbis, MP3 or WAV file; meant for a background thread. A world without an output puts off
    /// the work until the samples are read, which in most tests is never.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no sound that can be played, or lasts longer.</exception>
    public AudioClip Decode(string name, byte[] file, double longestSeconds = double.PositiveInfinity) =>
        AudioDecoder.Decode(name, file, onDemand: Output is null, longestSeconds);

    /// <summary>Opens the output again with another buffer size. False when that fails.</summary>
    public bool Reset(int bufferFrames)
    {
        BufferFrames = bufferFrames;
        var opened = Output?.Open(bufferFrames) ?? true;
        Realign();
        OutputRestarted = true;
        return opened;
    }

    /// <summary>Called by the host, on the main thread.</summary>
    public void NotifyConfigurationChanged(bool deviceWasChanged) =>
        Guard.Run(() => ConfigurationChanged?.Invoke(deviceWasChanged));

    /// <summary>Moves the device's place to the game's, or <paramref name="ahead"/> seconds past it.</summary>
    public void Realign(double ahead = 0)
    {
        lock (gate)
            mixedFrames = (long)Math.Round((Now + ahead) * SampleRate);
    }

    /// <summary>Fills <paramref name="block"/> with the next interleaved stereo samples. Safe on any thread.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        lock (gate)
        {
            var paused = Paused;
            foreach (var voice in voices)
                voice.MixInto(block, mixedFrames, paused, ref scratch);
            if (!paused)
                mixedFrames += block.Length / Channels;
        }
        foreach (ref var value in block)
        {
            var excess = Math.Abs(value) - Knee;
            if (excess > 0)
                value = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), value);
        }
    }

    internal void AdvanceTo(double now)
    {
        Now = now;
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
                if (voices[i].IsOverAt(Now - Afterlife))
                    voices.RemoveAt(i);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }

    /// <summary>Starts a clip with the next sample the device takes, so that none of its attack is lost.</summary>
    internal void AddOneShot(AudioSource source, AudioClip clip, float volume)
    {
        lock (gate)
            voices.Add(new Voice(source, clip, Math.Max(Now, MixedSeconds), 0, source.Pitch) { Volume = volume });
    }

    internal void Release(Voice voice)
    {
        lock (gate)
            voice.ReleasedAt ??= Now;
    }

    internal void ReleaseAll(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source)
                Release(voice);
    }

    internal void Announce(AudioSource source, AudioClip clip) => ClipStarted?.Invoke(source, clip);
}
