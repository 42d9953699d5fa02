namespace Trellune.Engine;

/// <summary>
/// A soft copy of a <see cref="Shape"/> beneath it. It fades from <paramref name="Blur"/> canvas units inside the
/// edge to as many outside; <paramref name="Spread"/> moves that edge outwards.
/// </summary>
public readonly record struct Shadow(Color Color, float Blur, Vector2 Offset = default, float Spread = 0)
{
    /// <summary>How far beyond its shape it can be seen.</summary>
    internal float Reach => MathF.Max(0, Blur + Spread + Offset.Length());

    /// <summary>A shadow that falls <paramref name="distance"/> downwards.</summary>
    public static Shadow Drop(Color color, float blur, float distance) => new(color, blur, new(0, -distance));

    public static Shadow Glow(Color color, float blur) => new(color, blur);

    /// <summary>One soft corner, mirrored and stretched over nine quads: far cheaper than a blur filter.</summary>
    internal void DrawSoft(DrawContext context, Rect shape, float radius, float alpha, bool underOpaque, bool additive)
    {
        var area = shape.Expanded(Spread + Blur);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // Blurring rounds corners off, the more so the wider it is.
        var side = MathF.Max(radius + Spread, Blur) + Blur;
        var corner = Vector2.Min(new Vector2(side), area.Size / 2);
        var isMiddleHidden = underOpaque && Offset.Length() + Spread + Blur + radius / 2 <= side;
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + corner, area.Max - corner, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.One];

        var mesh = context.BeginMesh();
        var color = Color.WithAlpha(Color.A * alpha);
        for (var i = 0; i < 16; i++)
            mesh.AddVertex(new Vector2(at[i % 4].X, at[i / 4].Y) + Offset, color, new(uv[i % 4].X, uv[i / 4].Y));
        for (var cell = 0; cell < 9; cell++)
        {
            var first = cell / 3 * 4 + cell % 3;
            if (cell != 4 || !isMiddleHidden)
                mesh.JoinQuad(first, first + 1, first + 5, first + 4);
        }
        var picture = World.Current.Shared<SoftCorners>().For(softness: 2 * Blur / side);
        context.DrawMesh(mesh, picture, picture.Size / context.PixelsPerUnit, additive);
    }
}
