namespace Trellune.Foundation;

internal static class MeshShares
{
    /// <summary>Where a point lies in a rectangle, from (0, 0) to (1, 1); 0 along a side without length.</summary>
    public static Vector2 ShareOf(this Rect bounds, Vector2 point) =>
        (point - bounds.Min) / Vector2.Max(bounds.Size, new Vector2(float.Epsilon));
}
