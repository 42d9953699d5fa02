namespace Trellune.Foundation;

/// <summary>An image slanted into a parallelogram.</summary>
public sealed class ShapeImage : Image
{
    private const int QuadVertices = 4;

    /// <summary>How far the top edge lies to the right of the bottom edge.</summary>
    public float offset;

    protected override void BuildMesh(Mesh mesh)
    {
        base.BuildMesh(mesh);
        var vertices = mesh.Vertices;
        if (vertices.Length < QuadVertices)
            return;

        // A fill's moving edge slides along the slant.
        if (Type == ImageType.Filled && FillOrigin == 1)
            Shift(vertices, bottom: offset * (1 - FillAmount), top: offset);
        else if (Type == ImageType.Filled)
            Shift(vertices, bottom: 0, top: offset * FillAmount);
        else if (Type == ImageType.Sliced && HasBorder)
            SlantSlices(vertices);
        else
            Shift(vertices, bottom: 0, top: offset);
    }

    private static void Shift(Span<Vertex> quad, float bottom, float top)
    {
        for (var corner = 0; corner < QuadVertices; corner++)
            quad[corner].Position += new Vector2(corner is 1 or 2 ? top : bottom, 0);
    }

    /// <summary>The middle slice of each of the three columns moves whole; the others slant.</summary>
    private void SlantSlices(Span<Vertex> vertices)
    {
        var column = vertices.Length / 3;
        for (var first = 0; first < vertices.Length; first += QuadVertices)
            Shift(vertices[first..], bottom: first % column == QuadVertices ? offset : 0, top: offset);
    }
}
