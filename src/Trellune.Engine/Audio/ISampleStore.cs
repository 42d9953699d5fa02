namespace Trellune.Engine;

/// <summary>Where a clip's interleaved sample values come from. Read from the game's and the device's thread.</summary>
internal interface ISampleStore
{
    /// <summary>False while the first read would still have to decode a file.</summary>
    bool IsReady { get; }

    void Read(int first, Span<short> values);
}

/// <param name="blocks">Where the values were decoded from as they were played, if they were.</param>
internal sealed class SampleArray(Lazy<SampleBuffer> samples, VorbisBlocks? blocks = null) : ISampleStore
{
    public VorbisBlocks? Blocks => blocks;

    public bool IsReady => samples.IsValueCreated;

    public void Read(int first, Span<short> values) => samples.Value.Read(first, values);
}
