/*
 * Maps positions in the joined sound to the source through two lists filled at construction, so a
 * read across a join becomes one source read per piece.
 */
namespace Trellune.Engine;

/// <summary>Pieces of another store, joined without copying.</summary>
internal sealed class SplicedSamples : ISampleStore
{
    private readonly ISampleStore source;

    // Piece i covers our values from starts[i] up to starts[i + 1], and the source's from offsets[i] on.
    private readonly List<int> starts = [0];
    private readonly List<int> offsets = [];

    public SplicedSamples(ISampleStore source, int sourceCount, IEnumerable<Range> pieces)
    {
        this.source = source;
        foreach (var piece in pieces)
        {
            var (offset, length) = piece.GetOffsetAndLength(sourceCount);
            // An empty piece would repeat a start, leaving the binary search in Read two matches.
            if (length == 0)
                continue;
            offsets.Add(offset);
            starts.Add(Count + length);
        }
    }

    public int Count => starts[^1];
    public bool IsReady => source.IsReady;

    public void Read(int first, Span<short> values)
    {
        // A miss gives the complement of the next start's index, hence the - 1. Pieces 10..14 and
        // 20..26 start at 0 and 4: five values from 2 are two from source 12, then three from 20.
        var found = starts.BinarySearch(first);
        for (var piece = found >= 0 ? found : ~found - 1; !values.IsEmpty; piece++)
        {
            var length = Math.Min(starts[piece + 1] - first, values.Length);
            source.Read(offsets[piece] + first - starts[piece], values[..length]);
            values = values[length..];
            first += length;
        }
    }
}
