namespace Trellune.Sdk;

/// <summary>Holds a callback that should run once.</summary>
public sealed class ActionHandler(Action? complete = null)
{
    public Action? Complete = complete;

    public void Invoke(bool clear = true)
    {
        // Forgotten before it runs, so a callback that triggers its own handler still runs once.
        var action = Complete;
        if (clear)
            Clear();
        action?.Invoke();
    }

    public void Clear() => Complete = null;
}

/// <inheritdoc cref="ActionHandler"/>
public sealed class ActionHandler<T>(Action<T>? complete = null)
{
    public Action<T>? Complete = complete;

    public void Invoke(T t, bool clear = true)
    {
        var action = Complete;
        if (clear)
            Clear();
        action?.Invoke(t);
    }

    public void Clear() => Complete = null;
}
