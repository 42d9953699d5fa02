namespace Trellune.Engine;

/// <summary>Receivers of one regular call, in the order they joined. It may be changed while it is being called.</summary>
internal sealed class CallList<T>
    where T : class
{
    private readonly List<T?> receivers = [];
    private bool hasGaps;

    public void Add(object candidate)
    {
        if (candidate is T receiver)
            receivers.Add(receiver);
    }

    public void Remove(object candidate)
    {
        if (candidate is not T receiver || receivers.LastIndexOf(receiver) is not (>= 0 and var index))
            return;
        receivers[index] = null;
        hasGaps = true;
    }

    /// <summary>Calls every receiver; those that join on the way wait for the next round.</summary>
    public void Call(Action<T> call)
    {
        if (hasGaps)
            receivers.RemoveAll(static receiver => receiver is null);
        hasGaps = false;

        for (int i = 0, count = receivers.Count; i < count; i++)
            if (receivers[i] is { } receiver)
                Guard.Run(receiver, call);
    }
}
