namespace Trellune.Engine;

/// <summary>
/// A sound, read as interleaved 16-bit sample values. A long Ogg sound is decoded as it is played, unless it has been
/// decoded whole, and packed, for a song on the board. A destroyed clip plays as silence.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock wholeGate = new();
    private ISampleStore? store;

    public AudioClip(string name, ReadOnlySpan<short> values, int channels, int frequency)
        : this(name, new SampleArray(new(new SampleBuffer(values))), values.Length, channels, frequency) { }

    internal AudioClip(string name, ISampleStore store, int valueCount, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.store = store;
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Frames = valueCount / channels;
    }

    public string Name { get; set; }
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>The length in frames; a frame holds one value for each channel.</summary>
    public int Frames { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Frames / Frequency;

    public bool IsDestroyed => Store is null;

    /// <summary>Whether <see cref="DecodeWhole"/> has anything to do: the sound is decoded as it is played aloud.</summary>
    public bool IsDecodedAsPlayed => Store is VorbisBlocks { DecodesAhead: true };

    internal bool IsDecoded => Store is { IsReady: true };

    private ISampleStore? Store => Volatile.Read(ref store);

    /// <summary>Copies interleaved values from <paramref name="firstValue"/> on; past the end they are 0.</summary>
    public void Read(int firstValue, Span<short> values)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstValue);
        var source = Store;
        var available = source is null ? 0 : Math.Clamp(Frames * Channels - firstValue, 0, values.Length);
        if (available > 0)
            source!.Read(firstValue, values[..available]);
        values[available..].Clear();
    }

    /// <summary>
    /// A clip of the same name and format that plays the given ranges of interleaved values one after another.
    /// It shares this clip's samples, so it costs neither time nor memory, and it outlives this clip.
    /// </summary>
    public AudioClip Splice(IEnumerable<Range> valueRanges)
    {
        if (Store is not { } source)
            return new AudioClip(Name, [], Channels, Frequency);
        var spliced = new SplicedSamples(source, Frames * Channels, valueRanges);
        return new AudioClip(Name, spliced, spliced.Count, Channels, Frequency);
    }

    /// <summary>
    /// Decodes all of a sound that is decoded as it is played, for a song in which decoding must not make garbage,
    /// and keeps it packed without loss: some 0.1 MB a second of stereo. Slow, and safe on any thread. Does nothing
    /// in a world without sound.
    /// </summary>
    public void DecodeWhole()
    {
        // A second caller waits for the first, rather than decoding another copy.
        lock (wholeGate)
            if (Store is VorbisBlocks { DecodesAhead: true } blocks)
            {
                var packed = blocks.Pack();
                if (Interlocked.CompareExchange(ref store, packed, blocks) != blocks)
                    packed.Free();
            }
    }

    /// <summary>
    /// Goes back to decoding as the sound is played, and frees the whole values now. A splice made meanwhile reads
    /// on as decoded as played.
    /// </summary>
    public void LetGoOfWhole()
    {
        if (Store is PackedSamples whole && Interlocked.CompareExchange(ref store, whole.Source, whole) == whole)
            whole.Free();
    }

    /// <summary>Lets go of the samples; whole values are freed now.</summary>
    public void Destroy() => (Interlocked.Exchange(ref store, null) as PackedSamples)?.Free();

    /// <summary>Where the values are read from now.</summary>
    internal ISampleStore? Samples => Store;

    public override string ToString() => Name;
}
