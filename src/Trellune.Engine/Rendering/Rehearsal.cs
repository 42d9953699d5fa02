using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// OpenGL compiles a shader when a way of drawing is first used. Until the driver has them all in its cache, a screen
/// with several new ways would stall for tenths of a second. So the first frames of a run each try one way out on a
/// patch under the scene. What a song needs comes first.
/// </summary>
internal sealed class Rehearsal
{
    private const float CornerRadius = 20;
    private const float TurnDegrees = 30;
    private static readonly Rect Patch = new(new Vector2(-60, -40), new Vector2(120, 80));
    private static readonly Color Tint = Color.Grey(0.5f);

    private readonly Queue<(Action<DrawContext> Draw, Setting Setting, float Alpha)> ways = [];

    public Rehearsal()
    {
        // Software OpenGL compiles anew for a picture whose width or height is a power of two.
        Picture opaque = Sample(3, 3, SKAlphaType.Opaque),
            translucent = Sample(3, 3),
            cover = Sample(4, 4, SKAlphaType.Opaque),
            icon = Sample(4, 4);

        Add(context => DrawBackdrop(context, opaque), Setting.Plain);
        foreach (var tint in new[] { Color.White, Tint })
        {
            Add(context => context.DrawPicture(translucent, Patch, tint), Setting.Plain, Setting.Turned);
            Add(context => context.DrawPicture(translucent, Patch, tint, additive: true), Setting.Plain);
        }
        foreach (var picture in new[] { translucent, icon, Sample(4, 3), Sample(3, 4), null })
            Add(context => DrawMesh(context, picture), Setting.Plain);
        Add(context => DrawMesh(context, translucent), Setting.Turned, Setting.Rounded);

        Setting[] coverSettings = [Setting.Plain, Setting.Rounded, Setting.InCircle, Setting.InCircle | Setting.Turned];
        foreach (var picture in new[] { opaque, cover })
            Add(context => context.DrawPicture(picture, Patch, Color.White), coverSettings);
        Add(context => context.DrawPicture(icon, Patch, Color.White), Setting.Plain);
        Add(context => context.DrawPicture(translucent, Patch, Color.White), Setting.Rounded | Setting.Turned);

        Gradient?[] fills = [null, Gradient.Vertical(Color.White, Tint), Gradient.Vertical(Color.Clear, Tint)];
        foreach (var fill in fills)
        {
            Add(ShapeOf(fill, Patch.Size, CornerRadius).Draw, Setting.Plain, Setting.Turned, Setting.Rounded);
            Add(ShapeOf(fill, new Vector2(Patch.Height), Shape.Round).Draw, Setting.Plain);
            Add(ShapeOf(fill, Patch.Size, radius: 0).Draw, Setting.Rounded);
        }
        var outline = ShapeOf(null, Patch.Size, CornerRadius);
        (outline.Fill, outline.OutlineWidth) = (Color.Clear, 3);
        Add(outline.Draw, Setting.Plain, Setting.Turned);
        Add(DrawShine, Setting.Plain, Setting.Turned);
    }

    [Flags]
    private enum Setting
    {
        Plain = 0,
        Turned = 1,
        Rounded = 2,
        InCircle = 4,
    }

    /// <summary>Tries out the next way, if one is left.</summary>
    public void DrawNext(DrawContext context)
    {
        if (!ways.TryDequeue(out var way))
            return;
        var outside = context.Canvas.Save();
        if (way.Setting.HasFlag(Setting.Rounded))
            Clip(context, Patch.Size, CornerRadius);
        if (way.Setting.HasFlag(Setting.InCircle))
            Clip(context, new Vector2(Patch.Height), Patch.Height / 2);
        if (way.Setting.HasFlag(Setting.Turned))
        {
            context.Canvas.RotateDegrees(TurnDegrees);
            context.Matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(TurnDegrees));
        }
        context.Alpha = way.Alpha;
        way.Draw(context);
        context.Canvas.RestoreToCount(outside);
    }

    /// <summary>Opaque and translucent drawing take different shaders.</summary>
    private void Add(Action<DrawContext> draw, params Setting[] settings)
    {
        foreach (var setting in settings)
        foreach (var alpha in new[] { 1, 0.5f })
            ways.Enqueue((draw, setting, alpha));
    }

    /// <summary>Set off from the patch: a clip that lies within a picture would be drawn as a shape instead.</summary>
    private static void Clip(DrawContext context, Vector2 size, float radius)
    {
        using var mask = new SKRoundRect(new Rect(Patch.Min + new Vector2(CornerRadius), size).ToSkia(), radius);
        context.Canvas.ClipRoundRect(mask, antialias: true);
    }

    /// <summary>A backdrop lies pixel on pixel, which is drawn without filtering.</summary>
    private static void DrawBackdrop(DrawContext context, Picture picture)
    {
        context.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1, -1, Patch.Width, Patch.Height));
        context.DrawPicture(picture, new Rect(Vector2.Zero, picture.Size), Color.White);
    }

    private static void DrawMesh(DrawContext context, Picture? picture)
    {
        var mesh = context.BeginMesh();
        mesh.AddQuad(Patch, Tint.WithAlpha(0.5f));
        context.DrawMesh(mesh, picture, Patch.Size);
    }

    private static void DrawShine(DrawContext context)
    {
        var shape = ShapeOf(null, Patch.Size, CornerRadius);
        shape.Node.Add(new ShineEffect()).DrawOver(shape, context);
    }

    private static Shape ShapeOf(Gradient? fill, Vector2 size, float radius) =>
        new Node { Size = size }.Add(new Shape { Gradient = fill, Radius = radius });

    private static Picture Sample(int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        pixels.Erase(SKColors.Black);
        return Picture.FromImage(SKImage.FromBitmap(pixels));
    }
}
