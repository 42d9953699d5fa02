using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// OpenGL compiles a shader when a way of drawing is first used, which can stall a frame for a tenth of a second. So
/// the first frames of a run each try one way out on a speck under the scene, and the first hit of a song need not.
/// </summary>
internal sealed class Rehearsal
{
    private static readonly Rect Speck = new(Vector2.Zero, new Vector2(12));
    private static readonly Color Faint = Color.White.WithAlpha(0.5f);
    private static readonly Color Tinted = Color.Grey(0.5f, 0.5f);

    private readonly Queue<Action<DrawContext>> ways = [];

    public Rehearsal()
    {
        Picture opaque = Sample(3, 3, SKAlphaType.Opaque),
            translucent = Sample(3, 3);

        // A backdrop lies pixel on pixel, which is drawn without filtering.
        foreach (var tint in new[] { Color.White, Faint })
            ways.Enqueue(context => InPixels(context).DrawPicture(opaque, new Rect(Vector2.Zero, opaque.Size), tint));
        foreach (var tint in new[] { Color.White, Faint, Tinted })
        {
            ways.Enqueue(context => context.DrawPicture(translucent, Speck, tint));
            ways.Enqueue(context => context.DrawPicture(translucent, Speck, tint, additive: true));
        }

        foreach (var alpha in new[] { 1, 0.5f })
        {
            // Software OpenGL compiles anew for a picture whose width or height is a power of two.
            foreach (var picture in new[] { translucent, Sample(4, 4), Sample(4, 3), Sample(3, 4), null })
                ways.Enqueue(context => DrawMesh(context, picture, alpha, degrees: 0));
            ways.Enqueue(context => DrawMesh(context, translucent, alpha, degrees: 30));

            // Neighbours that share a picture are joined into one draw, which has its own shader too.
            foreach (var picture in new[] { translucent, Sample(4, 4) })
                ways.Enqueue(context =>
                {
                    DrawMesh(context, picture, alpha, degrees: 0);
                    DrawMesh(context, picture, alpha, degrees: 30);
                });
        }
    }

    /// <summary>Tries out the next way, if one is left.</summary>
    public void DrawNext(DrawContext context)
    {
        if (ways.TryDequeue(out var draw))
            draw(context);
    }

    private static void DrawMesh(DrawContext context, Picture? picture, float alpha, float degrees)
    {
        context.Canvas.RotateDegrees(degrees);
        context.Alpha = alpha;
        var mesh = context.BeginMesh();
        mesh.AddQuad(Speck, Tinted);
        context.DrawMesh(mesh, picture, Speck.Size);
    }

    private static DrawContext InPixels(DrawContext context)
    {
        context.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1, -1, Speck.Width, Speck.Height));
        return context;
    }

    private static Picture Sample(int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        pixels.Erase(SKColors.Black);
        return Picture.FromImage(SKImage.FromBitmap(pixels));
    }
}
