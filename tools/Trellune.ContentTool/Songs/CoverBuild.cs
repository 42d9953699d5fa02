/*
 * Draws the default cover and then those of the songs named in the arguments, or of all songs when
 * there are none. Each SVG is loaded, drawn onto a square of Size pixels and written as WebP under
 * the content folder.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Trellune.ContentTool;

/// <summary>Paints the songs' SVG drawings as WebP covers.</summary>
internal static class CoverBuild
{
    private const int Size = 512;
    private const int Quality = 90;

    public static void Run(string content, string[] args)
    {
        Paint(content, "songs/drawings/default.svg", SongCatalogue.DefaultCoverFile);
        foreach (var song in Song.Choose(content, args))
            Paint(content, song.DrawingFile, song.CoverFile);
    }

    private static void Paint(string content, string drawingFile, string coverFile)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, Path.Combine(content, drawingFile));
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        // The axes scale separately, so a drawing fills the square whatever its shape: 1024 by 768
        // scales by 0.5 and 0.67.
        surface.Canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var webp = image.Encode(SKEncodedImageFormat.Webp, Quality);
        File.WriteAllBytes(Path.Combine(content, coverFile), webp.ToArray());
    }

    /// <summary>
    /// A missing file and a load that yields nothing raise the same error; broken XML is reported
    /// with its line.
    /// </summary>
    private static SKPicture Load(SKSvg svg, string file)
    {
        try
        {
            return (File.Exists(file) ? svg.Load(file) : null)
                ?? throw new ContentException($"{file}: no such drawing");
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }
    }
}
