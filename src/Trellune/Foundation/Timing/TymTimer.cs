namespace Trellune.Foundation;

/// <summary>A timer that waits out its delay and then ticks, once or repeatedly, in game time.</summary>
public sealed class TymTimer(TymCreateTimerInfo info)
{
    /// <summary>Whether the tick step is subscribed.</summary>
    private bool IsHangLauncher;

    public TymCreateTimerInfo TimerInfo { get; } = info;

    /// <summary>Whether the timer runs.</summary>
    public bool RunToggle { get; private set; }

    /// <summary>Seconds of the delay that have passed.</summary>
    public float CurrentDelayTime { get; private set; }

    /// <summary>Seconds gathered towards the next tick.</summary>
    public float RunTime { get; private set; }

    public int TickCount { get; private set; }
    public DateTime StartTime { get; private set; }
    public DateTime StopTime { get; private set; }
    public DateTime PauseTime { get; private set; }
    public Action<TymTimer>? OnStop => TimerInfo.OnStop;
    public Action<TymTimer>? OnPause => TimerInfo.OnPause;

    public double RunningTimeForStop_Milliseconds => Math.Truncate((StopTime - StartTime).TotalMilliseconds);

    public void Start() => StartByCoverTime(RunTime);

    /// <summary>Starts with <paramref name="runTime"/> seconds already gathered towards the first tick.</summary>
    public void StartByCoverTime(float runTime)
    {
        if (RunToggle)
            return;

        RunTime = runTime;
        RunToggle = true;
        StartTime = Time.LocalNow;
        if (IsHangLauncher)
            return;

        // A timer paused during its delay is still subscribed, and must not count double.
        FrameAssist.Instance.EventUpdate -= DelayStep;
        FrameAssist.Instance.EventUpdate += DelayStep;
    }

    public void Pause()
    {
        RunToggle = false;
        PauseTime = Time.LocalNow;
        OnPause?.Invoke(this);
    }

    public void Resume() => RunToggle = true;

    public void Stop()
    {
        var wasStarted = RunToggle || IsHangLauncher;
        RunToggle = false;
        StopTime = Time.LocalNow;
        IsHangLauncher = false;
        CurrentDelayTime = 0;
        if (FrameAssist.Instance is { } frames)
        {
            frames.EventUpdate -= DelayStep;
            frames.EventUpdate -= TickStep;
        }

        // A one-off timer is stopped a second time when it is removed from the registry.
        if (wasStarted)
            OnStop?.Invoke(this);
    }

    private void DelayStep()
    {
        CurrentDelayTime += Time.Delta;
        if (CurrentDelayTime < TimerInfo.DelayTime)
            return;

        CurrentDelayTime = 0;
        FrameAssist.Instance.EventUpdate -= DelayStep;
        FrameAssist.Instance.EventUpdate += TickStep;
        IsHangLauncher = true;
    }

    private void TickStep()
    {
        if (!RunToggle)
            return;

        RunTime += Time.Delta;
        if (RunTime < TimerInfo.TimerFrequency)
            return;

        TickCount++;
        TimerInfo.OnTick?.Invoke(this);
        RunTime = 0;
        if (TimerInfo.TimerType == TymTimerType.Once)
        {
            Stop();
            EventCenter.Dispatch(EventEnum.Timer_Destroy, TimerInfo);
        }
    }
}
