using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>A cluster in its place: Origin is on the baseline, from the box's top left, y down.</summary>
/// <param name="Index">Which character of the text it is; an ellipsis counts as the first one it hides.</param>
internal readonly record struct PlacedCharacter(
    ShapedText Source,
    Cluster Cluster,
    int Index,
    Vector2 Origin,
    float Size
)
{
    public ReadOnlySpan<Glyph> Glyphs => Source.GlyphsOf(Cluster);

    public float Width => Cluster.Advance * Size;
}

/// <summary>Fits shaped text into a box: shrinks, wraps, shortens and aligns it.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Capitals are centred in their line, which is what looks centred on a button.</summary>
    public const float CapHeight = 0.714f;

    private const float Descent = (LineBreaker.LineHeight - CapHeight) / 2;

    /// <summary>The empty space above and below the text, in ems, which may stick out of the box.</summary>
    private const float Leading = LineBreaker.LineHeight - 1;
    private const int ShrinkSteps = 8;

    private readonly LineBreaker breaker = new();
    private readonly List<PlacedCharacter> characters = [];
    private ShapedText text = null!;
    private TextFormat format;
    private Vector2 box;

    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(characters);
    public float FontSize => format.FontSize * breaker.Scale;
    public int LineCount { get; private set; }
    public bool Overflows { get; private set; }
    public bool IsTruncated { get; private set; }
    public bool BrokeWord => breaker.BrokeWord;

    /// <param name="ellipsis">What ends a line that had to be cut short; null lets the text overflow.</param>
    public void Arrange(ShapedText shaped, in TextFormat textFormat, Vector2 size, ShapedText? ellipsis)
    {
        (text, format, box) = (shaped, textFormat, size);
        (Overflows, IsTruncated) = (false, false);
        characters.Clear();
        if (!FitsAt(1) && format.MinFontSize > 0 && format.MinFontSize < format.FontSize)
            Shrink();

        var lines = breaker.Lines;
        float height = 0;
        for (LineCount = 0; LineCount < lines.Count; LineCount++)
        {
            float taller = height + breaker.HeightOf(lines[LineCount], LineCount == 0);
            if (ellipsis is not null && LineCount > 0 && !FitsHeight(taller))
                break;
            height = taller;
        }
        Overflows = !FitsHeight(height);

        float bottom = (box.Y - height) * (int)format.VerticalAlign / 2;
        for (int i = 0; i < LineCount; i++)
        {
            var line = lines[i];
            bottom += breaker.HeightOf(line, i == 0);
            bool hidesMore = i == LineCount - 1 && LineCount < lines.Count;
            Place(line, bottom - Descent * line.Size, hidesMore || !FitsWidth(line.Width) ? ellipsis : null);
        }
    }

    /// <summary>On a single line: how far from the box's left edge a place in the source string lies.</summary>
    public float XOf(int textIndex)
    {
        float x = box.X * (int)format.Align / 2;
        foreach (ref readonly var character in Characters)
        {
            if (character.Cluster.TextIndex >= textIndex)
                return character.Origin.X;
            x = character.Origin.X + character.Width;
        }
        return x;
    }

    private bool FitsWidth(float width) => width <= box.X + LineBreaker.Tolerance;

    private bool FitsHeight(float height) => height - Leading * FontSize <= box.Y + LineBreaker.Tolerance;

    private bool FitsAt(float scale)
    {
        breaker.Break(text, format, box.X, scale);
        return !breaker.BrokeWord && FitsWidth(breaker.Width) && FitsHeight(breaker.Height);
    }

    private void Shrink()
    {
        float small = format.MinFontSize / format.FontSize,
            large = 1;
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (small + large) / 2;
            if (FitsAt(middle))
                small = middle;
            else
                large = middle;
        }
        FitsAt(small);
    }

    private void Place(TextLine line, float baseline, ShapedText? ellipsis)
    {
        float ellipsisWidth = 0;
        if (ellipsis is not null)
        {
            ellipsisWidth = ellipsis.Clusters[0].Advance * FontSize;
            line = Shorten(line.Start, ellipsisWidth);
            IsTruncated = true;
        }

        float width = line.Width + ellipsisWidth;
        Overflows |= !FitsWidth(width);
        var pen = new Vector2((box.X - width) * (int)format.Align / 2, baseline);
        for (int i = line.Start; i < line.End; i++)
        {
            var placed = new PlacedCharacter(text, text.Clusters[i], i, pen, breaker.SizeOf(text.Clusters[i]));
            characters.Add(placed);
            pen.X += placed.Width;
        }
        if (ellipsis is not null)
            characters.Add(new PlacedCharacter(ellipsis, ellipsis.Clusters[0], line.End, pen, FontSize));
    }

    /// <summary>As many whole characters as leave room for the ellipsis, without blanks at the end.</summary>
    private TextLine Shorten(int start, float width)
    {
        int end = start;
        for (int i = start; i < text.Clusters.Length; i++)
        {
            ref var cluster = ref text.Clusters[i];
            width += breaker.WidthOf(cluster);
            if (cluster.Kind == ClusterKind.NewLine || !FitsWidth(width))
                break;
            if (cluster.Kind != ClusterKind.Blank)
                end = i + 1;
        }
        return breaker.Measure(start, end);
    }
}
