using SkiaSharp;

namespace Trellune.Engine;

/// <summary>The pixels of a <see cref="Picture"/> at one scale.</summary>
internal sealed class PictureRaster(SKImage image, float scale) : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Below this many screen pixels per picture pixel, filtering skips pixels and the picture sparkles.</summary>
    private const float HalveBelow = 0.5f;

    private SKShader? shader;
    private PictureRaster? half;

    public SKImage Image => image;
    public float Scale => scale;
    public SKShader Shader => shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    /// <summary>
    /// These pixels, halved as often as it takes to show them <paramref name="width"/> pixels wide. Unlike mipmaps,
    /// this needs no further shaders compiled and is quick on a raster canvas too.
    /// </summary>
    public PictureRaster ReducedFor(float width) =>
        width >= image.Width * HalveBelow || image.Width < 2 || image.Height < 2
            ? this
            : (half ??= Halve()).ReducedFor(width);

    public void Dispose()
    {
        shader?.Dispose();
        half?.Dispose();
        image.Dispose();
    }

    private PictureRaster Halve()
    {
        var info = new SKImageInfo((image.Width + 1) / 2, (image.Height + 1) / 2, SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(image, info.Rect, Sampling);
        return new PictureRaster(surface.Snapshot(), scale / 2);
    }
}
