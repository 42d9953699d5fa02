using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Trellune.Engine;

/// <summary>One typeface, opened both for shaping and for drawing.</summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>The shaper works in whole numbers: this many of them make one em.</summary>
    public const int UnitsPerEm = 2048;

    private readonly SKFont font;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;

        // Unhinted and unsnapped, or text would jitter as it scrolls and scales.
        font = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };

        // A machine without any font gives a typeface without a file.
        using var blob = typeface.OpenStream(out int index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public Font Shaper { get; }

    public bool Covers(Rune rune) => Shaper.TryGetNominalGlyph(rune.Value, out _);

    /// <summary>The drawing font, valid until the next call.</summary>
    public SKFont AtSize(float size)
    {
        font.Size = size;
        return font;
    }

    public void Dispose()
    {
        Shaper.Dispose();
        font.Dispose();
    }
}
