using System.Text.Json;

namespace Trellune.Engine;

/// <summary>The preferences on disk: one JSON object of texts and integers, and the last good copy of it.</summary>
internal sealed class PreferenceFile(string folder)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string FilePath { get; } = Path.Combine(folder, "preferences.json");

    private string BackupPath => FilePath + ".bak";

    /// <exception cref="StartupException">A file is there but can't be read; going on would overwrite it.</exception>
    public Dictionary<string, object> Load() => Read(FilePath) ?? Read(BackupPath) ?? [];

    public void Save(Dictionary<string, object> values) =>
        AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(values, Format), BackupPath);

    private static Dictionary<string, object>? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path)) ?? SetAside(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new StartupException($"The saved game {path} can't be read: {error.Message}", error);
        }
    }

    private static Dictionary<string, object>? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var values = new Dictionary<string, object>();
            foreach (var (key, value) in document.RootElement.EnumerateObject().Select(p => (p.Name, p.Value)))
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static Dictionary<string, object>? SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        File.Move(path, aside);
        Log.Error($"The saved game {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
        return null;
    }
}
