namespace Trellune.Engine;

/// <summary>
/// A few blocks of a sound's interleaved values, kept for reading; a block that none holds is filled in place of the
/// one least lately read. Allocates nothing once made. Its owner's lock guards it.
/// </summary>
internal sealed class BlockCache
{
    private readonly Block[] blocks;
    private readonly int blockValues;
    private readonly Action<int, short[]> fill;
    private long uses;

    /// <param name="fill">Writes the values of the block of the given index into the array, of the block's length.</param>
    public BlockCache(int count, int blockValues, Action<int, short[]> fill)
    {
        this.blockValues = blockValues;
        this.fill = fill;
        blocks = [.. Enumerable.Range(0, count).Select(_ => new Block(new short[blockValues]))];
    }

    /// <summary>Whether a block has been filled yet.</summary>
    public bool WasRead => Volatile.Read(ref uses) > 0;

    /// <summary>Copies the values from <paramref name="first"/> on, filling the blocks that they lie in.</summary>
    public void Read(int first, Span<short> values)
    {
        for (var (at, last) = (first, first + values.Length); at < last; )
        {
            var index = at / blockValues;
            var from = at - index * blockValues;
            var taken = Math.Min(blockValues - from, last - at);
            Find(index).AsSpan(from, taken).CopyTo(values.Slice(at - first, taken));
            at += taken;
        }
    }

    public bool Holds(int index)
    {
        foreach (var block in blocks)
            if (block.Index == index)
                return true;
        return false;
    }

    /// <summary>The values of the block of the given index, filled now unless a block holds them.</summary>
    public short[] Find(int index)
    {
        var block = blocks[0];
        foreach (var cached in blocks)
        {
            if (cached.Index == index)
            {
                block = cached;
                break;
            }
            if (cached.LastUse < block.LastUse)
                block = cached;
        }
        if (block.Index != index)
        {
            fill(index, block.Values);
            block.Index = index;
        }
        block.LastUse = Interlocked.Increment(ref uses);
        return block.Values;
    }

    private sealed class Block(short[] values)
    {
        public short[] Values => values;
        public int Index { get; set; } = -1;
        public long LastUse { get; set; }
    }
}
