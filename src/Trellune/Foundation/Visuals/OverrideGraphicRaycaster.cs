namespace Trellune.Foundation;

/// <summary>Finds what a pointer hits in its canvas, as seen through a camera of the template's choosing.</summary>
public sealed class OverrideGraphicRaycaster : Component
{
    /// <summary>The node whose local space is the screen's; the world's root unless set.</summary>
    public Node? cam;

    public Node EventCamera => cam ??= World.Current.Root;

    /// <summary>The graphic that catches a point of the screen, if it is one of this canvas.</summary>
    public Graphic? Raycast(Vector2 screenPoint) =>
        Pointers.Current.HitTest(EventCamera.ToWorld(screenPoint)) is { } hit && hit.Node.IsWithin(Node) ? hit : null;
}
