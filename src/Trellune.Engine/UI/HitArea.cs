namespace Trellune.Engine;

/// <summary>Catches pointers in its node's rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    /// <summary>Canvas units by which it reaches beyond the rectangle, to make a small control easy to hit.</summary>
    public float Margin { get; set; }

    public override bool Contains(Vector2 localPoint) => Node.Rect.Expanded(Margin).Contains(localPoint);

    public override void Draw(DrawContext context) { }

    /// <summary>Makes sure that a control's node catches pointers: with its own graphic, or else with a hit area.</summary>
    internal static void Ensure(Node node)
    {
        if (node.Get<Graphic>() is { } graphic)
            graphic.RaycastTarget = true;
        else
            node.Add<HitArea>();
    }
}
