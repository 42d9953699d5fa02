namespace Trellune.Engine;

/// <summary>Moves one value from what it is when the tween starts to an end value. The default ease is out-quad.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    // The value is read and written through static delegates on an owner, so that the everyday tweens of a node
    // make no delegates; one made of a caller's own delegates holds them as the owners.
    private readonly Func<object?, T> get;
    private readonly Action<object?, T> set;
    private readonly object? getOwner;
    private readonly object? setOwner;
    private T end;
    private readonly Blend<T> blend;
    private T? start;
    private T? from;
    private float? speed;

    internal ValueTween(object? target, Func<T> get, Action<T> set, T end, float seconds, Blend<T> blend)
        : this(
            target,
            static owner => ((Func<T>)owner!)(),
            static (owner, value) => ((Action<T>)owner!)(value),
            end,
            seconds,
            blend
        )
    {
        (getOwner, setOwner) = (get, set);
    }

    /// <param name="get">Reads the value of <paramref name="owner"/>; static, so that it is made once.</param>
    internal ValueTween(
        object? target,
        object? owner,
        Func<object?, T> get,
        Action<object?, T> set,
        T end,
        float seconds,
        Blend<T> blend
    )
        : this(target, get, set, end, seconds, blend)
    {
        (getOwner, setOwner) = (owner, owner);
    }

    private ValueTween(
        object? target,
        Func<object?, T> get,
        Action<object?, T> set,
        T end,
        float seconds,
        Blend<T> blend
    )
        : base(target, Ease.OutQuad)
    {
        (this.get, this.set, this.end, this.blend) = (get, set, end, blend);
        Duration = Math.Max(0, seconds);
    }

    /// <summary>Jumps to a value now and starts from there.</summary>
    public ValueTween<T> From(T value)
    {
        start = from = value;
        set(setOwner, value);
        return this;
    }

    /// <summary>Plays it again, as <see cref="Tween.Restart"/> does, towards another end.</summary>
    public ValueTween<T> RestartTo(T newEnd)
    {
        end = newEnd;
        Restart();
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
            Duration = unitsPerSecond > 0 ? blend.Distance(start ?? get(getOwner), end) / (double)unitsPerSecond : 0;
    }

    private protected override void OnReset()
    {
        start = from;
        if (from is { } value)
            set(setOwner, value);
    }

    private protected override void Begin() => start ??= get(getOwner);

    private protected override void Show(double share) =>
        set(setOwner, share >= 1 ? end : blend.Lerp(start!.Value, end, Ease.At((float)share)));
}
