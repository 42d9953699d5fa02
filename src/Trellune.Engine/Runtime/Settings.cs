using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Trellune.Engine;

/// <summary>The build's settings: <c>settings.json</c> in the content folder, with one section for each area.</summary>
public sealed class Settings
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly JsonObject root = Read();
    private readonly Dictionary<(string, Type), object> sections = [];

    /// <summary>Reads a section into a record. What the file leaves out keeps the record's default.</summary>
    /// <exception cref="StartupException">The file or the section can't be read.</exception>
    public static T Section<T>(string name)
        where T : class, new()
    {
        var settings = World.Current.Shared<Settings>();
        if (settings.sections.TryGetValue((name, typeof(T)), out var known))
            return (T)known;
        try
        {
            var section = settings.root[name]?.Deserialize<T>(Format) ?? new T();
            settings.sections[(name, typeof(T))] = section;
            return section;
        }
        catch (JsonException error)
        {
            var key = name + error.Path?.TrimStart('$');
            throw new StartupException($"The setting \"{key}\" in {FileName} has a value of the wrong kind.", error);
        }
    }

    /// <summary>Reads a made-up section: the first one costs a tenth of a second in loading the JSON reader.</summary>
    public static void WarmUp() =>
        JsonNode.Parse("""{"text":"","number":1,"kind":"Info"}""").Deserialize<Sample>(Format);

    private static JsonObject Read()
    {
        var options = World.Current.Options;
        var path = Path.Combine(options.ContentFolder, FileName);
        try
        {
            var root =
                JsonNode.Parse(File.ReadAllText(path), null, new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException();
            options.EditSettings?.Invoke(root);
            return root;
        }
        catch (JsonException error)
        {
            throw new StartupException($"The settings in {path} are damaged.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings in {path} can't be read.", error);
        }
    }

    private sealed record Sample(string Text, int Number, LogLevel Kind, float[]? List);
}
