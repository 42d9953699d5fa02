using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>Coloured triangles in a node's own space. Reused from frame to frame, so building one allocates nothing.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>Writable, and valid until the next vertex is added.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three to a triangle, in drawing order.</summary>
    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(indices);

    public ref Vertex this[int index] => ref Vertices[index];

    /// <summary>The smallest rectangle around the vertices.</summary>
    public Rect Bounds
    {
        get
        {
            if (vertices.Count == 0)
                return default;
            Vector2 min = vertices[0].Position,
                max = min;
            foreach (var vertex in Vertices)
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            return Rect.Between(min, max);
        }
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv = default) => AddVertex(new(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over four existing vertices, given in order around the quad.</summary>
    public void JoinQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>Four vertices: bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var first = AddVertex(min, color, uvMin);
        AddVertex(new(min.X, max.Y), color, new(uvMin.X, uvMax.Y));
        AddVertex(max, color, uvMax);
        AddVertex(new(max.X, min.Y), color, new(uvMax.X, uvMin.Y));
        JoinQuad(first, first + 1, first + 2, first + 3);
    }

    public void AddQuad(Rect area, Color color) => AddQuad(area.Min, area.Max, color, Vector2.Zero, Vector2.One);

    /// <summary>Replaces the contents of <paramref name="list"/> with three vertices for each triangle.</summary>
    public void GetTriangles(List<Vertex> list)
    {
        list.Clear();
        foreach (var index in Indices)
            list.Add(vertices[index]);
    }

    /// <summary>Replaces the mesh with one triangle for every three vertices of <paramref name="list"/>.</summary>
    public void SetTriangles(List<Vertex> list)
    {
        Clear();
        for (var i = 0; i + 2 < list.Count; i += 3)
            AddTriangle(AddVertex(list[i]), AddVertex(list[i + 1]), AddVertex(list[i + 2]));
    }
}
