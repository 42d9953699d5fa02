namespace Trellune.Engine;

/// <summary>Plays one of its named clips at a time.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component, IUpdate
{
    private float time;
    private int nextEvent;
    private long frameStarted;

    /// <summary>Counts starts and stops, which shows when an event has played something else.</summary>
    private int generation;

    /// <summary>Raised when a clip that doesn't loop reaches its end.</summary>
    public event Action<AnimationClip>? Finished;

    public List<AnimationClip> Clips { get; } = [.. clips];

    /// <summary>Whether the first clip starts whenever the animator is enabled with none playing.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Below 0 the clip runs backwards, without events, and stops at its beginning.</summary>
    public float Speed { get; set; } = 1;
    public bool IgnoresTimeScale { get; set; }
    public AnimationClip? Current { get; private set; }
    public bool IsPlaying => Current is not null;

    public AnimationClip? Find(string name) => Clips.Find(clip => clip.Name == name);

    /// <summary>Starts a clip from its beginning, also when it is playing; without a name, the first.</summary>
    public void Play(string? name = null)
    {
        var clip = name is null ? Clips.FirstOrDefault() : Find(name);
        if (clip is null)
        {
            Log.Error($"\"{Node.Path}\" has no animation \"{name}\".");
            return;
        }
        (Current, time, nextEvent, frameStarted) = (clip, 0, 0, Time.Frame);
        generation++;
        clip.Sample(0);
    }

    /// <summary>Starts a clip at its end, for a <see cref="Speed"/> below 0.</summary>
    public void PlayFromEnd(string name)
    {
        Play(name);
        Current?.Sample(time = Current.Length);
    }

    /// <summary>Leaves everything as it stands now.</summary>
    public void Stop()
    {
        Current = null;
        generation++;
    }

    public void Update()
    {
        if (Current is not { } clip || frameStarted == Time.Frame)
            return;

        time += Speed * (IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta);
        if (Speed < 0)
        {
            clip.Sample(Math.Max(0, time));
            if (time <= 0)
                Stop();
            return;
        }

        while (clip is { Loop: true, Length: > 0 } && time >= clip.Length)
        {
            if (!PlayTo(clip, clip.Length))
                return;
            (time, nextEvent) = (time - clip.Length, 0);
        }
        if (!PlayTo(clip, Math.Min(time, clip.Length)) || time < clip.Length)
            return;

        Stop();
        if (clip.Next is not null)
            Play(clip.Next);
        Finished?.Invoke(clip);
    }

    protected override void OnEnable()
    {
        if (AutoPlay && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        if (AutoPlay)
            Stop();
    }

    /// <summary>Shows a moment and runs the events up to it. False when one of them ended the clip.</summary>
    private bool PlayTo(AnimationClip clip, float moment)
    {
        var before = generation;
        clip.Sample(moment);
        while (generation == before && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= moment)
            Guard.Run(clip.Events[nextEvent++].Action);
        return generation == before;
    }
}
