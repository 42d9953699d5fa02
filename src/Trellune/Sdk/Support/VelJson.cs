using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trellune.Sdk;

/// <summary>Compact JSON, with records mapped by the names of their fields and properties.</summary>
public static class VelJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not the JSON of a <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options)
        ?? throw new JsonException($"Expected a {typeof(T).Name}, not null.");
}

public sealed class VelJsonObject : Dictionary<string, object?>
{
    public string ToJson() => VelJson.ToJson(this);

    public static VelJsonObject FromJson(string text) => VelJson.FromJson<VelJsonObject>(text);
}
