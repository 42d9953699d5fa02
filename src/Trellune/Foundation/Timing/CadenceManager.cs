namespace Trellune.Foundation;

/// <summary>Runs code later, or every second, minute or hour of game time.</summary>
public sealed partial class CadenceManager : Component, IUpdate
{
    private const float Minute = 60;
    private const float Hour = 3600;

    private readonly List<UpdateEvent> updateEvent = [];

    // Seconds gathered towards the next second, minute and hour.
    private float secondTempTime;
    private float minuteTempTime;
    private float hourTempTime;

    /// <summary>The scene's manager; a scene that has none gets one.</summary>
    public static CadenceManager inst =>
        Shared.Manager is { IsDestroyed: false } manager
            ? manager
            : World.Current.Root.AddChild(nameof(CadenceManager)).Add<CadenceManager>();

    /// <summary>The length of the last frame, in seconds.</summary>
    public static float updateTime => Shared.FrameTime;

    private static State Shared => World.Current.Shared<State>();

    /// <summary>Runs an action once after a delay. Killing the tween with completion runs it at once.</summary>
    public static Tween TimedInvoke(Action? action, float time) => Tween.After(time, action);

    public static Sequence DelayInvokeBySequence(Action? action, float t) =>
        Tween.Sequence().AppendInterval(t).OnComplete(action);

    public static void DelayInvoke(Action? action, float t) => StartInvoke(After([Wait.Seconds(t)], action));

    /// <summary>Runs an action when so many frames have ended; at once for none.</summary>
    public static void DelayFrameInvoke(Action? action, int frameCount) =>
        StartInvoke(After(Enumerable.Repeat(Wait.EndOfFrame, Math.Max(0, frameCount)), action));

    public static Routine StartInvoke(IEnumerator<Wait> routine) => inst.StartRoutine(routine);

    /// <summary>Seconds left until the actions of every second run next.</summary>
    public static float GetSecondOffsetTime() => 1 - inst.secondTempTime;

    /// <param name="time">Length in seconds; below 0 the event never ends.</param>
    public static UpdateEvent AddUpdateEvent(Action? updateAction, Action? endAction, float time)
    {
        var added = new UpdateEvent
        {
            updateAction = updateAction,
            endAction = endAction,
            time = time,
        };
        inst.updateEvent.Add(added);
        return added;
    }

    /// <summary>Gives an event a new length, and starts it again if it has ended.</summary>
    public static void ReInvoke(UpdateEvent upEvent, float t)
    {
        upEvent.time = t;
        if (!upEvent.end)
            return;

        upEvent.end = false;
        if (!inst.updateEvent.Contains(upEvent))
            inst.updateEvent.Add(upEvent);
    }

    public void Update()
    {
        var seconds = Shared.FrameTime = Time.Delta;
        secondTempTime += seconds;
        minuteTempTime += seconds;
        hourTempTime += seconds;

        // At most one step of each kind in a frame; the rest of a long frame carries over.
        if (secondTempTime > 1)
        {
            secondTempTime -= 1;
            secondUpdateList.Run();
        }
        if (minuteTempTime >= Minute)
        {
            minuteTempTime -= Minute;
            minuteUpdateList.Run();
        }
        if (hourTempTime >= Hour)
        {
            hourTempTime -= Hour;
            hourUpdateList.Run();
        }
        if (Time.LocalNow.Minute == 0)
            eachHourUpdateList.Run();

        for (var i = 0; i < updateEvent.Count; i++)
            if (!updateEvent[i].end)
                updateEvent[i].Advance(seconds);
        updateEvent.RemoveAll(static known => known.end);
    }

    protected override void OnCreate() => Shared.Manager = this;

    private static IEnumerator<Wait> After(IEnumerable<Wait> waits, Action? action)
    {
        foreach (var wait in waits)
            yield return wait;
        action?.Invoke();
    }

    private sealed class State
    {
        public CadenceManager? Manager;
        public float FrameTime;
    }
}
