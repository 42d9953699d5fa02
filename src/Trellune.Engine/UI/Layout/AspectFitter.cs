namespace Trellune.Engine;

public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,

    /// <summary>The largest size that lies inside the parent.</summary>
    FitParent,

    /// <summary>The smallest size that covers the parent.</summary>
    CoverParent,
}

/// <summary>Keeps a node's width and height in a ratio.</summary>
public sealed class AspectFitter : LayoutRule
{
    public AspectMode Mode { get; set; }

    /// <summary>Width divided by height. One that is not a positive number leaves the node as it is.</summary>
    public float AspectRatio { get; set; } = 1;

    internal override void Arrange(int axis)
    {
        if (AspectRatio <= 0 || !float.IsFinite(AspectRatio))
            return;
        if (Mode == AspectMode.HeightFromWidth)
            Node.Height = Node.Width / AspectRatio;
        else if (Mode == AspectMode.WidthFromHeight)
            Node.Width = Node.Height * AspectRatio;
        else if (Node.Parent is { } parent)
        {
            var byHeight = parent.Height * AspectRatio;
            var width =
                Mode == AspectMode.FitParent ? MathF.Min(parent.Width, byHeight) : MathF.Max(parent.Width, byHeight);
            Node.Size = new Vector2(width, width / AspectRatio);
        }
    }
}
