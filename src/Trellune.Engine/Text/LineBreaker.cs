namespace Trellune.Engine;

/// <summary>The clusters from Start up to End. Size is the largest font size among them.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>Breaks shaped text into lines of a given width.</summary>
internal sealed class LineBreaker
{
    /// <summary>In ems. It is the same for every face, so that a change of language moves nothing.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>Rounding must not wrap a text in a box made to its own preferred width.</summary>
    public const float Tolerance = 0.05f;

    private Cluster[] clusters = [];
    private TextFormat format;

    public List<TextLine> Lines { get; } = [];

    /// <summary>The share of the format's font size at which the lines were made.</summary>
    public float Scale { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public bool BrokeWord { get; private set; }

    public void Break(ShapedText text, in TextFormat textFormat, float width, float scale = 1)
    {
        (clusters, format, Scale) = (text.Clusters, textFormat, scale);
        (Width, Height, BrokeWord) = (0, 0, false);
        Lines.Clear();

        for (int start = 0; start < clusters.Length; )
        {
            var line = Measure(start, FindEnd(start, format.Wrap ? width : float.PositiveInfinity));
            Height += HeightOf(line, isFirst: start == 0);
            Width = Math.Max(Width, line.Width);
            Lines.Add(line);
            start = line.End;
        }
    }

    public float SizeOf(in Cluster cluster) => (cluster.Size > 0 ? cluster.Size : format.FontSize) * Scale;

    public float WidthOf(in Cluster cluster) => cluster.Advance * SizeOf(cluster);

    public float HeightOf(TextLine line, bool isFirst) => line.Size * LineHeight * (isFirst ? 1 : format.LineSpacing);

    /// <summary>Blanks at the end of a line take no room.</summary>
    public TextLine Measure(int start, int end)
    {
        float pen = 0,
            width = 0,
            size = 0;
        foreach (ref var cluster in clusters.AsSpan(start..end))
        {
            pen += WidthOf(cluster);
            size = Math.Max(size, SizeOf(cluster));
            if (cluster.Kind is ClusterKind.Ink or ClusterKind.Sprite)
                width = pen;
        }
        return new TextLine(start, end, width, size);
    }

    private int FindEnd(int start, float width)
    {
        int word = 0,
            syllable = 0,
            insideWord = 0;
        float pen = 0;
        for (int i = start; i < clusters.Length; i++)
        {
            ref var cluster = ref clusters[i];
            if (cluster.Kind == ClusterKind.NewLine)
                return i + 1;

            var gap = i == start ? LineBreak.Never : cluster.BreakBefore;
            if (gap == LineBreak.Word)
                word = i;
            else if (gap == LineBreak.Syllable)
                syllable = i;
            else if (gap == LineBreak.InsideWord)
                insideWord = i;

            pen += WidthOf(cluster);
            if (i == start || cluster.Kind == ClusterKind.Blank || pen <= width + Tolerance)
                continue;

            if (word > 0)
                return word;
            BrokeWord = true;
            return syllable > 0 ? syllable
                : insideWord > 0 ? insideWord
                : i;
        }
        return clusters.Length;
    }
}
