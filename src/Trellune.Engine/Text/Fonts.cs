using SkiaSharp;

namespace Trellune.Engine;

/// <summary>The world's fonts and its cache of shaped strings. No font is opened before it is needed.</summary>
public sealed class Fonts : IDisposable
{
    /// <summary>An inline sprite is the asset whose address is this and its name.</summary>
    public const string SpriteFolder = "TextSprites/";

    private const int CachedStrings = 512;
    private const int CachedDrawings = 128;

    private readonly FontChain regularFaces = new(SKFontStyle.Normal);
    private readonly FontChain boldFaces = new(SKFontStyle.Bold);
    private readonly RecentCache<(string Text, bool Bold, bool Markup), ShapedText> shaped = new(CachedStrings);
    private readonly RecentCache<(string Text, TextFormat Format), SKTextBlob> drawings = new(CachedDrawings);
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly TextLayout scratchLayout = new();
    private readonly LineBreaker scratchLines = new();
    private TextShaper? shaper;
    private SKTextBlobBuilder? builder;
    private SKPaint? paint;

    public static Fonts Current => World.Current.Shared<Fonts>();

    /// <summary>
    /// The language that texts are in, as a tag such as "tr" or "zh-Hans". It selects local letter
    /// forms and fall-back fonts. Chinese characters take their simplified forms in any language.
    /// </summary>
    public string Language { get; set; } = "en";

    /// <summary>Draws a string without a label, on a canvas whose y runs downwards.</summary>
    /// <param name="position">Halfway up the text, at its left end, centre or right end.</param>
    public void Draw(
        SKCanvas canvas,
        string text,
        Vector2 position,
        float size,
        Color color,
        TextAlign align = TextAlign.Left,
        bool bold = false
    )
    {
        var format = new TextFormat
        {
            FontSize = size,
            Align = align,
            Bold = bold,
            Wrap = false,
        };
        var blob = drawings.Find((text, format));
        if (blob is null)
        {
            scratchLayout.Arrange(Shape(text, format), format, Vector2.Zero, ellipsis: null);
            blob = BuildBlob(scratchLayout.Characters);
            if (blob is null)
                return;
            drawings.Add((text, format), blob);
        }
        canvas.DrawText(blob, position.X, position.Y, Paint(color));
    }

    /// <summary>The size of a string as <see cref="Draw"/> draws it.</summary>
    public Vector2 Measure(string text, float size, bool bold = false) =>
        Measure(text, new TextFormat { FontSize = size, Bold = bold }, float.PositiveInfinity);

    public void Dispose()
    {
        drawings.Clear();
        regularFaces.Dispose();
        boldFaces.Dispose();
        shaper?.Dispose();
        builder?.Dispose();
        paint?.Dispose();
    }

    internal Sprite? FindSprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = Assets.Resource<Sprite>(SpriteFolder + name);
        return sprite;
    }

    internal Vector2 Measure(string text, in TextFormat format, float width)
    {
        scratchLines.Break(Shape(text, format), format, width);
        return new Vector2(scratchLines.Width, scratchLines.Height);
    }

    internal ShapedText Shape(string text, in TextFormat format)
    {
        var textShaper = ReadyShaper();
        var key = (text, format.Bold, format.Markup);
        return shaped.Find(key)
            ?? shaped.Add(key, textShaper.Shape(text, format.Bold ? boldFaces : regularFaces, format.Markup));
    }

    /// <summary>
    /// Shapes a string into <paramref name="into"/>, reusing its arrays, and leaves the shared cache alone: for a
    /// text that keeps changing, such as a counter, whose strings would only push out the others.
    /// </summary>
    internal ShapedText ShapeInto(ShapedText into, string text, in TextFormat format) =>
        ReadyShaper().Shape(text, format.Bold ? boldFaces : regularFaces, format.Markup, into);

    private TextShaper ReadyShaper()
    {
        shaper ??= new TextShaper();
        if (shaper.Language != Language)
        {
            shaper.Language = Language;
            shaped.Clear();
            drawings.Clear();
        }
        return shaper;
    }

    /// <summary>The glyphs of some characters, ready to draw; null when they have none.</summary>
    internal SKTextBlob? BuildBlob(ReadOnlySpan<PlacedCharacter> characters)
    {
        builder ??= new SKTextBlobBuilder();
        // One run for each stretch of glyphs in the same face and size, written straight into the builder.
        for (var (character, glyph) = (0, 0); Next(characters, ref character, ref glyph) is { } face; )
        {
            var size = characters[character].Size;
            var (end, endGlyph, count) = (character, glyph, 0);
            while (Next(characters, ref end, ref endGlyph) == face && characters[end].Size == size)
                (endGlyph, count) = (endGlyph + 1, count + 1);

            var run = builder.AllocatePositionedRun(face.AtSize(size), count);
            var ids = run.Glyphs;
            var positions = run.Positions;
            for (var i = 0; i < count; i++, glyph++)
            {
                Next(characters, ref character, ref glyph);
                var placed = characters[character];
                var shaped = placed.Glyphs[glyph];
                var position = placed.Origin + shaped.Offset * placed.Size;
                ids[i] = shaped.Id;
                positions[i] = new SKPoint(position.X, position.Y);
            }
        }
        return builder.Build();
    }

    /// <summary>The face of the glyph at a place, moved past characters without glyphs; none past the end.</summary>
    private static FontFace? Next(ReadOnlySpan<PlacedCharacter> characters, ref int character, ref int glyph)
    {
        for (; character < characters.Length; (character, glyph) = (character + 1, 0))
            if (glyph < characters[character].Glyphs.Length)
                return characters[character].Glyphs[glyph].Face;
        return null;
    }

    /// <summary>The paint for glyphs grown by an outline's width, valid until the next call.</summary>
    internal SKPaint Paint(Color color, float outlineWidth = 0)
    {
        paint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        paint.Style = outlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = outlineWidth * 2;
        return paint;
    }
}
