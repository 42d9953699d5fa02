using SkiaSharp;

namespace Trellune.Engine;

/// <summary>Draws the running world onto any canvas, OpenGL or raster.</summary>
public sealed class Renderer
{
    /// <summary>Pixels per canvas unit of a blurred copy: detail finer than this would be blurred away.</summary>
    private const float BlurScale = 1 / 8f;

    private const int RehearsalsPerFrame = 6;

    private readonly Node root = World.Current.Root;
    private readonly ScenePainter scene;
    private readonly Queue<Graphic> unrehearsed = [];
    private ScenePainter? draft;
    private Task warming = Task.CompletedTask;

    public Renderer() => scene = new(isDraft: false) { Context = { Memory = Memory } };

    public static Renderer Current => World.Current.Shared<Renderer>();

    /// <summary>
    /// The window's pixels per canvas unit. Once its host has set this, pictures are prepared off the main thread as
    /// they are loaded; without it they are prepared only when drawn.
    /// </summary>
    public float? DisplayScale { get; set; }

    /// <summary>The frames drawn so far, which a window that needs no new picture doesn't add to.</summary>
    public long FramesDrawn { get; private set; }

    internal List<FrameFilter> Filters { get; } = [];

    /// <summary>Textures let go of since the last frame, freed as the next begins.</summary>
    internal DeviceGarbage Garbage { get; } = new();

    /// <summary>The pictures that hold pixels, of which those not drawn lately let go of them.</summary>
    public PictureMemory Memory { get; } = new();

    /// <summary>Readies the process for drawing, mostly on another thread. Call it early; it needs no world.</summary>
    public static void WarmUp()
    {
        NativeHeap.KeepFreedMemory();
        Task.Run(SvgReader.WarmUp).Forget();
    }

    /// <summary>Makes a picture's pixels off the main thread, one picture after another.</summary>
    public void Warm(Picture picture)
    {
        if (DisplayScale is not { } scale)
            return;
        Memory.Warmed(picture);
        Warm(picture, scale);
    }

    /// <summary>
    /// The pixels to draw a picture with. In a window, pixels that are too coarse serve for the few frames in which
    /// finer ones are made.
    /// </summary>
    internal PictureRaster? RasterToDraw(Picture picture, float scale)
    {
        if (DisplayScale is null || picture.Raster is not { } present)
            return picture.RasterAt(scale);
        Warm(picture, scale);
        return present;
    }

    /// <summary>
    /// Draws every graphic of a tree once, shown or not, hidden beneath the coming frames. A first drawing compiles
    /// shaders and makes and uploads pixels, which must not stall a frame that matters. Does nothing without a window.
    /// </summary>
    public void Rehearse(Node tree)
    {
        if (DisplayScale is not null)
            tree.GetAllInChildren<Graphic>().ForEach(unrehearsed.Enqueue);
    }

    /// <summary>Fills <paramref name="viewport"/>, in the canvas's own pixels, with the frame.</summary>
    public void Draw(SKCanvas canvas, SKRectI viewport)
    {
        FramesDrawn++;
        var now = Time.RealSinceStart;
        Memory.Sweep(FramesDrawn, now, (long)viewport.Width * viewport.Height, canvas.Context);
        Garbage.Free();
        scene.Context.PixelsPerUnit = viewport.Width / root.Width;
        scene.Context.Now = (FramesDrawn, now);
        for (var i = 0; i < RehearsalsPerFrame && unrehearsed.TryDequeue(out var graphic); i++)
            if (!graphic.IsDestroyed)
                scene.Rehearse(canvas, viewport, root, graphic);
        DrawFiltered(canvas, viewport, Filters.Count);
    }

    /// <summary>
    /// A small blurred picture of the layers below a sorting order. It is taken once, when it is first drawn or
    /// read, so a world that never draws pays nothing.
    /// </summary>
    /// <param name="blur">The blur's standard deviation in canvas units.</param>
    public Picture BlurredFrame(int belowOrder = int.MaxValue, float blur = 24, Color? tint = null) =>
        new("BlurredFrame", root.Size, finestScale: 0, _ => DrawBlurred(belowOrder, blur, tint ?? Color.White))
        {
            IsOpaque = true,
        };

    private void Warm(Picture picture, float scale)
    {
        if (scale <= picture.WarmedScale || picture.IsReadyFor(scale))
            return;
        picture.WarmedScale = scale;
        warming = warming.ContinueWith(
            static (_, state) => ((Picture)state!).Prepare(((Picture)state).WarmedScale),
            picture,
            TaskScheduler.Default
        );
        warming.Forget();
    }

    private void DrawFiltered(SKCanvas canvas, SKRectI viewport, int filterCount)
    {
        if (filterCount == 0)
        {
            scene.Paint(canvas, viewport, root);
            return;
        }
        var filter = Filters[filterCount - 1];
        var input = filter.InputFor(canvas, viewport.Size);
        DrawFiltered(input.Canvas, SKRectI.Create(viewport.Size), filterCount - 1);
        using var frame = input.Snapshot();
        var depth = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Translate(viewport.Left, viewport.Top);
        Guard.Run((filter, canvas, frame), static call => call.filter.Apply(call.canvas, call.frame));
        canvas.RestoreToCount(depth);
    }

    private SKImage DrawBlurred(int belowOrder, float blur, Color tint)
    {
        var info = new SKImageInfo((int)(root.Width * BlurScale), (int)(root.Height * BlurScale));
        // Drawn on the device of the frames, so that the pictures below come from their textures and are not read
        // back one by one; blurred on the processor, where a blur needs no shader compiled for its radius.
        var device = scene.Context.Device;
        using var sharp = device is null ? SKSurface.Create(info) : SKSurface.Create(device, true, info);
        draft ??= new ScenePainter(isDraft: true) { Context = { Memory = Memory } };
        draft.Context.PixelsPerUnit = DisplayScale ?? scene.Context.PixelsPerUnit;
        draft.Context.Now = scene.Context.Now;
        draft.Paint(sharp.Canvas, info.Rect, root, belowOrder);

        using var drawn = sharp.Snapshot();
        using var frame = drawn.ToRasterImage(ensurePixelData: true);
        using var filter = SKImageFilter.CreateBlur(
            blur * BlurScale,
            blur * BlurScale,
            SKShaderTileMode.Mirror,
            null,
            info.Rect
        );
        using var tinting = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { ImageFilter = filter, ColorFilter = tinting };
        using var blurred = SKSurface.Create(info);
        blurred.Canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default, paint);
        return blurred.Snapshot();
    }
}
