/*
 * Keeps four margins and sums them per axis; a layout group subtracts Total from its node's size
 * and shifts each child by TopLeft.
 */
namespace Trellune.Engine;

/// <summary>Margins inside a rectangle, in canvas units.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 TopLeft => new(Left, Top);
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets All(float margin) => new(margin, margin, margin, margin);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
}
