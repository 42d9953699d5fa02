using SkiaSharp;

namespace Trellune.Engine;

/// <summary>White quarter discs, centred on the bottom left, whose rims fade out. Shadows are made of them.</summary>
internal sealed class SoftCorners
{
    private const int Pixels = 96;
    private const int Grades = 32;

    private readonly Picture?[] made = new Picture?[Grades + 1];

    /// <param name="softness">The share of the radius over which the disc fades.</param>
    public Picture For(float softness)
    {
        var grade = Math.Clamp((int)MathF.Round(softness * Grades), 1, Grades);
        return made[grade] ??= Make((float)grade / Grades);
    }

    private static Picture Make(float softness)
    {
        var premultiplied = new byte[Pixels * Pixels * 4];
        for (var i = 0; i < Pixels * Pixels; i++)
        {
            var distance = new Vector2(i % Pixels, Pixels - 1 - i / Pixels).Length() / (Pixels - 1);
            var t = Math.Clamp((1 - distance) / softness, 0, 1);

            // Smootherstep is close to the edge of a Gaussian blur.
            var strength = t * t * t * (t * (t * 6 - 15) + 10);
            premultiplied.AsSpan(i * 4, 4).Fill((byte)(strength * 255 + 0.5f));
        }
        var info = new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        return Picture.FromImage(SKImage.FromPixelCopy(info, premultiplied));
    }
}
