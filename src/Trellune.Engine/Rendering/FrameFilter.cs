using SkiaSharp;

namespace Trellune.Engine;

/// <summary>Reworks the whole finished frame while it runs. Filters apply in the order they were enabled.</summary>
public abstract class FrameFilter : Component
{
    private SKSurface? input;
    private (SKSizeI Size, GRRecordingContext? Context) inputMadeFor;

    /// <summary>Draws the filtered <paramref name="frame"/> at the canvas's origin, pixel for pixel, y downwards.</summary>
    public abstract void Apply(SKCanvas canvas, SKImage frame);

    protected override void OnEnable() => Renderer.Current.Filters.Add(this);

    protected override void OnDisable()
    {
        Renderer.Current.Filters.Remove(this);
        input?.Dispose();
        input = null;
    }

    /// <summary>Where the frame is drawn first: on the same device as <paramref name="target"/>.</summary>
    internal SKSurface InputFor(SKCanvas target, SKSizeI size)
    {
        var context = target.Context;
        if (input is not null && inputMadeFor == (size, context))
            return input;
        input?.Dispose();
        inputMadeFor = (size, context);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
        return input = context is null ? SKSurface.Create(info) : SKSurface.Create(context, true, info);
    }
}
