/*
 * Gives drawing tests their common flow: Place puts a component on a new node of a given size, and
 * AssertPixels captures one frame and compares points in it. Points are measured from the middle
 * with Y upwards, so (-100, 100) lies in the upper left quarter of a 400 by 400 node.
 */
namespace Trellune.Tests;

/// <summary>An empty world, a picture whose quarters can be told apart, and a way to compare pixels.</summary>
public abstract class DrawingTest : IDisposable
{
    /// <summary>Red and green above, blue and white below.</summary>
    public const string QuartersSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <path d="M0 0h50v50H0z" fill="#f00"/><path d="M50 0h50v50H50z" fill="#0f0"/>
          <path d="M0 50h50v50H0z" fill="#00f"/><path d="M50 50h50v50H50z" fill="#fff"/>
        </svg>
        """;

    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected TestWorld Game { get; } = new();
    protected Picture Quarters { get; } = Picture.FromSvg(QuartersSvg);

    public void Dispose() => Game.Dispose();

    protected T Place<T>(T component, float width = 400, float height = 400, Node? parent = null)
        where T : Component
    {
        var node = (parent ?? Game.Root).AddChild();
        node.Size = new Vector2(width, height);
        return node.Add(component);
    }

    protected void AssertPixels(params (float X, float Y, Color Color)[] expected)
    {
        using var frame = Game.Capture();
        foreach (var (x, y, color) in expected)
        {
            var seen = frame.At(x, y);
            var error = new Vector3(seen.R - color.R, seen.G - color.G, seen.B - color.B);
            // The distance is taken over red, green and blue together, leaving alpha out; 0.06 is
            // about 15 steps of 255 in one channel, which lets small rounding and compression
            // errors pass.
            Assert.True(error.Length() < 0.06f, $"At ({x}, {y}): expected {color}, saw {seen}");
        }
    }
}
