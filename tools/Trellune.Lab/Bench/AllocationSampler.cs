using System.Diagnostics.Tracing;

namespace Trellune.Lab;

/// <summary>
/// Tells which types take the managed allocation, from the runtime's sample of about one allocation in every
/// 100 kB. Its own events allocate too, so it runs only when details are asked for.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, (int Samples, long Bytes)> types = [];

    public bool IsSampling { get; set; }

    /// <summary>The types that took the most, with their share of the samples.</summary>
    public IEnumerable<(string Type, double Share)> Largest(int count)
    {
        lock (types)
        {
            var all = types.Values.Sum(type => type.Bytes);
            return
            [
                .. types
                    .OrderByDescending(type => type.Value.Bytes)
                    .Take(count)
                    .Select(type => (type.Key, (double)type.Value.Bytes / all)),
            ];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!IsSampling || sample.EventId != AllocationTickEvent || sample.PayloadNames is not { } names)
            return;
        var type = sample.Payload![names.IndexOf("TypeName")] as string ?? "?";
        var bytes = Convert.ToInt64(sample.Payload[names.IndexOf("AllocationAmount64")]);
        lock (types)
        {
            var (samples, total) = types.GetValueOrDefault(type);
            types[type] = (samples + 1, total + bytes);
        }
    }
}
