namespace Trellune.Foundation;

/// <summary>Lets screens and managers announce a change without knowing who listens.</summary>
public static class EventCenter
{
    // Delegates are immutable, so a dispatch runs the chain as it stood when the dispatch began.
    private static Dictionary<EventEnum, Action<object?>?> eventDic => World.Current.Shared<Chains>();

    /// <summary>How many handlers are registered, over all events.</summary>
    public static int ListenerCount => eventDic.Values.Sum(chain => chain?.GetInvocationList().Length ?? 0);

    /// <summary>Appends a handler; one that is added twice runs twice.</summary>
    public static void AddListener(EventEnum id, Action<object?> handler) =>
        eventDic[id] = eventDic.GetValueOrDefault(id) + handler;

    /// <summary>Removes the handler's latest registration, if it has one.</summary>
    public static void RemoveListener(EventEnum id, Action<object?> handler)
    {
        if (eventDic.TryGetValue(id, out var chain))
            eventDic[id] = chain - handler;
    }

    public static void Dispatch(EventEnum id, object? payload = null) =>
        eventDic.GetValueOrDefault(id)?.Invoke(payload);

    public static void Clear() => eventDic.Clear();

    private sealed class Chains : Dictionary<EventEnum, Action<object?>?>;
}
