namespace Trellune.Templates;

/// <summary>
/// Lets a list melt into the night sky at one edge of its window, as far as there is more to see beyond that edge.
/// It paints that strip of the sky again, which costs far less than a soft mask.
/// </summary>
public sealed class SkyFade : Graphic
{
    /// <summary>Canvas units, inwards from the edge.</summary>
    private const float Depth = 56;

    /// <summary>This much of a list is its empty margin, and may be hidden without a fade.</summary>
    private const float Slack = 12;

    private readonly Picture sky = Surfaces.NightSky.Picture;

    /// <summary>It lies in the node of this graphic, which is the window.</summary>
    public required Node Content { get; init; }

    /// <summary>The middle of a side, such as <see cref="Anchor.Top"/>.</summary>
    public required Vector2 Edge { get; init; }

    public override void Draw(DrawContext context)
    {
        var outwards = 2 * (Edge - Anchor.Center);
        var (window, content) = (Node.Rect, Content.WorldBounds);
        var edge = window.Min + Edge * window.Size;
        var hidden = Vector2.Dot(Node.ToLocal(content.Min + Edge * content.Size) - edge, outwards) - Slack;
        if (hidden < 1)
            return;

        var along = new Vector2(outwards.Y, outwards.X) * window.Size / 2;
        var inwards = -outwards * MathF.Min(hidden, Depth);
        var canvas = World.Current.Root.Rect;
        var strip = context.BeginMesh();
        strip.JoinQuad(
            Corner(edge - along, alpha: 1),
            Corner(edge + along, alpha: 1),
            Corner(edge + along + inwards, alpha: 0),
            Corner(edge - along + inwards, alpha: 0)
        );
        context.DrawMesh(strip, sky, canvas.Size);

        int Corner(Vector2 local, float alpha) =>
            strip.AddVertex(
                local,
                Color.White.WithAlpha(alpha),
                (Vector2.Transform(local, context.Matrix) - canvas.Min) / canvas.Size
            );
    }
}
