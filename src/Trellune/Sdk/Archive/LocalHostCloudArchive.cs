using System.Text.Json;

namespace Trellune.Sdk;

/// <summary>The items of the local archive, stored as one JSON object.</summary>
public sealed class LocalHostCloudArchive
{
    public readonly record struct DataItem(string Key, long Version, string Content);

    public Dictionary<string, DataItem> Data = [];

    /// <summary>A blank or damaged text gives an empty archive.</summary>
    public void FromJson(string? text)
    {
        try
        {
            Data = string.IsNullOrWhiteSpace(text) ? [] : VelJson.FromJson<Dictionary<string, DataItem>>(text);
        }
        catch (JsonException)
        {
            Data = [];
        }
    }

    public string ToJson() => VelJson.ToJson(Data);
}
