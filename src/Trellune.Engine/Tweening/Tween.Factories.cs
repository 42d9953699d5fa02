namespace Trellune.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens any number; <paramref name="target"/> is the node or component that it ends with, if any.</summary>
    public static ValueTween<float> To(object? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Number);

    public static ValueTween<Vector2> To(
        object? target,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float seconds
    ) => new(target, get, set, end, seconds, Blends.Point);

    public static ValueTween<Color> To(object? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Color);

    /// <summary>
    /// Tweens a value of <paramref name="owner"/>, which it ends with, through accessors that take the owner. Static
    /// ones are made once, so such a tween makes no delegates.
    /// </summary>
    public static ValueTween<float> Of(
        object owner,
        Func<object?, float> get,
        Action<object?, float> set,
        float end,
        float seconds
    ) => new(owner, owner, get, set, end, seconds, Blends.Number);

    public static ValueTween<Vector2> Of(
        object owner,
        Func<object?, Vector2> get,
        Action<object?, Vector2> set,
        Vector2 end,
        float seconds
    ) => new(owner, owner, get, set, end, seconds, Blends.Point);

    public static ValueTween<Color> Of(
        object owner,
        Func<object?, Color> get,
        Action<object?, Color> set,
        Color end,
        float seconds
    ) => new(owner, owner, get, set, end, seconds, Blends.Color);

    /// <summary>Reports a number on its way from one value to another.</summary>
    public static ValueTween<float> Between(object? target, float from, float to, float seconds, Action<float> set) =>
        To(target, () => from, set, to, seconds);

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Runs an action after a delay. Killing it with completion runs the action at once.</summary>
    public static Tween After(float seconds, Action? action, object? target = null) =>
        Sequence(target).AppendInterval(seconds).OnComplete(action);

    /// <summary>Kills the tweens of exactly this node or component, except those inside a sequence.</summary>
    public static void KillAll(object target, bool complete = false) =>
        World.Current.Shared<TweenRunner>().Kill(target, complete);
}
