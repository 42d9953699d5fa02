using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// An SVG, PNG, JPEG or WebP picture. Only its size is read up front; pixels are made when they are first needed,
/// on whichever thread asks first.
/// </summary>
public sealed class Picture
{
    /// <summary>Pixels are stretched up to this much before finer ones are made.</summary>
    private const float StretchTolerance = 1.25f;
    private const float LongestSidePixels = 4096;

    /// <summary>
    /// Pixels let go of leave a copy this many times coarser on each side, a sixteenth of their bytes, which is drawn
    /// in the few frames in which finer ones are made again on another thread, so that a screen opened again doesn't
    /// wait for them. It is kept for as long as the picture.
    /// </summary>
    private const int StandInCoarseness = 4;

    /// <summary>A bitmap is decoded at half its size for as long as that will do.</summary>
    private const float BitmapDraftScale = 0.5f;

    private readonly Lock gate = new();
    private readonly float finestScale;

    /// <summary>How many times coarser than they are shown the pixels are made; see <see cref="SvgReader.ReadHead"/>.</summary>
    private readonly float coarseness;
    private Func<float, SKImage?>? source;

    /// <summary>What makes the pixels again once they are let go of; null when they can't be made again.</summary>
    private readonly Func<float, SKImage?>? maker;
    private volatile PictureRaster? raster;
    private volatile bool madeOpaque;

    /// <summary>The pixels are the coarse copy left by pixels let go of.</summary>
    private volatile bool isStandIn;

    /// <summary>The pixels are a halved copy that took the place of finer ones, as only it was drawn.</summary>
    private volatile bool isReduction;

    /// <param name="finestScale">The scale beyond which the source has no more to give; 0 when it ignores the scale.</param>
    internal Picture(string name, Vector2 size, float finestScale, Func<float, SKImage?> source, float coarseness = 1)
    {
        Name = name;
        Size = size;
        this.finestScale = finestScale;
        this.coarseness = coarseness;
        this.source = source;
        // A source that ignores the scale hands over pixels that it holds, or makes them of what is gone by then.
        maker = finestScale > 0 ? source : null;
    }

    public string Name { get; set; }

    /// <summary>Pixels of a bitmap, user units of an SVG; one of either is one canvas unit at native size.</summary>
    public Vector2 Size { get; }
    public int Width => (int)MathF.Round(Size.X);
    public int Height => (int)MathF.Round(Size.Y);

    /// <summary>A destroyed picture keeps its name and size and draws nothing.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether pixels have been made yet.</summary>
    public bool HasPixels => raster is not null;

    /// <summary>The pixels that there are, however coarse.</summary>
    internal PictureRaster? Raster => raster;

    /// <summary>The finest scale that has been asked of another thread.</summary>
    internal float WarmedScale { get; set; }

    /// <summary>Whether pixels let go of can be made again: those of a file or markup can, those handed over can't.</summary>
    internal bool CanMakeAgain => maker is not null;

    /// <summary>Whether the pixels are the coarse copy left by pixels let go of.</summary>
    internal bool IsStandIn => isStandIn;

    /// <summary>Whether the pixels are a halved copy that took the place of finer ones, as only it was drawn.</summary>
    internal bool IsReduction => isReduction;

    /// <summary>Whether there are pixels that could be let go of: made, not a coarse copy, and possible to make again.</summary>
    internal bool CanLetGo => maker is not null && raster is not null && !isStandIn;

    /// <summary>The renderer's record that holds this picture, if any.</summary>
    internal PictureMemory? Keeper;

    /// <summary>The renderer's frame in which the picture was last drawn; main thread only.</summary>
    internal long LastDrawnFrame { get; set; }

    /// <summary>When the picture was last drawn, in seconds of <see cref="Time.RealSinceStart"/>; main thread only.</summary>
    internal double LastDrawnAt { get; set; } = double.NegativeInfinity;

    internal bool WasDrawn => LastDrawnAt > double.NegativeInfinity;

    /// <summary>The pixels were let go of and not drawn since; main thread only.</summary>
    internal bool WasLetGo { get; set; }

    /// <summary>Known to have no transparent pixel; of most pictures, only once their pixels are made.</summary>
    internal bool IsOpaque
    {
        // Remembered, so that pixels let go of don't make it forget.
        get => field || madeOpaque;
        init;
    }

