using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>
/// Sample values outside the managed heap, for a short sound or a downloaded song, which takes some 20 MB: blocks of
/// that size leave holes in the heap that it keeps for good. They are freed by the collector, as the device's thread
/// may still be reading.
/// </summary>
internal sealed unsafe class SampleBuffer
{
    private readonly short* values;
    private readonly int count;

    /// <summary>Silence, until it is written to.</summary>
    public SampleBuffer(int count)
    {
        values = (short*)NativeMemory.AllocZeroed((nuint)count, sizeof(short));
        this.count = count;
        if (count > 0)
            GC.AddMemoryPressure(Bytes);
    }

    public SampleBuffer(ReadOnlySpan<short> source)
        : this(source.Length) => Write(0, source);

    ~SampleBuffer()
    {
        NativeMemory.Free(values);
        if (count > 0)
            GC.RemoveMemoryPressure(Bytes);
    }

    private long Bytes => (long)count * sizeof(short);

    public void Write(int first, ReadOnlySpan<short> source)
    {
        source.CopyTo(new Span<short>(values, count)[first..]);
        GC.KeepAlive(this);
    }

    public void Read(int first, Span<short> target)
    {
        new Span<short>(values, count).Slice(first, target.Length).CopyTo(target);
        GC.KeepAlive(this);
    }
}
