namespace Trellune.Engine;

/// <summary>Where a clip's interleaved sample values come from. Read from the game's and the device's thread.</summary>
internal interface ISampleStore
{
    /// <summary>False while the first read would still have to decode a file.</summary>
    bool IsReady { get; }

    void Read(int first, Span<short> values);
}

/// <summary>Values decoded whole: a short sound's, a downloaded song's or those given.</summary>
internal sealed class SampleArray(Lazy<SampleBuffer> samples) : ISampleStore
{
    public bool IsReady => samples.IsValueCreated;

    public void Read(int first, Span<short> values) => samples.Value.Read(first, values);
}
