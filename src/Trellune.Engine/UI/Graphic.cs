namespace Trellune.Engine;

/// <summary>A component that draws in its node's rectangle and may catch pointers there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointers stop here, even while it is transparent. Off unless asked for.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Whether the masks above it clip it.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>The local rectangle that holds all it draws, so that it is skipped out of sight; null if unknown.</summary>
    public virtual Rect? DrawnBounds => null;

    /// <summary>Whether it surely hides all that lies behind its rectangle, which then need not be drawn.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Whether a point in the node's local space hits the graphic.</summary>
    public virtual bool Contains(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    /// <summary>Draws in the node's local space, y upwards.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>Draws as it would when it has something to show; see <see cref="Renderer.Rehearse"/>.</summary>
    internal virtual void Rehearse(DrawContext context) => Draw(context);
}
