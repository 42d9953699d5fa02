using SkiaSharp;

namespace Trellune.Engine;

/// <summary>A label's glyphs side by side in white, as the texture for the quads that mesh effects work on.</summary>
internal sealed class GlyphSheet
{
    /// <summary>Drawn this much finer than needed: sharper, and a pulsing label need not be drawn again.</summary>
    private const float Oversampling = 1.5f;
    private const float LargestScale = 3;
    private const int RowPixels = 1024;
    private const int MarginPixels = 2;

    /// <summary>Up to this many glyphs of earlier texts are kept, so that a counter soon has all its digits.</summary>
    private const int KeptGlyphs = 24;

    // Bounds are pixels from the glyph's origin; Corner is where their top left lies on the sheet.
    private readonly Dictionary<(FontFace Face, ushort Id, float Size), (SKRectI Bounds, SKPointI Corner)> cells = [];
    private float scale;

    public Picture? Picture { get; private set; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size => Picture!.Size / scale;

    /// <summary>Makes sure that the characters' glyphs are here, fine enough for so many pixels to a unit.</summary>
    public void Prepare(ReadOnlySpan<PlacedCharacter> characters, float pixelsPerUnit)
    {
        bool fineEnough = scale >= Math.Min(pixelsPerUnit, LargestScale);
        if (!Include(characters) && fineEnough && Picture is not null)
            return;

        if (cells.Count > KeptGlyphs)
        {
            cells.Clear();
            Include(characters);
        }
        if (!fineEnough)
            scale = Math.Clamp(pixelsPerUnit * Oversampling, 1, LargestScale);
        Rasterise(Pack());
    }

    /// <param name="topLeft">The corner of the text's box in the mesh's space, y upwards.</param>
    public void AddQuads(Mesh mesh, in PlacedCharacter character, Vector2 topLeft, Color color)
    {
        foreach (var glyph in character.Glyphs)
        {
            var (bounds, corner) = cells[(glyph.Face, glyph.Id, character.Size)];
            var origin = character.Origin + glyph.Offset * character.Size;
            var size = new Vector2(bounds.Width, bounds.Height);
            var min = topLeft + new Vector2(origin.X + bounds.Left / scale, -origin.Y - bounds.Bottom / scale);
            var texel = new Vector2(corner.X, Picture!.Size.Y - corner.Y - size.Y);
            mesh.AddQuad(min, min + size / scale, color, texel / Picture.Size, (texel + size) / Picture.Size);
        }
    }

    /// <summary>Returns whether any glyph was new.</summary>
    private bool Include(ReadOnlySpan<PlacedCharacter> characters)
    {
        bool added = false;
        foreach (ref readonly var character in characters)
        {
            foreach (var glyph in character.Glyphs)
                added |= cells.TryAdd((glyph.Face, glyph.Id, character.Size), default);
        }
        return added;
    }

    private SKSizeI Pack()
    {
        Span<SKRect> ink = stackalloc SKRect[1];
        var sheet = new SKSizeI(1, 1);
        var corner = SKPointI.Empty;
        foreach (var key in cells.Keys.ToArray())
        {
            key.Face.AtSize(key.Size * scale).GetGlyphWidths([key.Id], [], ink);
            var bounds = SKRectI.Inflate(SKRectI.Ceiling(ink[0], outwards: true), MarginPixels, MarginPixels);
            if (corner.X + bounds.Width > RowPixels)
                corner = new SKPointI(0, sheet.Height);
            cells[key] = (bounds, corner);
            corner.X += bounds.Width;
            sheet = new SKSizeI(Math.Max(sheet.Width, corner.X), Math.Max(sheet.Height, corner.Y + bounds.Height));
        }
        return sheet;
    }

    private void Rasterise(SKSizeI size)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var ((face, id, fontSize), (bounds, corner)) in cells)
            builder.AddPositionedRun([id], face.AtSize(fontSize * scale), [corner - (SKSizeI)bounds.Location]);

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var glyphs = builder.Build();
        if (glyphs is not null)
            surface.Canvas.DrawText(glyphs, 0, 0, Fonts.Current.Paint(Color.White));
        Picture?.Destroy();
        Picture = Picture.FromImage(surface.Snapshot());
    }
}
