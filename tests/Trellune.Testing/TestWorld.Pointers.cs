namespace Trellune.Testing;

// Every gesture goes through the real queue and hit test, and runs the frames that it takes.
public partial class TestWorld
{
    /// <summary>The touch that gestures use unless told otherwise.</summary>
    public const int Finger = 1;

    /// <summary>Where to try for a part of a node that is in view, as shares of its rectangle.</summary>
    private static readonly float[] AimShares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>Taps a node as a player would; fails when a player could not.</summary>
    public void Tap(Node node) => Tap(AimAt(node));

    public void Tap(Component component) => Tap(component.Node);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Node node, int id = Finger) => Press(AimAt(node), id);

    public void Press(Vector2 point, int id = Finger)
    {
        Pointers.Current.Press(id, point);
        Step();
    }

    /// <summary>Moves a held touch, or with <see cref="Pointers.Mouse"/> the mouse, held or not.</summary>
    public void Move(Vector2 point, int id = Finger)
    {
        Pointers.Current.Move(id, point);
        Step();
    }

    public void Release(int id = Finger)
    {
        var point =
            Pointers.Current.PositionOf(id) ?? throw new InvalidOperationException($"Pointer {id} is not down.");
        Pointers.Current.Release(id, point);
        Step();
    }

    public void Drag(Node node, Vector2 by, double seconds = 0.25, bool fling = false) =>
        Drag(AimAt(node), by, seconds, fling);

    /// <summary>Drags at an even speed. Unless it is a fling, the finger comes to rest before it lifts.</summary>
    public void Drag(Vector2 from, Vector2 by, double seconds = 0.25, bool fling = false)
    {
        const double rest = 0.15;
        var frames = Math.Max(1, (int)Math.Round(seconds * FrameRate));
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            Move(from + by * frame / frames);
        if (!fling)
            Run(rest);
        Release();
    }

    /// <summary>Turns the wheel over a node; negative notches go down a list.</summary>
    public void Wheel(Node node, float notches) => Wheel(AimAt(node), new Vector2(0, notches));

    public void Wheel(Vector2 point, Vector2 notches)
    {
        Pointers.Current.Wheel(point, notches);
        Step();
    }

    /// <summary>Whether a player could tap the node now.</summary>
    public bool CanTap(Node node) => Obstacle(node, out _) is null;

    /// <summary>A world point at which a pointer reaches the node; fails with the reason when there is none.</summary>
    public Vector2 AimAt(Node node) =>
        Obstacle(node, out var point) is { } obstacle
            ? throw new InvalidOperationException($"\"{node.Path}\" can't be reached: {obstacle}.")
            : point;

    private string? Obstacle(Node node, out Vector2 point)
    {
        point = default;
        if (!node.ActiveInScene)
            return node.IsDestroyed ? "it is destroyed" : "it is not active in the scene";
        if (!Pointers.Current.Admits(node))
            return "input is off (no InputSystem is running)";
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
                return $"it is hidden by the group on \"{above.Path}\"";

        // A point on a control further in, such as the like button of a row, serves only if there is no other.
        Vector2? onInnerControl = null;
        foreach (var share in AimShares.SelectMany(y => AimShares.Select(x => new Vector2(x, y))))
        {
            point = node.ToWorld(node.Rect.Min + node.Size * share);
            if (!Root.Rect.Contains(point) || Pointers.Current.HitTest(point)?.Node is not { } hit)
                continue;
            var control = hit.GetInParent<Control>()?.Node;
            if (hit.IsWithin(node) && control != node && control?.IsWithin(node) == true)
                onInnerControl ??= point;
            else if (hit.IsWithin(node) || (hit == control && control == node.GetInParent<Control>()?.Node))
                return null;
        }
        point = onInnerControl ?? node.WorldBounds.Center;
        if (onInnerControl is not null)
            return null;
        if (!Root.Rect.Contains(point))
            return $"it lies off the canvas, at {point}";
        return Pointers.Current.HitTest(point) is { } other
            ? $"it is covered, clipped or catches no pointers; a pointer at {point} hits \"{other.Node.Path}\""
            : $"it is clipped or catches no pointers at {point}";
    }
}
