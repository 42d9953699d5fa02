namespace Trellune.Foundation;

/// <summary>Paints a label in a blend of two colours, perhaps over a shadow.</summary>
public sealed class TextGradient : MeshEffect
{
    private const float DiagonalAcross = 0.7f;
    private const float DiagonalDown = 1.5f;

    private readonly List<Vertex> vertices = [];

    /// <summary>Where the blend starts: on the left, at the top left, or, in a vertical one, at the foot.</summary>
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;
    public GradientDirection gradientDirection;

    /// <summary>Lays a shadow under the text.</summary>
    public bool useEffect;

    /// <summary>For how many shadows room is kept; one is drawn.</summary>
    public int EffectTimes = 1;
    public Color effectColor = Color.Black.WithAlpha(0.5f);
    public Vector2 effectDistance = new(1, -1);

    public enum GradientDirection
    {
        Horizontal = 0,
        Vertical = 1,
        LeftUpToRightDown = 2,
        LeftDownToRightUp = 3,
    }

    public override void ModifyMesh(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color = Color.Lerp(
                topColor,
                bottomColor,
                Math.Clamp(Progress(bounds.ShareOf(vertex.Position)), 0, 1)
            );

        mesh.GetTriangles(vertices);
        if (useEffect)
            PutShadowFirst();
        mesh.SetTriangles(vertices);
    }

    private float Progress(Vector2 share) =>
        gradientDirection switch
        {
            GradientDirection.Horizontal => share.X,
            GradientDirection.Vertical => share.Y,
            _ => share.X * DiagonalAcross + (1 - share.Y) * DiagonalDown,
        };

    private void PutShadowFirst()
    {
        var count = vertices.Count;
        vertices.EnsureCapacity(Math.Max(0, count * EffectTimes * 2));
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            vertices[i] = vertex with { Position = vertex.Position + effectDistance, Color = effectColor };
        }
    }
}
