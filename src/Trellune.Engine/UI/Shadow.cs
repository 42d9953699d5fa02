namespace Trellune.Engine;

/// <summary>
/// A soft copy of a <see cref="Shape"/> beneath it. It fades from <paramref name="Blur"/> canvas units inside the
/// edge to as many outside; <paramref name="Spread"/> moves that edge outwards.
/// </summary>
public readonly record struct Shadow(Color Color, float Blur, Vector2 Offset = default, float Spread = 0)
{
    private const int Rings = 7;
    private const int StepsPerCorner = 5;
    private const int RingPoints = 4 * (StepsPerCorner + 1);

    /// <summary>How far beyond its shape it can be seen.</summary>
    internal float Reach => MathF.Max(0, Blur + Spread + Offset.Length());

    /// <summary>A shadow that falls <paramref name="distance"/> downwards.</summary>
    public static Shadow Drop(Color color, float blur, float distance) => new(color, blur, new(0, -distance));

    public static Shadow Glow(Color color, float blur) => new(color, blur);

    /// <summary>Nested rounded rings, fading outwards: far cheaper than a blur filter and alike to the eye.</summary>
    internal void AddTo(Mesh mesh, Rect area, float radius, float alpha, bool underOpaque)
    {
        var half = area.Size / 2;
        var deepest = MathF.Max(Spread - Blur, -MathF.Min(half.X, half.Y));
        var color = Color;
        var first = mesh.VertexCount;
        for (var ring = 0; ring < Rings; ring++)
        {
            var reach = float.Lerp(deepest, Spread + Blur, ring / (Rings - 1f));
            var inwards = (Spread + Blur - reach) / (2 * Blur);
            var strength = inwards * inwards * inwards * (inwards * (inwards * 6 - 15) + 10);

            // Blurring rounds corners off, the more so the wider it is.
            var ringHalf = half + new Vector2(reach);
            var corner = Math.Clamp(
                MathF.Max(radius, Blur) + reach,
                0,
                MathF.Max(0, MathF.Min(ringHalf.X, ringHalf.Y))
            );
            AddRing(mesh, area.Center + Offset, ringHalf, corner, color.WithAlpha(color.A * alpha * strength));
            for (var i = 0; ring > 0 && i < RingPoints; i++)
            {
                int outer = first + ring * RingPoints,
                    next = (i + 1) % RingPoints;
                mesh.JoinQuad(outer + i, outer + next, outer - RingPoints + next, outer - RingPoints + i);
            }
        }

        var isMiddleHidden = underOpaque && Offset.Length() <= -deepest;
        for (var i = 2; !isMiddleHidden && i < RingPoints; i++)
            mesh.AddTriangle(first, first + i - 1, first + i);
    }

    private static void AddRing(Mesh mesh, Vector2 centre, Vector2 half, float radius, Color color)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var pivot = centre + side * (half - new Vector2(radius));
            for (var step = 0; step <= StepsPerCorner; step++)
            {
                var (sin, cos) = float.SinCosPi((corner + (float)step / StepsPerCorner) / 2);
                mesh.AddVertex(pivot + new Vector2(cos, sin) * radius, color);
            }
        }
    }
}
