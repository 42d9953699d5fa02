using System.Security.Cryptography;
using System.Text.Json;

namespace Trellune.Engine;

/// <summary>
/// The preferences on disk: one JSON object of texts and integers, and the last good copy of it. A checksum among
/// the members shows up the damage that leaves the JSON valid, such as one changed value.
/// </summary>
internal sealed class PreferenceFile(string folder)
{
    private const string ChecksumKey = "#checksum";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string FilePath { get; } = Path.Combine(folder, "preferences.json");

    private string BackupPath => FilePath + ".bak";

    /// <summary>Takes the newest sound file or, failing that, the one of which more can be read.</summary>
    /// <exception cref="StartupException">A file is there but can't be read; going on would overwrite it.</exception>
    public (Dictionary<string, object> Values, SaveTrouble Trouble) Load()
    {
        var newest = Read(FilePath);
        if (newest is { IsSound: true })
            return (newest.Values, SaveTrouble.None);

        var copy = Read(BackupPath);
        var best = copy is { IsSound: true } ? copy : new[] { newest, copy }.MaxBy(file => file?.Values.Count);
        if (best is null)
            return ([], SaveTrouble.None);
        return (best.Values, best.Values.Count > 0 ? SaveTrouble.Recovered : SaveTrouble.Lost);
    }

    public void Save(Dictionary<string, object> values)
    {
        var members = new Dictionary<string, object>(values) { [ChecksumKey] = Checksum(values) };
        AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(members, Format), BackupPath);
    }

    private static string Checksum(Dictionary<string, object> values)
    {
        var sorted = new SortedDictionary<string, object>(values, StringComparer.Ordinal);
        return Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(sorted, Format)));
    }

    /// <summary>None when there is no such file. A damaged one is set aside.</summary>
    private static Contents? Read(string path)
    {
        try
        {
            var values = Salvage(File.ReadAllBytes(path));
            var isSound = values.Remove(ChecksumKey, out var checksum) && checksum.Equals(Checksum(values));
            if (!isSound)
                SetAside(path);
            return new Contents(values, isSound);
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

    /// <summary>The object's texts and integers, as far as it is JSON.</summary>
    private static Dictionary<string, object> Salvage(byte[] json)
    {
        var values = new Dictionary<string, object>();
        var reader = new Utf8JsonReader(json);
        try
        {
            while (reader.Read())
            {
                if (reader is not { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 })
                    continue;
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                    values[key] = reader.GetString()!;
                else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
                    values[key] = number;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The checksum comes last, so whatever was lost here is noticed.
        }
        return values;
    }

    private static void SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        File.Move(path, aside);
        Log.Error($"The saved game {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
    }

    private sealed record Contents(Dictionary<string, object> Values, bool IsSound);
}
