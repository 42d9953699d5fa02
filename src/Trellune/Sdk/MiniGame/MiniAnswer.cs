using System.Globalization;
using System.Text.Json;

namespace Trellune.Sdk;

/// <summary>An answer of the publisher's server: a JSON object with a "status" and, on success, "data".</summary>
internal readonly struct MiniAnswer
{
    private const int StatusOk = 200;

    private readonly JsonElement root;

    /// <exception cref="Exception">The text is no such object.</exception>
    public MiniAnswer(string body)
    {
        root = JsonElement.Parse(body);
        Succeeded =
            int.Parse(Member(root, "status") ?? throw Missing("status"), CultureInfo.InvariantCulture) == StatusOk;
    }

    public bool Succeeded { get; }

    public string DataJson => Data.GetRawText();

    private JsonElement Data =>
        root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
            ? data
            : throw Missing("data");

    /// <summary>A member of the data as text, whatever its JSON type.</summary>
    public string? Optional(string name) => Member(Data, name);

    public string Required(string name) => Optional(name) ?? throw Missing(name);

    private static string? Member(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;

    private static JsonException Missing(string name) => new($"The answer has no \"{name}\".");
}
