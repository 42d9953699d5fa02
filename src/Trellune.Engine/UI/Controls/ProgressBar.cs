namespace Trellune.Engine;

/// <summary>Stretches a fill over a share of its own node, from the left.</summary>
public sealed class ProgressBar : Component, ILateUpdate
{
    public required Node Fill { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Share { get; set; }

    public void LateUpdate()
    {
        // A round-ended fill needs at least its own height to keep its shape.
        var least = Node.Width > 0 ? Math.Min(1, Node.Height / Node.Width) : 0;
        Fill.Active = Share > 0;
        Fill.AnchorMax = new Vector2(Share > least ? Math.Min(Share, 1) : least, 1);
    }
}
