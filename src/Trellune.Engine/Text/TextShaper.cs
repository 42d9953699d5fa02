/*
 * Builds a ShapedText in one pass over the string: Shape reads one markup tag or text element at a
 * time, adds a cluster for each element or sprite, and leaves the glyphs to runs. StartRun closes
 * the open run when the face changes, and ShapeRun then fills in the glyphs and advances of that
 * run's clusters. The lists, the buffer and the open run are fields reused from call to call, so
 * calls on one instance must not overlap.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Trellune.Engine;

/// <summary>Splits a string into clusters, and shapes each run of them that shares a face.</summary>
internal sealed class TextShaper : IDisposable
{
    /// <summary>The room that an inline sprite takes, in ems.</summary>
    public const float SpriteAdvance = 1.25f;

    /// <summary>In ems. A value in its own size would otherwise stick to the colon of its caption.</summary>
    private const float GapAfterColon = 0.35f;

    // Without ligatures each letter can fade in, and take the caret, on its own.
    private static readonly Feature[] Features = [new(Tag.Parse("liga"), 0)];

    private readonly Buffer buffer = new();
    private readonly List<Cluster> clusters = [];
    private readonly List<Glyph> glyphs = [];
    private readonly Stack<float> sizes = [];
    private FontFace? runFace;
    private int runStart;

    public string Language
    {
        get;
        set => (field, shapingLanguage) = (value, new Language(value));
    } = "en";

    private Language shapingLanguage = new("en");

    /// <param name="into">Filled in place of a new one, if given.</param>
    public ShapedText Shape(string text, FontChain fonts, bool markup, ShapedText? into = null)
    {
        clusters.Clear();
        glyphs.Clear();
        sizes.Clear();
        char previous = '\n';

        for (int index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            if (markup && MarkupTag.Read(rest) is { } tag)
            {
                // A run is shaped from one unbroken slice of the string, so it has to end before
                // the tag, or the tag's own characters would become glyphs.
                StartRun(null, text, index);
                if (tag.SpriteName is not null)
                {
                    // The object replacement character stands for the sprite: after a space the
                    // gap is Word, after a Latin letter InsideWord.
                    AddCluster(index, ClusterKind.Sprite, Scripts.BreakBetween(previous, '\uFFFC'), tag.SpriteName);
                    previous = '\uFFFC';
                }
                else if (tag.Size > 0)
                {
                    // StartRun has already shaped the colon; added any earlier, the gap would
                    // shift the colon's glyph too.
                    if (previous == ':')
                        CollectionsMarshal.AsSpan(clusters)[^1].Advance += GapAfterColon;
                    sizes.Push(tag.Size);
                }
                else
                    sizes.TryPop(out _);
                index += tag.Length;
                continue;
            }

            var character = rest[..StringInfo.GetNextTextElementLength(rest)];
            Rune.DecodeFromUtf16(character, out var rune, out _);
            // "\r\n" is a single text element, hence the test of its last character.
            var kind =
                character[^1] == '\n' ? ClusterKind.NewLine
                : Scripts.IsBlank(character[0]) ? ClusterKind.Blank
                : ClusterKind.Ink;
            // Has to come before AddCluster, because a new run starts at the present cluster
            // count.
            StartRun(Rune.IsControl(rune) ? null : fonts.FaceFor(rune, Language), text, index);
            AddCluster(index, kind, Scripts.BreakBetween(previous, character[0]));
            previous = character[^1];
            index += character.Length;
        }

        // Shapes the last run and leaves runFace null for the next call.
        StartRun(null, text, text.Length);
        if (into is null)
            return new ShapedText([.. clusters], [.. glyphs]);
        into.Refill(clusters, glyphs);
        return into;
    }

    public void Dispose() => buffer.Dispose();

    private void AddCluster(int index, ClusterKind kind, LineBreak breakBefore, string? spriteName = null) =>
        clusters.Add(
            new Cluster
            {
                TextIndex = index,
                Kind = kind,
                BreakBefore = breakBefore,
                Size = sizes.TryPeek(out float size) ? size : 0,
                SpriteName = spriteName,
                Advance = spriteName is null ? 0 : SpriteAdvance,
            }
        );

    /// <summary>Ends the open run at an index when the face changes there. No face: no glyphs.</summary>
    private void StartRun(FontFace? face, string text, int index)
    {
        if (face == runFace)
            return;
        if (runFace is not null)
            ShapeRun(runFace, text.AsSpan(0, index), CollectionsMarshal.AsSpan(clusters)[runStart..]);
        runFace = face;
        runStart = clusters.Count;
    }

    private void ShapeRun(FontFace face, ReadOnlySpan<char> text, Span<Cluster> run)
    {
        buffer.ClearContents();
        // Given the text from its beginning, HarfBuzz numbers glyphs by their index in the whole
        // string, which is what TextIndex holds.
        buffer.AddUtf16(text, run[0].TextIndex, text.Length - run[0].TextIndex);
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = shapingLanguage;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        int owner = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            // Left to right, these numbers never fall, so owner only moves forward and a cluster's
            // glyphs lie side by side. With clusters at 4 and 6, a glyph numbered 5 belongs to the
            // first.
            while (owner + 1 < run.Length && run[owner + 1].TextIndex <= infos[i].Cluster)
                owner++;

            ref var cluster = ref run[owner];
            if (cluster.GlyphCount++ == 0)
                cluster.FirstGlyph = glyphs.Count;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / FontFace.UnitsPerEm;
            // Advance is still the sum of the cluster's earlier glyphs: after a letter 0.5 wide, a
            // mark offset by -0.1 lands at 0.4.
            glyphs.Add(new Glyph(face, (ushort)infos[i].Codepoint, offset + new Vector2(cluster.Advance, 0)));
            cluster.Advance += (float)positions[i].XAdvance / FontFace.UnitsPerEm;
        }
    }
}
