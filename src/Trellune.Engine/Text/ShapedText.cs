namespace Trellune.Engine;

/// <summary>A string turned into glyphs. Lengths are in ems, so it serves every size and box.</summary>
internal sealed class ShapedText(Cluster[] clusters, Glyph[] glyphs)
{
    private Glyph[] glyphs = glyphs;

    public Cluster[] Clusters { get; private set; } = clusters;

    public bool HasMissingGlyphs => Array.Exists(glyphs, glyph => glyph.Id == 0);

    public ReadOnlySpan<Glyph> GlyphsOf(Cluster cluster) => glyphs.AsSpan(cluster.FirstGlyph, cluster.GlyphCount);

    /// <summary>Takes another string's glyphs, in the same arrays while their lengths do not change.</summary>
    public void Refill(List<Cluster> newClusters, List<Glyph> newGlyphs)
    {
        if (Clusters.Length != newClusters.Count)
            Clusters = new Cluster[newClusters.Count];
        if (glyphs.Length != newGlyphs.Count)
            glyphs = new Glyph[newGlyphs.Count];
        newClusters.CopyTo(Clusters);
        newGlyphs.CopyTo(glyphs);
    }
}

/// <summary>A glyph and its offset from its cluster's origin, y down.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, Vector2 Offset);

internal enum ClusterKind : byte
{
    Ink,
    Blank,
    NewLine,
    Sprite,
}

/// <summary>One character as a reader sees it: a letter with its marks, a blank, an inline sprite.</summary>
internal struct Cluster
{
    /// <summary>Where it starts in the source string.</summary>
    public int TextIndex;
    public int FirstGlyph;
    public int GlyphCount;
    public float Advance;

    /// <summary>The font size that markup gave it; 0 for the label's own.</summary>
    public float Size;
    public ClusterKind Kind;
    public LineBreak BreakBefore;
    public string? SpriteName;
}
