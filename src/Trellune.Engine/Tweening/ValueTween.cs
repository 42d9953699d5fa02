namespace Trellune.Engine;

/// <summary>Moves one value from what it is when the tween starts to an end value. The default ease is out-quad.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly T end;
    private readonly Blend<T> blend;
    private T? start;
    private float? speed;

    internal ValueTween(object? target, Func<T> get, Action<T> set, T end, float seconds, Blend<T> blend)
        : base(target, Ease.OutQuad)
    {
        (this.get, this.set, this.end, this.blend) = (get, set, end, blend);
        Duration = Math.Max(0, seconds);
    }

    /// <summary>Jumps to a value now and starts from there.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    /// <summary>Lets the distance decide the duration, in place of the one given.</summary>
    public ValueTween<T> AtSpeed(float unitsPerSecond)
    {
        speed = unitsPerSecond;
        return this;
    }

    private protected override void Measure()
    {
        if (speed is { } unitsPerSecond)
            Duration = unitsPerSecond > 0 ? blend.Distance(start ?? get(), end) / (double)unitsPerSecond : 0;
    }

    private protected override void Begin() => start ??= get();

    private protected override void Show(double share) =>
        set(share >= 1 ? end : blend.Lerp(start!.Value, end, Ease.At((float)share)));
}
