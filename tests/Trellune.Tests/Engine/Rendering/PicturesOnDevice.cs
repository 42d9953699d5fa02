using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Trellune.Tests;

/// <summary>
/// Run as a process of its own under an X server: draws pictures with OpenGL in the game's window, and writes down
/// where their pixels are, one "name value" a line.
/// </summary>
internal static class PicturesOnDevice
{
    public const string Command = "pictures-on-device";

    /// <summary>In pixels, so that the quarters picture below is 100 pixels wide at the canvas's scale.</summary>
    private static readonly SKSizeI Frame = new(270, 480);
    private const float Side = 400;

    public static void Run()
    {
        using var world = new TestWorld();
        using var window = new Desktop.GameWindow(Frame);
        Console.WriteLine($"opengl {window.UsesOpenGl}");
        if (window.BeginFrame()?.Context is not { } device)
            return;
        using var frame = SKSurface.Create(device, true, new SKImageInfo(Frame.Width, Frame.Height));
        var renderer = Renderer.Current;
        var picture = Picture.FromSvg(DrawingTest.QuartersSvg);
        var image = world.Root.AddChild().Add(new RawImage { Picture = picture });
        image.Node.Size = new Vector2(Side);

        renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        Console.WriteLine($"drawn-holds-pixels {picture.Raster!.HoldsPixels}");
        Console.WriteLine($"drawn-on-device {picture.Raster.IsOnDevice}");

        renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        Console.WriteLine($"again {Quarters(ReadBack(frame, device))}");

        // A blurred copy of the frame is drawn from the textures too.
        var blurred = world.Root.AddChild().Add(new RawImage { Picture = renderer.BlurredFrame() });
        blurred.Node.Size = new Vector2(Side);
        renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        Console.WriteLine($"blurred-on-device {blurred.Picture!.Raster!.IsOnDevice}");
        Console.WriteLine($"blurred-holds-pixels {picture.Raster.HoldsPixels}");
        Console.WriteLine($"blurred-quarters {BlurredQuarters(blurred.Picture)}");
        blurred.Node.Destroy();

        // Read on the processor, the pixels are needed there again and stay.
        Console.WriteLine($"read {picture.GetPixel(25, 25)}");
        Console.WriteLine($"read-holds-pixels {picture.Raster.HoldsPixels}");

        // Not read since the last look, the processor's copy goes at the next; the texture stays.
        var memory = renderer.Memory;
        memory.SweepNow(renderer.FramesDrawn, Time.RealSinceStart, long.MaxValue, device);
        memory.SweepNow(renderer.FramesDrawn, Time.RealSinceStart, long.MaxValue, device);
        Console.WriteLine($"unread {picture.Raster.HoldsPixels} {picture.Raster.IsOnDevice}");

        // Not drawn lately, it keeps a coarse texture in place of its own until it is drawn again.
        image.Node.Active = false;
        for (var i = 0; i < 3; i++)
            renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        world.Run(PictureMemory.RecentSeconds * 2);
        memory.SweepNow(renderer.FramesDrawn, Time.RealSinceStart, budget: 0, device);
        var coarse = picture.Raster!;
        Console.WriteLine($"let-go {coarse.Image.Width} {coarse.IsOnDevice} {renderer.Garbage.Count > 0}");
        image.Node.Active = true;
        renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        Console.WriteLine($"drawn-again {Quarters(ReadBack(frame, device))} {picture.Raster.Image.Width}");

        DropADrawnPicture(image, frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Console.WriteLine($"waiting-after-collection {renderer.Garbage.Count > 0}");
        renderer.Draw(frame.Canvas, SKRectI.Create(Frame));
        Console.WriteLine($"waiting-after-frame {renderer.Garbage.Count}");
        Console.WriteLine($"after {Quarters(ReadBack(frame, device))}");
    }

    /// <summary>Draws another picture once in the place of the first, and then the first again.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropADrawnPicture(RawImage image, SKSurface frame)
    {
        var first = image.Picture;
        image.Picture = Picture.FromSvg(DrawingTest.QuartersSvg.Replace("#f00", "#ff0"));
        Renderer.Current.Draw(frame.Canvas, SKRectI.Create(Frame));
        image.Picture = first;
    }

    private static SKBitmap ReadBack(SKSurface frame, GRRecordingContext device)
    {
        ((GRContext)device).Flush();
        var pixels = new SKBitmap(new SKImageInfo(Frame.Width, Frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        frame.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return pixels;
    }

    /// <summary>The strongest channel at the middle of each quarter of the picture, in a copy of the whole canvas.</summary>
    private static string BlurredQuarters(Picture frame)
    {
        var centre = frame.Size / 2;
        var quarter = Side / 4;
        (float X, float Y)[] middles = [(-1, -1), (1, -1), (-1, 1), (1, 1)];
        return string.Join(
            ",",
            middles.Select(at =>
            {
                var color = frame.GetPixel((int)(centre.X + at.X * quarter), (int)(centre.Y + at.Y * quarter));
                return color.R > 0.5f && color.G > 0.5f && color.B > 0.5f ? "white"
                    : color.R > MathF.Max(color.G, color.B) ? "red"
                    : color.G > color.B ? "green"
                    : "blue";
            })
        );
    }

    /// <summary>The colours at the middles of the picture's quarters: top left, top right, bottom left, bottom right.</summary>
    private static string Quarters(SKBitmap pixels)
    {
        using (pixels)
        {
            var (x, y) = (Frame.Width / 2, Frame.Height / 2);
            const int Quarter = 25;
            SKColor[] seen =
            [
                pixels.GetPixel(x - Quarter, y - Quarter),
                pixels.GetPixel(x + Quarter, y - Quarter),
                pixels.GetPixel(x - Quarter, y + Quarter),
                pixels.GetPixel(x + Quarter, y + Quarter),
            ];
            return string.Join(",", seen.Select(color => $"{color.Red:x2}{color.Green:x2}{color.Blue:x2}"));
        }
    }
}
