namespace Trellune.Engine;

/// <summary>Finds the front-most graphic that catches pointers at a point.</summary>
internal sealed class HitTester
{
    // A pressed button is drawn smaller, and must not slip from under the finger for that.
    private readonly DrawList scene = new() { ShowsFeedback = false };
    private bool stale = true;

    /// <summary>Notes that the scene may have changed since the last test.</summary>
    public void Invalidate() => stale = true;

    public Graphic? At(Vector2 worldPoint)
    {
        // What lies beyond the canvas is hidden behind the window's bars.
        var root = World.Current.Root;
        if (!root.Rect.Contains(worldPoint))
            return null;
        if (stale)
            scene.Rebuild(root);
        stale = false;

        var items = scene.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (
                item is { BlocksRaycasts: true, Graphic: { RaycastTarget: true, IsRunning: true } }
                && ToLocal(item.Matrix, worldPoint) is { } local
                && item.Graphic.Contains(local)
                && PassesClips(item.Clip, worldPoint)
            )
                return item.Graphic;
        }
        return null;
    }

    private static Vector2? ToLocal(in Matrix3x2 matrix, Vector2 worldPoint) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : null;

    private static bool IsInside(Mask mask, Vector2 localPoint)
    {
        var rect = mask.Node.Rect;
        var radius = MathF.Min(mask.CornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        var intoCorner = Vector2.Abs(localPoint - rect.Center) - rect.Size / 2 + new Vector2(radius);
        return rect.Contains(localPoint) && Vector2.Max(intoCorner, Vector2.Zero).Length() <= radius;
    }

    private bool PassesClips(int index, Vector2 worldPoint)
    {
        while (index >= 0)
        {
            var clip = scene.Clips[index];
            if (ToLocal(clip.Matrix, worldPoint) is not { } local || !IsInside(clip.Mask, local))
                return false;
            index = clip.Outer;
        }
        return true;
    }
}
