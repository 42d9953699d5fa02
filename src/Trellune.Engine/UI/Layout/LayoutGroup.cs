namespace Trellune.Engine;

/// <summary>
/// Places a node's active children. A child is moved only when its place changes, so the game may tween it meanwhile;
/// switching the group off and on places them all again.
/// </summary>
public abstract class LayoutGroup : LayoutRule, IPreferredSize
{
    private readonly List<Node> items = [];
    private readonly List<(Node? Child, float Position, float? Size)>[] placed =
    [
        [],
        [],
    ];

    public Insets Padding { get; set; }

    /// <summary>Where the children sit when room is left, like a pivot: (0, 1) is the top left. Centred by default.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    public float PreferredWidth => Preferred(Layout.X);
    public float PreferredHeight => Preferred(Layout.Y);

    internal sealed override void Arrange(int axis) => Arrange(CollectItems(), axis, Room(axis));

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var places in placed)
            places.Clear();
    }

    /// <summary>The length that the children need, without the padding.</summary>
    private protected abstract float Measure(List<Node> children, int axis);

    private protected abstract void Arrange(List<Node> children, int axis, float room);

    private protected float Room(int axis) => Node.Size[axis] - Padding.Total[axis];

    /// <summary>How much of the spare room goes to the left or above.</summary>
    private protected float Lead(int axis, float spare) => spare * (axis == Layout.X ? Alignment.X : 1 - Alignment.Y);

    /// <param name="start">From the left or the top, inside the padding.</param>
    /// <param name="size">None leaves the child its own.</param>
    private protected void Place(int index, int axis, float start, float? size)
    {
        var child = items[index];
        var length = size ?? child.Size[axis];
        start += Padding.TopLeft[axis];
        var position = axis == Layout.X ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);

        var places = placed[axis];
        if (index == places.Count)
            places.Add(default);
        if (places[index] == (child, position, size))
            return;
        places[index] = (child, position, size);

        var ownSize = child.Size;
        child.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        child.Size = ownSize;
        Layout.SetSize(child, axis, length);
        child.Position = child.Position.WithElement(axis, position);
    }

    private float Preferred(int axis) => Measure(CollectItems(), axis) + Padding.Total[axis];

    private List<Node> CollectItems()
    {
        items.Clear();
        foreach (var child in Node.ChildSpan)
            if (child.Active && child.Get<LayoutItem>() is not { Ignored: true })
                items.Add(child);
        return items;
    }
}
