namespace Trellune.Engine;

public partial class Image
{
    private const float EighthTurn = MathF.Tau / 8;

    /// <summary>
    /// Adds the image's geometry to an empty mesh; override it for other shapes. A sliced image is nine quads,
    /// column by column from the left and upwards in each column.
    /// </summary>
    protected virtual void BuildMesh(Mesh mesh)
    {
        var area = DrawnArea();
        if (IsSliced)
            AddSlices(mesh, area, Sprite!);
        else if (Type != ImageType.Filled || FillAmount >= 1)
            mesh.AddQuad(area, Color);
        else if (FillAmount > 0 && FillMethod == FillMethod.Radial)
            AddRadialFill(mesh, area);
        else if (FillAmount > 0)
            AddStraightFill(mesh, area);
    }

    private void AddSlices(Mesh mesh, Rect area, Sprite sprite)
    {
        Vector2 low = new(sprite.Border.Left, sprite.Border.Bottom),
            high = new(sprite.Border.Right, sprite.Border.Top);

        // Borders that don't fit shrink together.
        var room = Vector2.Max(area.Size, Vector2.Zero);
        var fit = Vector2.Min(Vector2.One, room / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
                mesh.AddQuad(
                    new(at[x].X, at[y].Y),
                    new(at[x + 1].X, at[y + 1].Y),
                    Color,
                    new(uv[x].X, uv[y].Y),
                    new(uv[x + 1].X, uv[y + 1].Y)
                );
        }
    }

    private void AddStraightFill(Mesh mesh, Rect area)
    {
        var hidden = (FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY) * (1 - FillAmount);
        var (from, to) = FillOrigin == 1 ? (hidden, Vector2.One) : (Vector2.Zero, Vector2.One - hidden);
        mesh.AddQuad(area.Min + from * area.Size, area.Min + to * area.Size, Color, from, to);
    }

    /// <summary>A fan with a spoke to each corner and each middle of an edge that the fill passes.</summary>
    private void AddRadialFill(Mesh mesh, Rect area)
    {
        var start = (FillOrigin - 1) * MathF.PI / 2;
        var eighths = FillAmount * 8;
        var middle = new Vector2(0.5f);
        var centre = mesh.AddVertex(area.Center, Color, middle);
        for (var spoke = 0; spoke <= MathF.Ceiling(eighths); spoke++)
        {
            var (sin, cos) = MathF.SinCos(
                start + MathF.Min(spoke, eighths) * (FillClockwise ? -EighthTurn : EighthTurn)
            );
            var uv = middle + new Vector2(cos, sin) / (2 * MathF.Max(MathF.Abs(cos), MathF.Abs(sin)));
            var tip = mesh.AddVertex(area.Min + uv * area.Size, Color, uv);
            if (spoke > 0)
                mesh.AddTriangle(centre, tip - 1, tip);
        }
    }
}
