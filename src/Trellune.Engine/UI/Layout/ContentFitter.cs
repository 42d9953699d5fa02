namespace Trellune.Engine;

/// <summary>Sizes a node to what its label or layout group needs.</summary>
public sealed class ContentFitter : LayoutRule
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }
    public Vector2 MinSize { get; set; }

    /// <summary>Beyond this a label has to wrap or shrink.</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    internal override void Arrange(int axis)
    {
        if (axis == Layout.X ? FitsWidth : FitsHeight)
            Layout.SetSize(
                Node,
                axis,
                MathF.Min(MathF.Max(Layout.Preferred(Node, axis), MinSize[axis]), MaxSize[axis])
            );
    }
}
