namespace Trellune.Engine;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollLimit
{
    /// <summary>It gives way to the finger and springs back.</summary>
    Elastic,
    Clamped,
    None,
}

/// <summary>
/// Moves its content by drag, inertia and wheel. It does not clip: give the viewport a <see cref="Mask"/>. The game
/// may move the content itself at any time, which ends any glide.
/// </summary>
public partial class ScrollView : Component, IPointerDrag, IPointerWheel, ILateUpdate
{
    private Vector2 lastPosition;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>A child of the viewport. Where it is the smaller of the two, it rests on the side of its pivot.</summary>
    public required Node Content { get; set; }

    /// <summary>The window on the content, which is the content's parent.</summary>
    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollLimit Limit { get; set; }

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            var share = (range.Max - Content.Position) / range.Size;
            return new Vector2(range.Width > 0 ? share.X : 0, range.Height > 0 ? share.Y : 1);
        }
        set => JumpTo(Range.Max - value * Range.Size);
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>1 on each axis that scrolls, else 0.</summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The positions of the content at which it leaves no gap in the viewport.</summary>
    private Rect Range
    {
        get
        {
            var view = Viewport.Rect;

            // Taken at position zero: far down a long list, rounding would otherwise make the ends wander.
            var content = Content.Rect.Transformed(Content.LocalMatrix with { Translation = Content.AnchorPoint });
            var lacking = Vector2.Max(view.Size - content.Size, Vector2.Zero);
            var highest = view.Min - (content.Min - lacking * Content.Pivot);
            var travel = Vector2.Max(content.Size - view.Size, Vector2.Zero);
            return new Rect(highest - travel, travel);
        }
    }

    /// <summary>Brings a node of the content as near to the middle of the viewport as the ends allow.</summary>
    public void CenterOn(Node node) =>
        JumpTo(Limited(Content.Position + Viewport.Rect.Center - Viewport.ToLocal(node.WorldBounds.Center)));

    void ILateUpdate.LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (seconds > 0 && IsDragging)
            MeasureDrag(seconds);
        else if (seconds > 0)
            Coast(seconds);

        var moved = Content.Position != lastPosition;
        lastPosition = ownPosition = Content.Position;
        if (moved)
            ValueChanged?.Invoke(NormalizedPosition);
    }

    protected override void OnCreate() => HitArea.Ensure(Node);

    protected override void OnEnable() => lastPosition = ownPosition = Content.Position;

    protected override void OnDisable()
    {
        draggedBy = null;
        StopMovement();
    }

    private void JumpTo(Vector2 position)
    {
        StopMovement();
        MoveTo(position);
    }

    private Vector2 Limited(Vector2 position)
    {
        if (Limit == ScrollLimit.None)
            return position;
        var range = Range;
        return Vector2.Clamp(position, range.Min, range.Max);
    }
}
