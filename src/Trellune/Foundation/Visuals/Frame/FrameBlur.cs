using SkiaSharp;

namespace Trellune.Foundation;

internal static class FrameBlur
{
    /// <summary>Draws a frame blurred by a standard deviation in pixels, with no darkening at its edges.</summary>
    public static void DrawBlurred(
        this SKCanvas canvas,
        SKImage frame,
        float sigma,
        SKPaint paint,
        SKImageFilter? first = null
    )
    {
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, first, frame.Info.Rect);
        paint.ImageFilter = blur;
        canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default, paint);
    }

    /// <summary>The frame's pixels per canvas unit, so that an effect looks the same in any window.</summary>
    public static float PixelsPerUnit(this SKImage frame) => frame.Width / World.Current.Root.Width;
}
