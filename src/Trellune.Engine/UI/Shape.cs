using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// A rounded rectangle, pill or circle with an optional gradient, outline and shadow. Its colour multiplies the fill,
/// and that colour's alpha fades all of it.
/// </summary>
public class Shape : Graphic
{
    /// <summary>The radius of a pill, or of a circle on a square node.</summary>
    public const float Round = float.MaxValue;

    private static readonly Rect UnitSquare = new(0, 0, 1, 1);

    private (Gradient Gradient, SKShader? Shader) cached;

    /// <summary>Corner radius in canvas units, at most half the shorter side.</summary>
    public float Radius { get; set; }

    /// <summary>Clear leaves only the outline and the shadow.</summary>
    public Color Fill { get; set; } = Color.White;

    /// <summary>Multiplies the fill. A <see cref="GradientEffect"/> on the node takes its place.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>Canvas units, inwards from the edge.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.White;
    public Shadow? Shadow { get; set; }

    /// <summary>Adds its light to what lies beneath, for glows and flashes.</summary>
    public bool Additive { get; set; }

    public override Rect? DrawnBounds => Node.Rect.Expanded(Shadow?.Reach ?? 0);

    public override bool IsOpaque => Radius <= 0 && HasOpaqueFill;

    private Gradient? ShownGradient =>
        Node.Get<GradientEffect>() is { Enabled: true } effect ? effect.Gradient : Gradient;
    private bool HasOpaqueFill => Fill.A * Alpha >= 1 && !Additive && ShownGradient is null or { IsOpaque: true };

    public override void Draw(DrawContext context)
    {
        var area = Node.Rect;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        var fill = Fill * Color;

        if (Shadow is { } shadow && !context.IsDraft)
            DrawShadow(context, shadow, area, radius, HasOpaqueFill && context.Alpha >= 1);
        if (fill.A > 0 && ShownGradient is { } blend)
            DrawBlend(context, blend, fill, area, radius);
        else if (fill.A > 0)
            context.Canvas.DrawRoundRect(area.ToSkia(), radius, radius, context.ColorPaint(fill, Additive));
        if (OutlineWidth > 0)
            DrawOutline(context, area, radius);
    }

    protected override void OnDestroy()
    {
        cached.Shader?.Dispose();
        cached = default;
        base.OnDestroy();
    }

    private void DrawShadow(DrawContext context, Shadow shadow, Rect area, float radius, bool underOpaque)
    {
        if (shadow.Blur > 0)
        {
            shadow.DrawSoft(context, area, radius, Color.A, underOpaque, Additive);
            return;
        }
        var edge = area.Expanded(shadow.Spread).ToSkia();
        edge.Offset(shadow.Offset.X, shadow.Offset.Y);
        radius += shadow.Spread;
        context.Canvas.DrawRoundRect(edge, radius, radius, context.ColorPaint(Faded(shadow.Color), Additive));
    }

    private void DrawOutline(DrawContext context, Rect area, float radius)
    {
        var inset = OutlineWidth / 2;
        var paint = context.ColorPaint(Faded(OutlineColor), Additive);
        paint.IsStroke = true;
        paint.StrokeWidth = OutlineWidth;
        radius = MathF.Max(0, radius - inset);
        context.Canvas.DrawRoundRect(area.Expanded(-inset).ToSkia(), radius, radius, paint);
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * Color.A);

    /// <summary>
    /// Fills a unit square stretched over the area, so that one shader serves a blend at every size and place: a
    /// shape that grows or moves makes none.
    /// </summary>
    private void DrawBlend(DrawContext context, Gradient gradient, Color fill, Rect area, float radius)
    {
        if (cached.Shader is null || cached.Gradient != gradient)
        {
            cached.Shader?.Dispose();
            cached = (gradient, gradient.ToShader(UnitSquare));
        }
        var paint = context.TintPaint(fill, Additive, cached.Shader);
        var canvas = context.Canvas;
        var depth = canvas.Save();
        canvas.Translate(area.Min.X, area.Min.Y);
        canvas.Scale(area.Width, area.Height);
        canvas.DrawRoundRect(UnitSquare.ToSkia(), radius / area.Width, radius / area.Height, paint);
        canvas.RestoreToCount(depth);
    }
}
