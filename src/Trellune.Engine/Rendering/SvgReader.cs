using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Trellune.Engine;

internal static class SvgReader
{
    /// <summary>Uses the common features once, so that their code is loaded and compiled before it is needed.</summary>
    private static ReadOnlySpan<byte> Sample =>
        """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><defs>
            <linearGradient id="a" x2="0" y2="1"><stop stop-color="#fff"/><stop offset="1" stop-opacity=".5"/></linearGradient>
            <radialGradient id="b"><stop stop-color="#fff"/><stop offset="1"/></radialGradient>
            <clipPath id="c"><rect width="7" height="7" rx="1"/></clipPath></defs>
            <g transform="rotate(5)" opacity=".9" clip-path="url(#c)"><circle r="4" fill="url(#b)"/><ellipse rx="2" ry="1"/>
            <path d="M0 0l4 1c1 1 2 2 1 3a2 2 0 0 1-2 2z" fill="url(#a)" stroke="#123" stroke-linecap="round"/></g></svg>
            """u8;

    public static void WarmUp() => Rasterise(Sample.ToArray(), new Vector2(8))?.Dispose();

    /// <summary>
    /// The attribute of the root by which a picture says that it is soft, a gradient or a glow: how many times coarser
    /// than it is shown its pixels may be, and look the same.
    /// </summary>
    public const string CoarsenessAttribute = "data-coarseness";

    /// <summary>Coarser than this, even a glow would show its pixels.</summary>
    private const float MostCoarseness = 16;

    /// <summary>
    /// The size, and the <see cref="CoarsenessAttribute"/>: 1 when there is none, or none that makes sense. Null when the
    /// bytes are not a whole SVG with a size.
    /// </summary>
    public static (Vector2 Size, float Coarseness)? ReadHead(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(
                new MemoryStream(bytes),
                new() { DtdProcessing = DtdProcessing.Ignore }
            );
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                return null;
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            var width = Length(reader.GetAttribute("width")) ?? Length(box?.ElementAtOrDefault(2));
            var height = Length(reader.GetAttribute("height")) ?? Length(box?.ElementAtOrDefault(3));
            var coarseness = Length(reader.GetAttribute(CoarsenessAttribute)) ?? 1;
            // Reading to the end costs little and shows up a file that was cut short.
            reader.Skip();
            if (!(width > 0 && height > 0))
                return null;
            return (new Vector2(width.Value, height.Value), coarseness is >= 1 and <= MostCoarseness ? coarseness : 1);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>Null when the markup is sound XML but makes no drawing.</summary>
    public static SKImage? Rasterise(byte[] bytes, Vector2 pixels)
    {
        using var svg = new SKSvg();
        if (Parse(svg, bytes) is not { CullRect: { Width: > 0, Height: > 0 } bounds } drawing)
            return null;
        var info = new SKImageInfo(Whole(pixels.X), Whole(pixels.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / bounds.Width, info.Height / bounds.Height);
        surface.Canvas.DrawPicture(drawing);

        // Pixels that are marked as opaque are drawn without blending, and what they cover is not drawn at all.
        using var drawn = surface.PeekPixels();
        return drawn.ComputeIsOpaque()
            ? SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), drawn.GetPixels(), drawn.RowBytes)
            : surface.Snapshot();
    }

    private static SKPicture? Parse(SKSvg svg, byte[] bytes)
    {
        try
        {
            return svg.Load(new MemoryStream(bytes));
        }
        catch (Exception error) // The parser reports damaged markup with all kinds of exceptions.
        {
            Log.Error($"A picture is damaged and stays blank: {error.Message}");
            return null;
        }
    }

    private static int Whole(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    private static float? Length(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var value) ? value : null;
}
