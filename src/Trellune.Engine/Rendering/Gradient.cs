using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// A blend across a rectangle. <paramref name="Start"/> and <paramref name="End"/> are shares of it, from (0, 0) at
/// the bottom left to (1, 1); a radial blend has its centre at the start and its rim through the end.
/// </summary>
public readonly record struct Gradient(Color From, Color To, Vector2 Start, Vector2 End, bool IsRadial = false)
{
    public bool IsOpaque => From.A >= 1 && To.A >= 1;

    public static Gradient Vertical(Color top, Color bottom) => new(top, bottom, Vector2.UnitY, Vector2.Zero);

    public static Gradient Horizontal(Color left, Color right) => new(left, right, Vector2.Zero, Vector2.UnitX);

    public static Gradient Diagonal(Color topLeft, Color bottomRight) =>
        new(topLeft, bottomRight, Vector2.UnitY, Vector2.UnitX);

    public static Gradient Radial(Color centre, Color rim) => new(centre, rim, new(0.5f), new(1, 0.5f), true);

    public Color At(Vector2 share)
    {
        var axis = End - Start;
        var along = IsRadial
            ? Vector2.Distance(share, Start) / axis.Length()
            : Vector2.Dot(share - Start, axis) / axis.LengthSquared();
        return Color.Lerp(From, To, Math.Clamp(along, 0, 1));
    }

    internal SKShader ToShader(Rect area)
    {
        var place = SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Min.X, area.Min.Y);
        SKColor[] colors = [From.ToSkia(), To.ToSkia()];
        return IsRadial
            ? SKShader.CreateRadialGradient(
                Start,
                Vector2.Distance(Start, End),
                colors,
                null,
                SKShaderTileMode.Clamp,
                place
            )
            : SKShader.CreateLinearGradient(Start, End, colors, null, SKShaderTileMode.Clamp, place);
    }
}
