namespace Trellune.Engine;

public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over game time. It plays by itself from the frame after it was made, so one that lasts a second ends a
/// second after that frame's time. Set it up with the calls of <see cref="TweenOptions"/>.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    /// <summary>Absorbs the rounding of summed frame times.</summary>
    private protected const double Tolerance = 1e-6;

    private bool measured;
    private bool started;
    private bool completing;
    private int loopsDone;

    private protected Tween(object? target, Ease ease)
    {
        Target = target;
        Ease = ease;
        World.Current.Shared<TweenRunner>().Add(this);
    }

    /// <summary>False once it has completed, been killed or lost its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public double Duration { get; private protected set; }

    /// <summary>Seconds since it was made.</summary>
    public double Elapsed { get; internal set; }

    /// <summary>The node or component that it ends with.</summary>
    internal object? Target { get; set; }
    internal Ease Ease { get; set; }
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IgnoresTimeScale { get; set; }
    internal bool InSequence { get; set; }
    internal long FrameMade { get; private set; } = Time.Frame;

    /// <summary>Whether the runner holds it, until it drops those that are over.</summary>
    internal bool IsQueued { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>Whether it has reached its end since it was last rewound.</summary>
    internal bool HasFinished { get; private set; }

    internal double EndTime
    {
        get
        {
            EnsureMeasured();
            return Loops == Forever ? double.PositiveInfinity : Delay + Duration * Loops;
        }
    }

    internal virtual bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>
    /// Stops it for good. With <paramref name="complete"/> it first jumps to its end and runs the callbacks on the
    /// way; an endless tween has no end and just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        // A callback on the way to the end may ask for the same again.
        if (complete && completing)
            return;
        completing = complete;
        if (complete && IsActive && Loops != Forever)
            PlayTo(EndTime);
        IsActive = false;
    }

    /// <summary>
    /// Plays it again from its beginning, with the same settings and callbacks, from the frame after this one as
    /// a new tween would. A value tween starts again from the value that there is then, or from its
    /// <see cref="ValueTween{T}.From"/>. An owner that plays the same change often keeps one and restarts it,
    /// instead of making a new one each time.
    /// </summary>
    public void Restart()
    {
        if (InSequence)
            throw new InvalidOperationException("A tween in a sequence is restarted with its sequence.");
        Reset();
        Elapsed = 0;
        FrameMade = Time.Frame;
        if (!IsQueued)
            World.Current.Shared<TweenRunner>().Add(this);
    }

    /// <summary>Forgets how far it has played, as if it had just been made.</summary>
    internal void Reset()
    {
        (measured, started, completing, loopsDone) = (false, false, false, 0);
        (HasFinished, IsActive) = (false, true);
        OnReset();
    }

    /// <summary>Forgets what it read or worked out as it started.</summary>
    private protected virtual void OnReset() { }

    /// <summary>Plays forwards to a time counted from its making, with callbacks.</summary>
    internal void PlayTo(double time)
    {
        if (HasLostTarget)
            IsActive = false;
        if (!IsActive || HasFinished || time + Tolerance < Delay)
            return;

        if (!started)
        {
            started = true;
            Guard.Run(Started);
            EnsureMeasured();
            Begin();
        }

        var played = Math.Max(0, time - Delay);
        while (IsActive && loopsDone != Loops && played + Tolerance >= (loopsDone + 1) * Duration)
        {
            ShowLoop(loopsDone, 1);
            loopsDone++;
            if (Duration <= 0 && Loops == Forever)
                return;
            if (loopsDone != Loops && LoopMode == LoopMode.Restart)
                Rewind();
        }
        if (!IsActive)
            return;

        if (loopsDone != Loops)
            ShowLoop(loopsDone, Math.Max(0, played / Duration - loopsDone));
        Guard.Run(Updated);
        if (loopsDone != Loops || !IsActive || HasFinished)
            return;

        HasFinished = true;
        IsActive = InSequence;
        Guard.Run(Completed);
    }

    /// <summary>Moves back to an earlier time without callbacks, ready to play on from there.</summary>
    internal void RewindTo(double time)
    {
        if (!started || !IsActive || time >= EndTime)
            return;
        HasFinished = false;
        var loops = Duration > 0 ? Math.Max(0, time - Delay) / Duration : 0;
        loopsDone = (int)loops;
        ShowLoop(loopsDone, loops - loopsDone);
    }

    /// <summary>Works out <see cref="Duration"/> where it depends on the start value.</summary>
    private protected virtual void Measure() { }

    /// <summary>Reads the start value, once the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Prepares for another loop from the beginning.</summary>
    private protected virtual void Rewind() { }

    /// <summary>Shows the state after a share of one loop's time.</summary>
    private protected abstract void Show(double share);

    private void ShowLoop(int loop, double share) =>
        Show(LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? 1 - share : share);

    private void EnsureMeasured()
    {
        if (!measured)
            Measure();
        measured = true;
    }
}
