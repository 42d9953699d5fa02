namespace Trellune.Engine;

/// <summary>Named keyframe tracks and events, bound to the nodes of one template. An <see cref="Animator"/> plays it.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds; it grows to hold the last key and the last event.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    /// <summary>The clip that follows when this one ends.</summary>
    public string? Next { get; set; }

    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    public AnimationClip Value(Action<float> set, params Keyframe<float>[] keys) => Track(set, keys, Blends.Number);

    public AnimationClip Move(Node node, params Keyframe<Vector2>[] keys) =>
        Track(value => node.Position = value, keys, Blends.Point);

    public AnimationClip MoveX(Node node, params Keyframe<float>[] keys) => Value(value => node.X = value, keys);

    public AnimationClip MoveY(Node node, params Keyframe<float>[] keys) => Value(value => node.Y = value, keys);

    public AnimationClip Scale(Node node, params Keyframe<float>[] keys) =>
        Value(value => node.Scale = new Vector2(value), keys);

    public AnimationClip Rotate(Node node, params Keyframe<float>[] keys) =>
        Value(value => node.Rotation = value, keys);

    public AnimationClip Fade(CanvasGroup group, params Keyframe<float>[] keys) =>
        Value(value => group.Alpha = value, keys);

    public AnimationClip Fade(Graphic graphic, params Keyframe<float>[] keys) =>
        Value(value => graphic.Alpha = value, keys);

    public AnimationClip Tint(Graphic graphic, params Keyframe<Color>[] keys) =>
        Track(value => graphic.Color = value, keys, Blends.Color);

    public AnimationClip Event(float time, Action action)
    {
        events.Insert(events.FindLastIndex(known => known.Time <= time) + 1, (time, action));
        Length = Math.Max(Length, time);
        return this;
    }

    /// <summary>A clip over the same nodes that can be changed without touching this one.</summary>
    public AnimationClip Copy()
    {
        var copy = new AnimationClip(Name)
        {
            Length = Length,
            Loop = Loop,
            Next = Next,
        };
        copy.tracks.AddRange(tracks);
        copy.events.AddRange(events);
        return copy;
    }

    /// <summary>Sets every track to its value at a time, without events.</summary>
    public void Sample(float time)
    {
        foreach (var track in tracks)
            track(time);
    }

    private static T ValueAt<T>(Keyframe<T>[] keys, float time, Blend<T> blend)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return blend.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    private AnimationClip Track<T>(Action<T> set, Keyframe<T>[] keys, Blend<T> blend)
    {
        tracks.Add(time => set(ValueAt(keys, time, blend)));
        Length = Math.Max(Length, keys[^1].Time);
        return this;
    }
}
