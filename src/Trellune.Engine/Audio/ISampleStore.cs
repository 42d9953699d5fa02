namespace Trellune.Engine;

/// <summary>Where a clip's interleaved sample values come from. Read from the game's and the device's thread.</summary>
internal interface ISampleStore
{
    /// <summary>False while the first read would still have to decode a file.</summary>
    bool IsReady { get; }

    void Read(int first, Span<short> values);
}

/// <summary>A short sound's values, decoded whole.</summary>
internal sealed class SampleArray(Lazy<SampleBuffer> samples) : ISampleStore
{
    public bool IsReady => samples.IsValueCreated;

    public void Read(int first, Span<short> values) => samples.Value.Read(first, values);
}
