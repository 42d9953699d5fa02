using SkiaSharp;

namespace Trellune.Foundation;

/// <summary>Blurs the whole frame while it runs.</summary>
public sealed class BlurEffect : FrameFilter
{
    /// <summary>How often the frame is halved before the passes; each halving doubles their reach.</summary>
    public int DownSampleNum = 2;

    /// <summary>The reach of one pass, in canvas units of the halved frame.</summary>
    public float BlurSpreadSize = 3;
    public int BlurIterations = 3;

    public override void Apply(SKCanvas canvas, SKImage frame)
    {
        // Gaussian passes add up as the root of their number, and a wide blur is down-sampled by the filter itself.
        var reach = BlurSpreadSize * MathF.Pow(2, DownSampleNum) * MathF.Sqrt(Math.Max(0, BlurIterations));
        using var paint = new SKPaint();
        canvas.DrawBlurred(frame, reach * frame.PixelsPerUnit(), paint);
    }
}
