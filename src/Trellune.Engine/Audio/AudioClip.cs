namespace Trellune.Engine;

/// <summary>A sound in memory, as interleaved 16-bit sample values. A destroyed clip plays as silence.</summary>
public sealed class AudioClip
{
    private volatile ISampleStore? store;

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

    public bool IsDestroyed => store is null;

    internal bool IsDecoded => store is { IsReady: true };

    /// <summary>Copies interleaved values from <paramref name="firstValue"/> on; past the end they are 0.</summary>
    public void Read(int firstValue, Span<short> values)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstValue);
        var source = store;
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
        if (store is not { } source)
            return new AudioClip(Name, [], Channels, Frequency);
        var spliced = new SplicedSamples(source, Frames * Channels, valueRanges);
        return new AudioClip(Name, spliced, spliced.Count, Channels, Frequency);
    }

    /// <summary>Lets go of the samples.</summary>
    public void Destroy() => store = null;

    public override string ToString() => Name;
}
