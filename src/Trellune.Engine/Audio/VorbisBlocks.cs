using NVorbis;

namespace Trellune.Engine;

/// <summary>
/// An Ogg Vorbis file that is decoded a block at a time as it is read. A song keeps its file, some 16 kB a second,
/// and a few blocks, where its decoded values would take 176 kB a second. The block after the one being read is
/// decoded ahead on another thread, so that the device's thread seldom decodes. Safe on any thread.
/// </summary>
internal sealed class VorbisBlocks : ISampleStore, IThreadPoolWorkItem
{
    /// <summary>Frames in a block: 0.19 s at 44.1 kHz, which decodes in one to four milliseconds.</summary>
    public const int BlockFrames = 8192;

    /// <summary>The block being played, the one after it, and room for a reader elsewhere, such as the spectrum.</summary>
    private const int CachedBlocks = 4;

    private readonly Lock gate = new();
    private readonly byte[] file;
    private readonly int channels;
    private readonly int count;
    private readonly bool decodesAhead;
    private readonly BlockCache cache;
    private VorbisReader? reader;
    private float[] decoded = [];
    private int blockAhead = -1;

    /// <param name="count">Interleaved values in the whole sound.</param>
    /// <param name="decodesAhead">Off where the samples are read seldom, if ever, as in a world without sound.</param>
    public VorbisBlocks(byte[] file, int channels, int count, bool decodesAhead)
    {
        this.file = file;
        this.channels = channels;
        this.count = count;
        this.decodesAhead = decodesAhead;
        cache = new BlockCache(CachedBlocks, BlockFrames * channels, Decode);
    }

    /// <summary>Whether the sound is played aloud; otherwise it is decoded only where it is read.</summary>
    public bool DecodesAhead => decodesAhead;

    /// <summary>Whether anything has been decoded, which a world without sound never needs.</summary>
    public bool IsReady => decodesAhead || cache.WasRead;

    private int BlockValues => BlockFrames * channels;

    /// <summary>
    /// Every value, decoded from the start on a reader of its own and packed a block at a time. Slow: decoding makes
    /// its garbage here.
    /// </summary>
    public PackedSamples Pack()
    {
        using var whole = new VorbisReader(new MemoryStream(file, writable: false));
        var packed = new PackedSamples(channels, count, this);
        var samples = new float[PackedSamples.BlockFrames * channels];
        var values = new short[samples.Length];
        for (var first = 0; first < count; first += values.Length)
        {
            var block = values.AsSpan(0, Math.Min(values.Length, count - first));
            ReadValues(whole, samples, block);
            packed.Append(block);
        }
        packed.Finish();
        return packed;
    }

    public void Read(int first, Span<short> values)
    {
        lock (gate)
            cache.Read(first, values);
        if (!values.IsEmpty)
            DecodeAhead((first + values.Length - 1) / BlockValues + 1);
    }

    /// <summary>Called by the cache, under the gate.</summary>
    private void Decode(int index, short[] values)
    {
        var firstFrame = (long)index * BlockFrames;
        reader ??= new VorbisReader(new MemoryStream(file, writable: false));
        // Reading on from where the last block ended needs no seek, which would decode a packet again.
        if (reader.SamplePosition != firstFrame)
            reader.SamplePosition = firstFrame;
        var wanted = (int)Math.Clamp(count - firstFrame * channels, 0, BlockValues);
        if (decoded.Length < wanted)
            decoded = new float[BlockValues];
        ReadValues(reader, decoded, values.AsSpan(0, wanted));
        values.AsSpan(wanted).Clear();
    }

    /// <summary>Fills <paramref name="values"/> from where the reader stands; past the sound's end they are 0.</summary>
    /// <param name="samples">Room for the decoder's samples, at least as long as the values.</param>
    private static void ReadValues(VorbisReader reader, float[] samples, Span<short> values)
    {
        var got = 0;
        for (int read; got < values.Length; got += read)
            if ((read = reader.ReadSamples(samples, got, values.Length - got)) <= 0)
                break;
        for (var i = 0; i < got; i++)
            values[i] = AudioDecoder.ToValue(samples[i]);
        values[got..].Clear();
    }

    /// <summary>Decodes a block on another thread, unless it is decoded or being decoded already.</summary>
    private void DecodeAhead(int index)
    {
        if (!decodesAhead || (long)index * BlockValues >= count || Volatile.Read(ref blockAhead) == index)
            return;
        lock (gate)
        {
            if (blockAhead == index || cache.Holds(index))
                return;
            blockAhead = index;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        lock (gate)
        {
            if (blockAhead >= 0)
                _ = cache.Find(blockAhead);
            blockAhead = -1;
        }
    }
}