    /// <exception cref="InvalidDataException">The file is not a picture.</exception>
    public static Picture FromFile(string path) =>
        FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path))
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a picture.");

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Picture? FromBytes(byte[] bytes, string name = "")
    {
        using (var data = SKData.CreateCopy(bytes))
        using (var codec = SKCodec.Create(data))
        {
            if (codec is not null)
                return new Picture(name, new(codec.Info.Width, codec.Info.Height), 1, scale => Decode(bytes, scale));
        }
        return SvgReader.ReadHead(bytes) is (var size, var coarseness)
            ? new Picture(
                name,
                size,
                LongestSidePixels / MathF.Max(size.X, size.Y),
                scale => SvgReader.Rasterise(bytes, size * scale),
                coarseness
            )
            : null;
    }

    public static Picture FromSvg(string markup, string name = "") =>
        FromBytes(System.Text.Encoding.UTF8.GetBytes(markup), name)
        ?? throw new InvalidDataException("The markup is not an SVG picture with a size.");

    /// <summary>Takes over <paramref name="image"/>.</summary>
    public static Picture FromImage(SKImage image, string name = "") =>
        new(name, new(image.Width, image.Height), 0, _ => image);

    /// <summary>The colour at a point, counted in units of <see cref="Size"/> from the top left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        if (RasterAt(1)?.ImageFor(null) is not { } image)
            return Color.Clear;
        using var pixels = image.PeekPixels();
        var at = new Vector2(x + 0.5f, y + 0.5f) * new Vector2(image.Width, image.Height) / Size;
        return Color.FromSkia(pixels.GetPixelColor((int)at.X, (int)at.Y));
    }

    /// <summary>Empty when the picture is destroyed or damaged.</summary>
    public byte[] EncodePng()
    {
        using var data = RasterAt(1)?.ImageFor(null).Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? [];
    }

    public void Destroy()
    {
        lock (gate)
        {
            IsDestroyed = true;
            source = null;
            raster?.Dispose();
            raster = null;
        }
    }

    /// <summary>
    /// Lets go of the pixels but a coarse copy, the texture freed at the renderer's next frame, so that the next use
    /// makes them again. False when there are none that <see cref="CanLetGo"/>, or another thread is making them now.
    /// On the main thread only.
    /// </summary>
    /// <param name="device">Where the coarse copy of a texture is made.</param>
    internal bool TryLetGoOfPixels(GRRecordingContext? device) =>
        TryReplacePixels(held => held.Coarser(StandInCoarseness, device), isCoarseCopy: true);

    /// <summary>
    /// Takes the halved copy of the pixels that was drawn since the last look in their place, when they themselves were
    /// not, as the pixels: a cover shown small keeps no more than it shows. Finer ones are made again when the picture
    /// is shown larger. On the main thread only.
    /// </summary>
    internal bool TryTakeDrawnReduction() =>
        TryReplacePixels(static held => held.TakeDrawnReduction(), isCoarseCopy: false);

    /// <summary>
    /// Puts what <paramref name="replacement"/> gives of the pixels in their place, and disposes of them, when they are
    /// pixels that can be made again and no other thread is making them now.
    /// </summary>
    private bool TryReplacePixels(Func<PictureRaster, PictureRaster?> replacement, bool isCoarseCopy)
    {
        if (maker is null || !gate.TryEnter())
            return false;
        try
        {
            // A coarse copy is drawn only while finer pixels are made.
            if (IsDestroyed || isStandIn || raster is not { } held || replacement(held) is not { } replaced)
                return false;
            raster = replaced;
            (isStandIn, isReduction) = (isCoarseCopy, !isCoarseCopy);
            source = maker;
            WarmedScale = 0;
            held.Dispose();
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>Whether the pixels are a halved copy that serves for showing one unit <paramref name="shown"/> pixels wide.</summary>
    internal bool IsReductionFor(float shown) => isReduction && PixelScale(shown) <= raster?.Scale * StretchTolerance;

    /// <summary>Makes the pixels now, on any thread, so that drawing at this display scale need not.</summary>
    public void Prepare(float scale) => RasterAt(scale);

    /// <summary>Pixels good for showing one unit of the picture <paramref name="scale"/> pixels wide.</summary>
    internal PictureRaster? RasterAt(float scale)
    {
        if (IsReadyFor(scale))
            return raster;
        lock (gate)
        {
            if (source is not { } make || IsReadyFor(scale))
                return raster;

            // Left unset while it runs: a damaged picture is tried once, and a frame copy can't draw itself.
            source = null;
            scale = PixelScale(scale);
            if (make(scale) is not { } image)
                return raster;
            scale = MathF.Max(scale, image.Width / Size.X);
            source = scale < finestScale ? make : null;
            madeOpaque |= image.AlphaType == SKAlphaType.Opaque;
            (isStandIn, isReduction) = (false, false);
            // Coarser pixels, a coarse copy above all, would hold their texture until the collector finds them.
            var replaced = raster;
            raster = new PictureRaster(image, scale);
            replaced?.DisposeAtNextFrame();
            return raster;
        }
    }

    internal bool IsReadyFor(float scale) => PixelScale(scale) <= raster?.Scale * StretchTolerance;

    /// <summary>The scale of the pixels made for showing one unit of the picture <paramref name="shown"/> pixels wide.</summary>
    private float PixelScale(float shown) => MathF.Min(shown / coarseness, finestScale);

    private static SKImage? Decode(byte[] bytes, float scale)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        var size = codec.GetScaledDimensions(scale <= BitmapDraftScale * StretchTolerance ? BitmapDraftScale : 1);
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var pixels = SKBitmap.Decode(
            codec,
            new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha)
        );
        pixels?.SetImmutable();
        return pixels is null ? null : SKImage.FromBitmap(pixels);
    }
}
