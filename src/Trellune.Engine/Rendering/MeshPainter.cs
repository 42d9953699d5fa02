/*
 * Draws a mesh by copying its vertices into reused arrays, pinning those and passing them to
 * Skia's native functions. Feather is a separate step that must come before Draw, because it adds
 * the fading strips to the mesh itself. It first runs each triangle edge through ToggleEdge, which
 * leaves just the slanted outline in a dictionary, and then builds a strip along each edge left
 * there. The arrays and the dictionary are shared between calls, so one instance serves one call
 * at a time.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Trellune.Engine;

/// <summary>Hands meshes to Skia. Its managed binding allocates on every call, so the native calls are made here.</summary>
internal sealed unsafe partial class MeshPainter
{
    private const string Skia = "libSkiaSharp";

    private readonly Dictionary<(Vector2 From, Vector2 To), (int From, int To, int Opposite)> outline = [];
    private Vector2[] positions = [];
    private Vector2[] texels = [];
    private SKColor[] colors = [];

    /// <summary><paramref name="textureSize"/> is the size in pixels of the image in the paint's shader, if any.</summary>
    public void Draw(SKCanvas canvas, Mesh mesh, Vector2? textureSize, SKPaint paint)
    {
        var vertices = mesh.Vertices;
        if (positions.Length < vertices.Length)
        {
            // Twice the need, so that a slowly growing mesh doesn't allocate at each step. The
            // arrays can be longer than the mesh; only the count passed below tells Skia where to
            // stop.
            positions = new Vector2[vertices.Length * 2];
            texels = new Vector2[positions.Length];
            colors = new SKColor[positions.Length];
        }
        var size = textureSize.GetValueOrDefault();
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            positions[i] = vertex.Position;
            // Uv runs upwards from 0 to 1, texels downwards in pixels: (0.25, 1) in a 200 by 100
            // image becomes (50, 0).
            texels[i] = new Vector2(vertex.Uv.X, 1 - vertex.Uv.Y) * size;
            colors[i] = vertex.Color.ToSkia();
        }

        fixed (
            Vector2* position = positions,
                texel = texels
        )
        fixed (SKColor* color = colors)
        fixed (ushort* index = mesh.Indices)
        {
            var uv = textureSize is null ? null : texel;
            var copy = MakeVertices(
                SKVertexMode.Triangles,
                vertices.Length,
                position,
                uv,
                color,
                mesh.Indices.Length,
                index
            );
            // The vertex colours are the destination of this blend: Dst shows them alone, Modulate
            // multiplies the texture by them.
            DrawVertices(
                canvas.Handle,
                copy,
                textureSize is null ? SKBlendMode.Dst : SKBlendMode.Modulate,
                paint.Handle
            );
            // Gives up the reference that making the copy returned; without this each draw would
            // leak native memory.
            ReleaseVertices(copy);
        }
    }

    /// <summary>Triangles have hard edges; a strip that fades out over <paramref name="width"/> smooths the slanted ones.</summary>
    public void Feather(Mesh mesh, float width)
    {
        outline.Clear();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            ToggleEdge(mesh, indices[i], indices[i + 1], indices[i + 2]);
            ToggleEdge(mesh, indices[i + 1], indices[i + 2], indices[i]);
            ToggleEdge(mesh, indices[i + 2], indices[i], indices[i + 1]);
        }
        foreach (var (from, to, opposite) in outline.Values)
        {
            // Copies, not references, since adding vertices below may move the mesh's storage.
            Vertex a = mesh[from],
                b = mesh[to];
            var along = Vector2.Normalize(b.Position - a.Position);
            var outward = new Vector2(along.Y, -along.X) * width;
            // The third corner lies inside, so a normal that points towards it is turned round.
            // From (0, 0) to (4, 3) with width 1 the normal is (0.6, -0.8); a third corner at (4,
            // 0) gives 2.4, so it becomes (-0.6, 0.8).
            if (Vector2.Dot(outward, mesh[opposite].Position - a.Position) > 0)
                outward = -outward;
            var outerB = mesh.AddVertex(b.Position + outward, b.Color.WithAlpha(0), b.Uv);
            var outerA = mesh.AddVertex(a.Position + outward, a.Color.WithAlpha(0), a.Uv);
            mesh.JoinQuad(from, to, outerB, outerA);
        }
    }

    /// <summary>An edge met twice lies between two triangles; what remains is the outline.</summary>
    private void ToggleEdge(Mesh mesh, int from, int to, int opposite)
    {
        Vector2 a = mesh[from].Position,
            b = mesh[to].Position;
        // Upright and level edges get no strip. This also drops edges of no length, which Feather
        // couldn't normalize.
        if (a.X == b.X || a.Y == b.Y)
            return;
        // Neighbours may run along a shared edge in opposite directions, so the left end goes
        // first. Positions rather than indices make the key, so triangles with separate vertices
        // at the same places still cancel out.
        var key = a.X < b.X ? (a, b) : (b, a);
        if (!outline.Remove(key))
            outline.Add(key, (from, to, opposite));
    }

    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode,
        int count,
        Vector2* positions,
        Vector2* texels,
        SKColor* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
