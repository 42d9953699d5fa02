/*
 * Keeps timers in a dictionary by name, driven by the create and destroy events once EventRegister
 * has subscribed to them. A new timer is not started here but handed to the creation callback. A
 * one-off timer dispatches its own destroy event after its tick.
 */
namespace Trellune.Foundation;

/// <summary>Keeps the named timers, which are created and removed through the event bus.</summary>
public sealed class TimeModule : Singleton<TimeModule>
{
    private readonly Dictionary<string, TymTimer> timerDictionary = [];

    public void EventRegister()
    {
        EventCenter.AddListener(EventEnum.Timer_Create, CreateTimer);
        EventCenter.AddListener(EventEnum.Timer_Destroy, DestroyTimer);
    }

    private void CreateTimer(object? payload)
    {
        if (payload is not TymCreateTimerInfo info)
            return;

        if (!timerDictionary.TryAdd(info.TimerName, new TymTimer(info)))
            Log.Error($"尝试创建重名【{info.TimerName}】计时器");

        if (info.CreateCallBack is { } created)
            created(timerDictionary[info.TimerName]);
        else
            Log.Error($"【{info.TimerName}】计时器创建回调为空！");
    }

    private void DestroyTimer(object? payload)
    {
        // The name alone decides which timer goes. It leaves the dictionary before Stop runs, so a
        // stop callback called from here can reuse the name.
        if (payload is TymCreateTimerInfo info && timerDictionary.Remove(info.TimerName, out var timer))
            timer.Stop();
    }
}
