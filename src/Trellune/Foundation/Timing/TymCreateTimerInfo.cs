/*
 * Carries a timer's settings and callbacks through the create event to the TymTimer, which keeps
 * this same object and reads it while running. A changed frequency or a replaced callback
 * therefore also affects a timer that has already started.
 */
namespace Trellune.Foundation;

public enum TymTimerType
{
    /// <summary>
    /// After its single tick the timer stops itself and then asks for its removal from the
    /// registry.
    /// </summary>
    Once = 0,
    Repeat = 1,
}

public delegate void CreateTimerCallBack(TymTimer timer);

/// <summary>Describes a named timer; the payload of the two timer events.</summary>
public sealed class TymCreateTimerInfo(
    string timerName,
    CreateTimerCallBack? createCallBack,
    Action<TymTimer>? onTick,
    float timerFrequency,
    float delayTime = 0,
    TymTimerType timerType = TymTimerType.Once,
    Action<TymTimer>? onPause = null,
    Action<TymTimer>? onStop = null
)
{
    public string TimerName { get; } = timerName;
    public CreateTimerCallBack? CreateCallBack { get; } = createCallBack;

    /// <summary>Seconds between ticks.</summary>
    public float TimerFrequency { get; set; } = timerFrequency;

    /// <summary>Seconds before the first period starts.</summary>
    public float DelayTime { get; } = delayTime;
    public TymTimerType TimerType { get; } = timerType;
    public Action<TymTimer>? OnTick { get; } = onTick;
    public Action<TymTimer>? OnPause { get; private set; } = onPause;
    public Action<TymTimer>? OnStop { get; private set; } = onStop;

    /// <summary>
    /// Replaces the earlier callback rather than adding to it, and returns this same object so that
    /// calls can be chained.
    /// </summary>
    public TymCreateTimerInfo SetOnPause(Action<TymTimer>? onPause)
    {
        OnPause = onPause;
        return this;
    }

    public TymCreateTimerInfo SetOnStop(Action<TymTimer>? onStop)
    {
        OnStop = onStop;
        return this;
    }
}
