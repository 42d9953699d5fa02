namespace Trellune.Engine;

/// <summary>Children one after another. Each keeps its own size, or the one that a fitter on it gives.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly int along;

    private protected LineLayout(int along) => this.along = along;

    public float Spacing { get; set; }

    /// <summary>Whether the children are made as high as the row, or as wide as the column.</summary>
    public bool FillsAcross { get; set; }

    private protected override float Measure(List<Node> children, int axis)
    {
        var length = axis == along ? Spacing * Math.Max(0, children.Count - 1) : 0;
        foreach (var child in children)
        {
            if (axis != along)
                length = MathF.Max(length, FillsAcross ? Layout.Preferred(child, axis) : Fitted(child, axis));
            else if (Flex(child) <= 0)
                length += Fitted(child, axis);
        }
        return length;
    }

    private protected override void Arrange(List<Node> children, int axis, float room)
    {
        if (axis == along)
            ArrangeAlong(children, room);
        else
            for (var i = 0; i < children.Count; i++)
            {
                var start = FillsAcross ? 0 : Lead(axis, room - Fitted(children[i], axis));
                Place(i, axis, start, FillsAcross ? room : null);
            }
    }

    private static float Flex(Node child) => child.Get<LayoutItem>()?.Flex ?? 0;

    /// <summary>A child's size once its own fitter, whose turn comes later, has had its say.</summary>
    private static float Fitted(Node child, int axis)
    {
        foreach (var component in child.ComponentSpan)
            if (component is LayoutRule { Enabled: true } fitter and not LayoutGroup)
                fitter.Arrange(axis);
        return child.Size[axis];
    }

    private void ArrangeAlong(List<Node> children, float room)
    {
        var spare = room - Measure(children, along);
        var totalFlex = 0f;
        foreach (var child in children)
            totalFlex += Flex(child);

        var start = totalFlex > 0 ? 0 : Lead(along, spare);
        for (var i = 0; i < children.Count; i++)
        {
            var flex = Flex(children[i]);
            float? size = flex > 0 ? MathF.Max(0, spare) * flex / totalFlex : null;
            Place(i, along, start, size);
            start += (size ?? children[i].Size[along]) + Spacing;
        }
    }
}
