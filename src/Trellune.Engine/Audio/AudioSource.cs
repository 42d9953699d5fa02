namespace Trellune.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. While it is switched off it is silent but keeps time, so
/// a song without music still ends when it should.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3;

    private readonly AudioMixer mixer = AudioMixer.Current;
    private Voice? voice;
    private Spectrum? spectrum;
    private bool paused;

    /// <summary>Seconds into the clip at which the next play begins.</summary>
    private double cue;

    /// <summary>Setting it stops the clip that was playing and rewinds.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Rewind();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Mute { get; set; }

    /// <summary>Whether the clip plays each time the source is switched on.</summary>
    public bool PlayOnStart { get; set; }

    public bool Loop
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Retune();
        }
    }

    /// <summary>Playing speed; 1 is the clip's own.</summary>
    public float Pitch
    {
        get;
        set
        {
            if (field == value)
                return;
            field = Math.Clamp(value, 0, MaxPitch);
            Retune();
        }
    } = 1;

    /// <summary>Whether the clip is running, heard or not. One-shots don't count.</summary>
    public bool IsPlaying => voice is not null && !voice.IsOverAt(mixer.Now);

    /// <summary>Whether what it plays can be heard.</summary>
    public bool IsAudible => Gain > 0;

    /// <summary>
    /// The play position in seconds; 0 once the clip has ended. Setting a negative time makes the clip begin that
    /// much later.
    /// </summary>
    public float Time
    {
        get => (float)Math.Max(0, Position);
        set
        {
            var wasPlaying = IsPlaying;
            Hold(float.IsFinite(value) ? value : 0);
            if (wasPlaying)
                Run();
        }
    }

    internal float Gain => IsRunning && !Mute ? Volume : 0;

    private double Position => IsPlaying ? voice!.PositionAt(mixer.Now) : cue;

    /// <summary>Plays the clip from <see cref="Time"/>, in step with this frame's game time.</summary>
    public void Play()
    {
        Hold(Position);
        Run();
        if (voice is not null)
            mixer.Announce(this, voice.Clip);
    }

    /// <summary>Plays the clip from its beginning after <paramref name="seconds"/>, exact to the sample.</summary>
    public void PlayDelayed(float seconds)
    {
        Hold(-seconds * Pitch);
        Play();
    }

    /// <summary>Plays a clip once, over whatever is playing, at a volume relative to the source's.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not { IsDestroyed: false })
            return;
        mixer.AddOneShot(this, clip, volume);
        mixer.Announce(this, clip);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        Hold(Position);
        paused = true;
    }

    /// <summary>Goes on after <see cref="Pause"/>; does nothing otherwise.</summary>
    public void Resume()
    {
        if (paused)
            Run();
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        Rewind();
        mixer.ReleaseAll(this);
    }

    /// <summary>
    /// Fills <paramref name="bins"/>, a power of two in length, with the strength of what is heard of the clip's
    /// first channel, from 0 Hz to half the clip's frequency.
    /// </summary>
    public void GetSpectrum(Span<float> bins)
    {
        if (!IsPlaying || !IsAudible || Position < 0 || Clip is not { IsDecoded: true } clip)
        {
            bins.Clear();
            return;
        }
        if (spectrum?.Bins != bins.Length)
            spectrum = new Spectrum(bins.Length);
        spectrum.Measure(clip, (int)(Position * clip.Frequency), Gain, bins);
    }

    protected override void OnEnable()
    {
        if (PlayOnStart && !IsPlaying)
            Play();
    }

    protected override void OnDestroy() => Stop();

    private void Rewind()
    {
        Hold(0);
        paused = false;
    }

    private void Hold(double position)
    {
        if (voice is not null)
            mixer.Release(voice);
        voice = null;
        cue = position;
    }

    private void Run()
    {
        paused = false;
        if (Clip is not { IsDestroyed: false } clip)
            return;
        voice = new Voice(this, clip, mixer.Now, cue, Pitch) { Loop = Loop };
        cue = 0;
        mixer.Add(voice);
    }

    /// <summary>A voice's speed and looping are fixed, so a change carries on with a new one.</summary>
    private void Retune()
    {
        if (!IsPlaying)
            return;
        Hold(Position);
        Run();
    }
}
