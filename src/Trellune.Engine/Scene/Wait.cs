namespace Trellune.Engine;

/// <summary>What a timed routine waits for. Every wait but <see cref="EndOfFrame"/> lasts at least one frame.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>The coming end of a frame, when updates and layout are done.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }
    internal bool IgnoresTimeScale { get; private init; }
    internal bool AtEndOfFrame { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float gameSeconds) => new() { Duration = gameSeconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IgnoresTimeScale = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
