using SkiaSharp;

namespace Trellune.Foundation;

/// <summary>A set of photographic effects on the whole frame, each with a switch of its own.</summary>
public sealed partial class MobilePostProcessing : FrameFilter
{
    private const float BloomReach = 36;

    public bool Blur;

    /// <summary>In canvas units.</summary>
    public float BlurAmount = 12;

    /// <summary>Bright things glow.</summary>
    public bool Bloom;
    public float BloomAmount = 1;

    /// <summary>The brightness, from 0 to below 1, above which a colour glows.</summary>
    public float BloomThreshold = 0.6f;

    /// <summary>Replaces the colours through <see cref="SourceLut"/>.</summary>
    public bool Lut;
    public float LutAmount = 1;

    /// <summary>Tints the frame and changes its contrast, brightness and saturation.</summary>
    public bool ImageFiltering;
    public Color Tint = Color.White;
    public float Contrast = 1;
    public float Brightness;
    public float Saturation = 1;

    /// <summary>Red and blue drift apart towards the edges.</summary>
    public bool ChromaticAberration;

    /// <summary>The drift, as a share of the distance from the centre.</summary>
    public float AberrationAmount = 0.015f;

    public bool Distortion;

    /// <summary>Above 0 the middle bulges; below 0 it shrinks.</summary>
    public float LensDistortion = 0.4f;

    /// <summary>The corners darken.</summary>
    public bool Vignette;
    public Color VignetteColor = Color.Black.WithAlpha(0.8f);

    /// <summary>The share of the way from a corner to the centre that it reaches.</summary>
    public float VignetteAmount = 0.6f;

    public override void Apply(SKCanvas canvas, SKImage frame)
    {
        using var bent = ChromaticAberration || Distortion ? ThroughLens(canvas, frame) : null;
        var picture = bent ?? frame;

        using var grading = GradingFilter();
        using var layer = new SKPaint { ColorFilter = grading };
        canvas.SaveLayer(layer);
        using var paint = new SKPaint();
        canvas.DrawBlurred(picture, Blur ? BlurAmount * frame.PixelsPerUnit() : 0, paint);
        if (Bloom)
            DrawBloom(canvas, picture);
        canvas.Restore();

        if (Vignette)
            DrawVignette(canvas, frame.Info.Rect);
    }

    protected override void OnDestroy()
    {
        lensEffect?.Dispose();
        lutEffect?.Dispose();
        lutImage?.Dispose();
    }

    private void DrawBloom(SKCanvas canvas, SKImage frame)
    {
        var gain = BloomAmount / (1 - BloomThreshold);
        using var threshold = Levels(Color.Grey(gain), -gain * BloomThreshold);
        using var highlights = SKImageFilter.CreateColorFilter(threshold);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Screen };
        canvas.DrawBlurred(frame, BloomReach * frame.PixelsPerUnit(), paint, highlights);
    }

    private void DrawVignette(SKCanvas canvas, SKRect area)
    {
        using var shade = SKShader.CreateRadialGradient(
            new SKPoint(0.5f, 0.5f),
            MathF.Sqrt(0.5f),
            [VignetteColor.WithAlpha(0).ToSkia(), VignetteColor.ToSkia()],
            [1 - VignetteAmount, 1],
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(area.Width, area.Height)
        );
        using var paint = new SKPaint { Shader = shade };
        canvas.DrawRect(area, paint);
    }
}
