using SkiaSharp;

namespace Trellune.Engine;

/// <summary>The pixels of a <see cref="Picture"/> at one scale.</summary>
internal sealed class PictureRaster(SKImage image, float scale) : IDisposable
{
    /// <summary>Below this many screen pixels per picture pixel, plain filtering skips pixels and sparkles.</summary>
    private const float MipmapBelow = 0.55f;

    private SKShader? plain;
    private SKShader? reduced;

    public SKImage Image => image;
    public float Scale => scale;

    public static SKSamplingOptions Sampling(float magnification) =>
        new(SKFilterMode.Linear, magnification < MipmapBelow ? SKMipmapMode.Linear : SKMipmapMode.None);

    public SKShader Shader(float magnification) =>
        magnification < MipmapBelow ? reduced ??= MakeShader(magnification) : plain ??= MakeShader(magnification);

    public void Dispose()
    {
        plain?.Dispose();
        reduced?.Dispose();
        image.Dispose();
    }

    private SKShader MakeShader(float magnification) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling(magnification));
}
