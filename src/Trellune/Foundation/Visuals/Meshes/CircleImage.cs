namespace Trellune.Foundation;

/// <summary>A disc as wide as its node that lights up like a pie, anticlockwise from the right.</summary>
public sealed class CircleImage : Image
{
    private static readonly Color Unlit = Color.FromBytes(60, 60, 60);

    /// <summary>The share of the disc that takes the image's colour, from 0 to 1.</summary>
    public float showPercent = 1;
    public int segments = 100;

    protected override void BuildMesh(Mesh mesh)
    {
        var area = Node.Rect;
        if (area.Width <= 0 || area.Height <= 0 || segments <= 0)
            return;
        var uvSize = Sprite is null ? Vector2.Zero : Vector2.One;
        var share = Math.Clamp(showPercent, 0, 1);
        var level = (byte)(share * byte.MaxValue);
        var centre = mesh.AddVertex(area.Center, Color.FromBytes(level, level, level), uvSize / 2);

        var filled = (int)(share * segments);
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            var spoke = new Vector2(cos, sin) * area.Width / 2;
            var color = i < filled || filled == segments ? Color : Unlit;
            var tip = mesh.AddVertex(area.Center + spoke, color, uvSize / 2 + spoke * uvSize / area.Size);
            if (i > 0)
                mesh.AddTriangle(tip - 1, centre, tip);
        }
    }
}
