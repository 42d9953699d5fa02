using System.Security.Cryptography;
using System.Text.Json;

namespace Trellune.Engine;

/// <summary>
/// The preferences on disk: one JSON object of texts and integers, and the last good copy of it. A checksum among
/// the members shows up the damage that leaves the JSON valid, such as one changed value. A file without it, or with
/// another, is still sound when it is whole, holds something and each entry reads: another program, or an older
/// build, wrote it.
/// </summary>
/// <param name="check">The keys of entries that don't read; none takes all as readable.</param>
internal sealed class PreferenceFile(
    string folder,
    Func<IReadOnlyDictionary<string, object>, IReadOnlyCollection<string>>? check = null
)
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

    /// <summary>None when there is no such file. A damaged one is set aside, and only what reads of it is kept.</summary>
    private Contents? Read(string path)
    {
        try
        {
            var (values, isWhole) = Salvage(File.ReadAllBytes(path));
            var checksum = values.Remove(ChecksumKey, out var stored) ? stored : null;
            var unreadable = check?.Invoke(values) ?? [];
            var isSound =
                checksum is not null && checksum.Equals(Checksum(values))
                || isWhole && checksum is null or string && unreadable.Count == 0 && values.Count > 0;
            if (!isSound)
            {
                SetAside(path);
                foreach (var key in unreadable)
                    values.Remove(key);
            }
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

    /// <summary>The object's texts and integers, as far as it is JSON, and whether that is all of it.</summary>
    private static (Dictionary<string, object> Values, bool IsWhole) Salvage(byte[] json)
    {
        var values = new Dictionary<string, object>();
        var reader = new Utf8JsonReader(json);
        var isWhole = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                isWhole = false;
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
                else
                    isWhole = false;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The checksum comes last, so whatever was lost here is noticed.
            isWhole = false;
        }
        return (values, isWhole);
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
