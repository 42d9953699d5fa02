namespace Trellune.Sdk;

/// <summary>A button that can be dragged anywhere and settles at the nearer side of the screen.</summary>
public abstract class EdgeButton : Component, IPointerDrag
{
    public required Button button;

    public Node rt => Node;

    /// <summary>How far from the centre it rests.</summary>
    protected abstract float RestingDistance { get; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        button.Interactable = false;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Kept on the canvas, since a mouse can leave the window while it drags.
        var reach = (World.Current.Root.Size - rt.Size) / 2;
        rt.WorldPosition = Vector2.Clamp(pointer.Position, -reach, reach);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        button.Interactable = true;
        rt.X = rt.WorldPosition.X >= 0 ? RestingDistance : -RestingDistance;
    }
}
