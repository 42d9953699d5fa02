namespace Trellune.Engine;

/// <summary>Sizes a node to what its label or layout group needs.</summary>
public sealed class ContentFitter : LayoutRule
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }

    internal override void Arrange(int axis)
    {
        if (axis == Layout.X ? FitsWidth : FitsHeight)
            Layout.SetSize(Node, axis, Layout.Preferred(Node, axis));
    }
}
