/*
 * Draws a fixed scene with plain SkiaSharp calls into the game's window and times it, which gives
 * a frame cost to compare the engine's with. Measure is the way in: it builds a Floor for the
 * window's pixel size, then has Draw fill each canvas that the window hands out. The constructor
 * makes the shader, tile image, paints and font once, so that their making stays out of the timed
 * loop. Dispose releases them when Measure ends.
 */
using System.Diagnostics;
using SkiaSharp;
using Trellune.Desktop;

namespace Trellune.Lab;

/// <summary>
/// The yardstick: the least that a board could draw, straight onto the window with no engine. It is a gradient, eight
/// tile pictures, eighty dots and three labels.
/// </summary>
internal sealed class Floor : IDisposable
{
    private const int Frames = 3 * Stage.FrameRate;
    private const int Tiles = 8;
    private const int Dots = 80;
    private const int DotRadius = 4;
    private const int FontSize = 32;
    private static readonly string[] Labels = ["Score 1230", "Perfect", "x 12"];

    private readonly SKSizeI size;
    private readonly SKImage tile;
    private readonly SKPaint gradient = new();
    private readonly SKPaint ink = new() { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
    private readonly SKFont font = new() { Size = FontSize };

    private Floor(SKSizeI size)
    {
        this.size = size;
        SKColor[] sky = [SKColors.LightSkyBlue, SKColors.Pink];
        // The colours run over the window's full height, so the tile painted below with the same
        // paint shows just their upper part.
        gradient.Shader = SKShader.CreateLinearGradient(default, new(0, size.Height), sky, SKShaderTileMode.Clamp);

        var lane = size.Width / MainGameView.LaneCount;
        using var surface = SKSurface.Create(new SKImageInfo(lane, 2 * lane));
        surface.Canvas.DrawRoundRect(0, 0, lane, 2 * lane, lane / 10, lane / 10, gradient);
        tile = surface.Snapshot();
    }

    /// <summary>The median frame in milliseconds, at the game's own pace.</summary>
    public static double Measure(GameWindow window)
    {
        using var floor = new Floor(window.PixelSize);
        var pacer = new FramePacer();
        Samples times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            // The clock is read before the pacer waits, and Present is told not to follow the
            // display, so that idle time is not counted as drawing.
            var start = Stopwatch.GetTimestamp();
            floor.Draw(window.BeginFrame() ?? throw new UsageException("The window is out of sight."), frame);
            window.Present(verticalSync: false);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            pacer.Wait(Stage.FrameRate);
        }
        return times.Median;
    }

    public void Dispose()
    {
        foreach (var resource in (IDisposable[])[tile, gradient.Shader, gradient, ink, font])
            resource.Dispose();
    }

    private void Draw(SKCanvas canvas, int frame)
    {
        canvas.DrawPaint(gradient);
        for (var i = 0; i < Tiles; i++)
        {
            // Multiplying before dividing keeps the spacing even. In a window 960 high, picture 7
            // starts at 840 and at frame 130 has wrapped round to 10, less half its height.
            var y = (i * size.Height / Tiles + frame) % size.Height - tile.Height / 2;
            canvas.DrawImage(
                tile,
                i % MainGameView.LaneCount * tile.Width,
                y,
                new SKSamplingOptions(SKFilterMode.Linear)
            );
        }
        for (var i = 0; i < Dots; i++)
            canvas.DrawCircle(i * size.Width / Dots, (i * i + frame) % size.Height, DotRadius, ink);
        for (var i = 0; i < Labels.Length; i++)
            canvas.DrawText(Labels[i], size.Width / 2, (i + 1) * 2 * FontSize, SKTextAlign.Center, font, ink);
    }
}
