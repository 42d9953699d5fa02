using System.Text.Json.Nodes;

namespace Trellune.Testing;

/// <summary>An analytics event as the host received it.</summary>
public sealed record AnalyticsEvent(string Name, JsonObject Data)
{
    /// <summary>A field's value as text; null when the event has no such field.</summary>
    public string? this[string field] => Data[field]?.ToString();

    internal static AnalyticsEvent Parse(string json)
    {
        var report = JsonNode.Parse(json)!;
        return new(report["eventName"]!.ToString(), report["data"]!.AsObject());
    }
}
