using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// An SVG, PNG, JPEG or WebP picture. Only its size is read up front; pixels are made when they are first needed,
/// on whichever thread asks first.
/// </summary>
public sealed class Picture
{
    /// <summary>A vector picture is stretched up to this much before it is rasterised anew.</summary>
    private const float StretchTolerance = 1.25f;
    private const float LongestSidePixels = 4096;

    private readonly Lock gate = new();
    private readonly bool isVector;
    private Func<float, SKImage?>? source;
    private volatile PictureRaster? raster;

    internal Picture(string name, Vector2 size, bool isVector, Func<float, SKImage?> source)
    {
        Name = name;
        Size = size;
        this.isVector = isVector;
        this.source = source;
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

    /// <summary>Known to have no transparent pixel; of most pictures, only once their pixels are made.</summary>
    internal bool IsOpaque
    {
        get => field || raster is { Image.AlphaType: SKAlphaType.Opaque };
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
                return new Picture(name, new(codec.Info.Width, codec.Info.Height), false, _ => Decode(bytes));
        }
        return SvgReader.ReadSize(bytes) is { } size
            ? new Picture(name, size, true, scale => SvgReader.Rasterise(bytes, size * scale))
            : null;
    }

    public static Picture FromSvg(string markup, string name = "") =>
        FromBytes(System.Text.Encoding.UTF8.GetBytes(markup), name)
        ?? throw new InvalidDataException("The markup is not an SVG picture with a size.");

    /// <summary>Takes over <paramref name="image"/>.</summary>
    public static Picture FromImage(SKImage image, string name = "") =>
        new(name, new(image.Width, image.Height), false, _ => image);

    /// <summary>The colour at a point, counted in units of <see cref="Size"/> from the top left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        if (RasterAt(1) is not { Image: var image })
            return Color.Clear;
        using var pixels = image.PeekPixels();
        var at = new Vector2(x + 0.5f, y + 0.5f) * new Vector2(image.Width, image.Height) / Size;
        return Color.FromSkia(pixels.GetPixelColor((int)at.X, (int)at.Y));
    }

    /// <summary>Empty when the picture is destroyed or damaged.</summary>
    public byte[] EncodePng()
    {
        using var data = RasterAt(1)?.Image.Encode(SKEncodedImageFormat.Png, 100);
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

    /// <summary>Pixels good for showing one unit of the picture <paramref name="scale"/> pixels wide.</summary>
    internal PictureRaster? RasterAt(float scale)
    {
        scale = MathF.Min(scale, LongestSidePixels / MathF.Max(Size.X, Size.Y));
        if (raster is { } ready && Serves(ready, scale))
            return ready;
        lock (gate)
        {
            if (source is not { } make || (raster is { } made && Serves(made, scale)))
                return raster;

            // Left unset while it runs: a damaged picture is tried once, and a frame copy can't draw itself.
            source = null;
            if (make(scale) is not { } image)
                return raster;
            source = isVector ? make : null;
            return raster = new PictureRaster(image, scale);
        }
    }

    private bool Serves(PictureRaster candidate, float scale) =>
        !isVector || scale <= candidate.Scale * StretchTolerance;

    private static SKImage? Decode(byte[] bytes)
    {
        using var encoded = SKImage.FromEncodedData(bytes);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }
}
