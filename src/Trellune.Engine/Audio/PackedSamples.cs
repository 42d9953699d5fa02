using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>
/// A song's values packed without loss (<see cref="BlockPacker"/>), some 0.1 MB a second of stereo where the
/// values themselves take 176 kB, outside the managed heap. Blocks are packed as they come, so the whole values never
/// exist at once, and each is unpacked alone into a few blocks kept for reading, which allocates nothing: a block
/// unpacks in a fraction of a millisecond, so the device's thread may do it. <see cref="Free"/> gives the memory back
/// at once, and reads after it pass to the store the values came from. Safe on any thread once packed.
/// </summary>
internal sealed unsafe class PackedSamples : ISampleStore
{
    /// <summary>Frames in a block, as <see cref="VorbisBlocks"/> decodes them.</summary>
    public const int BlockFrames = VorbisBlocks.BlockFrames;

    /// <summary>The block being played, the one after it, and one for a reader elsewhere, such as the spectrum.</summary>
    private const int CachedBlocks = 3;

    /// <summary>Room taken at first, in bytes per value: most music packs into less.</summary>
    private const double FirstBytesPerValue = 1.25;

    /// <summary>
    /// The least room taken, in bytes. The C library maps a block this large apart from its heap, and gives it back
    /// to the system when it is freed, where a smaller one may stay resident in the heap. Only the pages written to
    /// take memory, and the room is trimmed once the song is in.
    /// </summary>
    private const long LeastRoom = 33L << 20;

    /// <summary>How much the room grows when a block does not fit.</summary>
    private const double Growth = 1.5;

    private readonly Lock gate = new();
    private readonly ISampleStore source;
    private readonly int channels;
    private readonly int count;
    private readonly long[] offsets;
    private readonly BlockCache cache;
    private readonly BlockUnpacker unpacker;
    private BlockPacker? packer;
    private byte* bytes;
    private nuint room;
    private long length;
    private int blocksPacked;
    private long pressure;

    /// <param name="count">Interleaved values in the whole sound.</param>
    /// <param name="source">Where reads go once the packed values are freed.</param>
    public PackedSamples(int channels, int count, ISampleStore source)
    {
        this.channels = channels;
        this.count = count;
        this.source = source;
        offsets = new long[(count + BlockValues - 1) / BlockValues + 1];
        cache = new BlockCache(CachedBlocks, BlockValues, Unpack);
        unpacker = new BlockUnpacker(channels, BlockFrames);
        packer = new BlockPacker(channels, BlockFrames);
        room = (nuint)Math.Max(LeastRoom, (long)(count * FirstBytesPerValue));
        bytes = (byte*)NativeMemory.Alloc(room);
    }

    ~PackedSamples() => Free();

    /// <summary>Where the values came from, and where reads go once they are freed.</summary>
    public ISampleStore Source => source;

    public bool IsReady => true;

    /// <summary>The native memory held, in bytes; 0 once freed.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
                return (long)room;
        }
    }

    private int BlockValues => BlockFrames * channels;

    /// <summary>Packs the next block: <see cref="BlockFrames"/> frames, or what is left of the sound.</summary>
    public void Append(ReadOnlySpan<short> values)
    {
        lock (gate)
        {
            var expected = Math.Min(BlockValues, count - blocksPacked * BlockValues);
            if (packer is null || values.Length != expected)
                throw new InvalidOperationException($"Block {blocksPacked} should hold {expected} values.");
            var packed = packer.Pack(values);
            if ((nuint)(length + packed.Length) > room)
            {
                room = (nuint)Math.Max(length + packed.Length, (long)(room * Growth));
                bytes = (byte*)NativeMemory.Realloc(bytes, room);
            }
            packed.CopyTo(new Span<byte>(bytes + length, packed.Length));
            length += packed.Length;
            offsets[++blocksPacked] = length;
        }
    }

    /// <summary>Gives back the room that the packed blocks did not take, once all of them are in.</summary>
    public void Finish()
    {
        lock (gate)
        {
            if (blocksPacked != offsets.Length - 1)
                throw new InvalidOperationException($"{blocksPacked} of {offsets.Length - 1} blocks are packed.");
            packer = null;
            room = (nuint)Math.Max(1, length);
            bytes = (byte*)NativeMemory.Realloc(bytes, room);
            pressure = (long)room;
            GC.AddMemoryPressure(pressure);
        }
    }

    /// <summary>Frees the packed values now; what reads them after reads the source.</summary>
    public void Free()
    {
        lock (gate)
        {
            if (bytes is null)
                return;
            NativeMemory.Free(bytes);
            bytes = null;
            (room, length) = (0, 0);
            if (pressure > 0)
                GC.RemoveMemoryPressure(pressure);
            pressure = 0;
        }
        GC.SuppressFinalize(this);
    }

    public void Read(int first, Span<short> values)
    {
        lock (gate)
            if (bytes is not null)
            {
                cache.Read(first, values);
                return;
            }
        source.Read(first, values);
    }

    /// <summary>Called by the cache, under the gate, while the packed values are held.</summary>
    private void Unpack(int index, short[] values)
    {
        var start = offsets[index];
        var packed = new ReadOnlySpan<byte>(bytes + start, (int)(offsets[index + 1] - start));
        unpacker.Unpack(packed, values.AsSpan(0, Math.Min(BlockValues, count - index * BlockValues)));
    }
}
