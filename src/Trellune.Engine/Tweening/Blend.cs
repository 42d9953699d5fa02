namespace Trellune.Engine;

/// <summary>How two values of a kind are mixed, and how far apart they are.</summary>
internal sealed record Blend<T>(Func<T, T, float, T> Lerp, Func<T, T, float> Distance);

internal static class Blends
{
    public static readonly Blend<float> Number = new(float.Lerp, (a, b) => Math.Abs(b - a));
    public static readonly Blend<Vector2> Point = new(Vector2.Lerp, Vector2.Distance);

    public static readonly Blend<Color> Color = new(
        Engine.Color.Lerp,
        (a, b) => new Vector4(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A).Length()
    );
}
