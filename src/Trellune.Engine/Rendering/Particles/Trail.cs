namespace Trellune.Engine;

/// <summary>A ribbon along the path that the node took through the world, narrowing and fading towards its tail.</summary>
public sealed class Trail : Graphic, ILateUpdate
{
    /// <summary>Canvas units; a shorter move leaves no new point.</summary>
    private const float ShortestStep = 6;

    private readonly List<(Vector2 Position, double Time)> points = [];

    /// <summary>Seconds that a point of the path stays visible.</summary>
    public float Lifetime { get; set; } = 0.2f;

    /// <summary>Canvas units at the head.</summary>
    public float Width { get; set; } = 32;
    public bool Additive { get; set; }

    /// <summary>Forgets the path; call it after placing the node somewhere new.</summary>
    public void Clear() => points.Clear();

    public void LateUpdate()
    {
        while (points.Count > 0 && Time.Now - points[0].Time > Lifetime)
            points.RemoveAt(0);
        var position = Node.WorldPosition;
        if (points.Count == 0 || Vector2.Distance(points[^1].Position, position) >= ShortestStep)
            points.Add((position, Time.Now));
    }

    public override void Draw(DrawContext context)
    {
        if (points.Count < 2 || !Matrix3x2.Invert(context.Matrix, out var toLocal))
            return;
        var mesh = context.BeginMesh();
        for (var i = 0; i < points.Count; i++)
        {
            var (position, time) = points[i];
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var freshness = MathF.Max(0, 1 - (float)(Time.Now - time) / Lifetime);
            var side = new Vector2(-along.Y, along.X) / MathF.Max(along.Length(), 1) * Width * freshness / 2;

            // Three across: the middle carries the colour and both edges fade out.
            var middle = mesh.AddVertex(Vector2.Transform(position, toLocal), Color.WithAlpha(Alpha * freshness));
            for (var edge = 1; edge <= 2; edge++, side = -side)
            {
                mesh.AddVertex(Vector2.Transform(position + side, toLocal), Color.WithAlpha(0));
                if (i > 0)
                    mesh.JoinQuad(middle - 3, middle - 3 + edge, middle + edge, middle);
            }
        }
        context.DrawMesh(mesh, additive: Additive);
    }

    protected override void OnDisable() => Clear();
}
