using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// The pixels of a <see cref="Picture"/> at one scale. Once they are drawn with OpenGL they become a texture and the
/// processor's copy is let go of; a picture that is then needed on the processor again, such as one drawn into a
/// blurred copy or read pixel by pixel, keeps both until the processor has not needed them for a while.
/// </summary>
internal sealed class PictureRaster : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Below this many screen pixels per picture pixel, filtering skips pixels and the picture sparkles.</summary>
    private const float HalveBelow = 0.5f;

    /// <summary>Both kinds of pixels are 8-bit red, green, blue and alpha.</summary>
    private const int BytesPerPixel = 4;

    private readonly float scale;
    private volatile SKImage? pixels;
    private volatile SKImage? texture;
    private DeviceGarbage? garbage;
    private SKShader? shader;
    private SKImage? shaderImage;

    /// <summary>Whether the shader is of the texture; kept apart because the finalizer may not ask the image.</summary>
    private bool shaderOnDevice;
    private PictureRaster? half;

    /// <summary>The processor's copy beside the texture was asked for since the last look.</summary>
    private bool neededOnProcessor;

    /// <summary>These very pixels were drawn since the last look, not a halved copy in their place.</summary>
    private bool drawn;

    /// <param name="image">A texture only on the main thread.</param>
    public PictureRaster(SKImage image, float scale)
    {
        this.scale = scale;
        if (!image.IsTextureBacked)
            pixels = image;
        else
        {
            texture = DeviceGarbage.Keep(image);
            garbage = Renderer.Current.Garbage;
        }
    }

    ~PictureRaster() => HandInDevice();

    /// <summary>The pixels wherever they are, for their size and kind; to draw with, see <see cref="ImageFor"/>.</summary>
    public SKImage Image => texture ?? pixels!;

    public float Scale => scale;

    /// <summary>Whether a copy of the pixels is held on the processor.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Whether the pixels are a texture of the OpenGL device.</summary>
    public bool IsOnDevice => texture is not null;

    /// <summary>The bytes held on the processor and on the device, the halved copies included.</summary>
    public long HeldBytes
    {
        get
        {
            var each = (long)Image.Width * Image.Height * BytesPerPixel;
            return (pixels is null ? 0 : each) + (texture is null ? 0 : each) + (half?.HeldBytes ?? 0);
        }
    }

    /// <summary>
    /// The pixels to draw on a canvas of <paramref name="device"/>, or on a raster canvas when it is null. On the main
    /// thread only, when the pixels are or are to be on the device.
    /// </summary>
    public SKImage ImageFor(GRRecordingContext? device)
    {
        if (device is GRContext gpu)
            return texture ?? Upload(gpu);
        neededOnProcessor = true;
        if (pixels is { } held)
            return held;
        // Needed on the processor again: from now on both copies are kept, rather than read back at every use.
        return pixels = texture!.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>A shader of the pixels that <see cref="ImageFor"/> gives.</summary>
    public SKShader ShaderFor(GRRecordingContext? device)
    {
        var image = ImageFor(device);
        if (shader is not null && shaderImage == image)
            return shader;
        if (shaderOnDevice)
            garbage!.Add(shader);
        else
            shader?.Dispose();
        shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        shaderOnDevice = image == texture;
        if (shaderOnDevice)
            DeviceGarbage.Keep(shader);
        shaderImage = image;
        return shader;
    }

    /// <summary>
    /// These pixels, halved as often as it takes to show them <paramref name="width"/> pixels wide. Unlike mipmaps,
    /// this needs no further shaders compiled and is quick on a raster canvas too.
    /// </summary>
    public PictureRaster ReducedFor(float width, GRRecordingContext? device) =>
        width >= Image.Width * HalveBelow || Image.Width < 2 || Image.Height < 2
            ? this
            : (half ??= Halve(device)).ReducedFor(width, device);

    /// <summary>On the main thread: these very pixels are drawn, and not only a halved copy of them.</summary>
    public PictureRaster MarkDrawn()
    {
        drawn = true;
        return this;
    }

    /// <summary>
    /// Takes out the halved copy that was drawn since the last look in place of these pixels, when neither these nor a
    /// finer copy were drawn or needed on the processor meanwhile; null when there is none. What is left, these pixels
    /// with the copies between, is the caller's to dispose. On the main thread only.
    /// </summary>
    public PictureRaster? TakeDrawnReduction()
    {
        if (drawn || neededOnProcessor)
            return null;
        for (var finer = this; finer.half is { } reduced; finer = reduced)
        {
            if (reduced.drawn)
            {
                finer.half = null;
                return reduced;
            }
            if (reduced.neededOnProcessor)
                return null;
        }
        return null;
    }

    /// <summary>
    /// Any thread: disposes these pixels at the renderer's next frame, when the frame under way can't draw them any
    /// more; pixels that never went to the device are left to the collector, as they always were.
    /// </summary>
    public void DisposeAtNextFrame() => garbage?.Retire(this);

    /// <summary>Any thread may call this: what is on the device is freed at the renderer's next frame.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!shaderOnDevice)
            shader?.Dispose();
        HandInDevice();
        half?.Dispose();
        pixels?.Dispose();
    }

    /// <summary>
    /// Lets go of the processor's copy beside a texture when it wasn't asked for since the last call, of the halved
    /// copies too, and starts a new look. On the main thread only.
    /// </summary>
    public void ForgetProcessorCopyUnlessNeeded()
    {
        drawn = false;
        half?.ForgetProcessorCopyUnlessNeeded();
        if (neededOnProcessor || texture is null || pixels is not { } held)
        {
            neededOnProcessor = false;
            return;
        }
        pixels = null;
        ForgetShaderOf(held);
        GiveBack(held);
    }

    private SKImage Upload(GRContext gpu)
    {
        var held = pixels!;
        if (held.ToTextureImage(gpu) is not { } made)
            return held;
        garbage = Renderer.Current.Garbage;
        texture = DeviceGarbage.Keep(made);
        pixels = null;
        ForgetShaderOf(held);
        GiveBack(held);
        return made;
    }

    /// <summary>Frees a processor copy, which leaves a hole in the C library's heap until it is trimmed.</summary>
    private static void GiveBack(SKImage held)
    {
        var bytes = held.Info.BytesSize64;
        held.Dispose();
        NativeHeap.GaveBack(bytes);
    }

    /// <summary>A shader of the processor's pixels would keep them alive.</summary>
    private void ForgetShaderOf(SKImage image)
    {
        if (shaderImage != image)
            return;
        shader?.Dispose();
        (shader, shaderImage) = (null, null);
    }

    /// <summary>Frees nothing itself: the finalizer thread calls this too, which must not touch the device.</summary>
    private void HandInDevice()
    {
        if (garbage is null)
            return;
        if (shaderOnDevice)
            garbage.Add(shader);
        garbage.Add(texture);
        garbage = null;
    }

    /// <summary>
    /// A copy this many times coarser, to stand in for these pixels once they are let go of, while finer ones are
    /// made again on another thread. On the main thread only.
    /// </summary>
    public PictureRaster Coarser(int times, GRRecordingContext? device)
    {
        var info = new SKImageInfo(
            Math.Max(1, (Image.Width + times - 1) / times),
            Math.Max(1, (Image.Height + times - 1) / times),
            SKColorType.Rgba8888
        );
        if (device is GRContext gpu && texture is not null)
        {
            // Reduced where the pixels are, rather than read back.
            using var onDevice = SKSurface.Create(gpu, true, info);
            onDevice.Canvas.DrawImage(texture, info.Rect, Sampling);
            return new PictureRaster(onDevice.Snapshot(), scale / times);
        }
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(ImageFor(null), info.Rect, Sampling);
        return new PictureRaster(surface.Snapshot(), scale / times);
    }

    private PictureRaster Halve(GRRecordingContext? device) => Coarser(2, device);
}
