/*
 * Recolours a finished mesh in one of two ways. BlendAcross keeps the vertices and colours them by
 * their place in the bounds of the whole mesh, while SplitQuads rebuilds each quad with a middle
 * line in the second colour.
 */
namespace Trellune.Foundation;

/// <summary>Blends a graphic from its own colour to another.</summary>
public sealed class Gradint : MeshEffect
{
    private readonly List<Vertex> quads = [];

    /// <summary>Upwards or to the right. It counts only without <see cref="isMid"/>.</summary>
    public Direction mDirection;
    public Color color = Color.White;

    /// <summary>Blends from both sides of every quad towards its middle, not from end to end.</summary>
    public bool isMid = true;

    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public override void ModifyMesh(Mesh mesh)
    {
        if (mesh.VertexCount == 0)
            return;
        if (isMid)
            SplitQuads(mesh);
        else
            BlendAcross(mesh);
    }

    private void BlendAcross(Mesh mesh)
    {
        // The first vertex's colour is read before the loop overwrites it, and stands for the
        // whole mesh; differing colours on other vertices are lost.
        var (bounds, from) = (mesh.Bounds, mesh[0].Color);
        foreach (ref var vertex in mesh.Vertices)
        {
            var share = bounds.ShareOf(vertex.Position);
            vertex.Color = Color.Lerp(from, color, mDirection == Direction.Vertical ? share.Y : share.X);
        }
    }

    private void SplitQuads(Mesh mesh)
    {
        // The vertices are copied out first because clearing the mesh discards them.
        quads.Clear();
        quads.AddRange(mesh.Vertices);
        mesh.Clear();
        // Expects four vertices per quad: bottom left, top left, top right, bottom right. Each
        // quad becomes six vertices and four triangles; a remainder of fewer than four is dropped.
        for (var i = 0; i + 3 < quads.Count; i += 4)
        {
            var bottomLeft = mesh.AddVertex(quads[i]);
            var topLeft = mesh.AddVertex(quads[i + 1]);
            var top = mesh.AddVertex(Midway(quads[i + 1], quads[i + 2]));
            var topRight = mesh.AddVertex(quads[i + 2]);
            var bottomRight = mesh.AddVertex(quads[i + 3]);
            var bottom = mesh.AddVertex(Midway(quads[i + 3], quads[i]));
            mesh.AddTriangle(bottomLeft, topLeft, top);
            mesh.AddTriangle(bottomLeft, top, bottom);
            mesh.AddTriangle(top, topRight, bottomRight);
            mesh.AddTriangle(top, bottomRight, bottom);
        }
    }

    /// <summary>
    /// Averaging the texture coordinates as well keeps the picture undistorted across the split.
    /// </summary>
    private Vertex Midway(Vertex a, Vertex b) => new((a.Position + b.Position) / 2, color, (a.Uv + b.Uv) / 2);
}
