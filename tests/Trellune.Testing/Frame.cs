/*
 * Wraps a drawn bitmap so that colours can be read by world position and the picture saved as PNG;
 * disposing the frame disposes the bitmap.
 */
using SkiaSharp;

namespace Trellune.Testing;

/// <summary>The pixels of one drawn frame.</summary>
public sealed class Frame(SKBitmap bitmap, float scale) : IDisposable
{
    public SKBitmap Bitmap => bitmap;

    /// <summary>The colour at a point of world space.</summary>
    public Color At(Vector2 point) => At(point.X, point.Y);

    /// <summary>
    /// World space has its origin at the bitmap's centre and Y upwards: with width 200 and scale 2,
    /// x = 10 reads column 120.
    /// </summary>
    public Color At(float x, float y) =>
        Color.FromSkia(bitmap.GetPixel((int)(bitmap.Width / 2f + x * scale), (int)(bitmap.Height / 2f - y * scale)));

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose() => bitmap.Dispose();
}
