using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Trellune.Engine;

/// <summary>
/// The preferences on disk: one JSON object of texts and integers, and the last good copy of it. A checksum among
/// the members shows up the damage that leaves the JSON valid, such as one changed or swapped value, so a file whose
/// checksum is wrong is damaged. A file without one is still sound when it is whole, holds something and each entry
/// reads: another program, or an older build, wrote it. A text editor may have written either again, in UTF-8 or
/// UTF-16 with a byte-order mark.
/// </summary>
/// <param name="check">The keys of a file's entries that don't read; none takes all as readable.</param>
internal sealed class PreferenceFile(string folder, PreferenceCheck? check = null)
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

    /// <summary>
    /// Takes the newest sound file or, failing that, the one of which more can be read. What is not sound is set aside,
    /// but only once both files have been read, so that a refused start leaves them as they were.
    /// </summary>
    /// <exception cref="StartupException">
    /// A file is there but can't be read, or the check refuses it; going on would overwrite it.
    /// </exception>
    public (Dictionary<string, object> Values, SaveTrouble Trouble) Load()
    {
        var newest = Read(FilePath);
        if (newest is { IsSound: true })
            return (newest.Values, SaveTrouble.None);

        var copy = Read(BackupPath);
        if (newest is not null)
            SetAside(FilePath);
        if (copy is { IsSound: false })
            SetAside(BackupPath);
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

    /// <summary>
    /// None when there is no such file. Of a damaged one, only what reads is kept; a folder, or a link to one, reads as
    /// empty.
    /// </summary>
    private Contents? Read(string path)
    {
        if (Directory.Exists(path))
            return new Contents([], IsSound: false);
        try
        {
            var (values, isWhole) = Salvage(Decode(File.ReadAllBytes(path)));
            var checksum = values.Remove(ChecksumKey, out var stored) ? stored : null;
            var unreadable = check?.Invoke(path, values, isWhole) ?? [];
            var isSound = checksum is null
                ? isWhole && unreadable.Count == 0 && values.Count > 0
                : checksum.Equals(Checksum(values));
            if (!isSound)
                foreach (var key in unreadable)
                    values.Remove(key);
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

    /// <summary>The bytes as UTF-8 without a byte-order mark, as the game writes them.</summary>
    private static byte[] Decode(byte[] bytes) =>
        bytes switch
        {
            [0xEF, 0xBB, 0xBF, ..] => bytes[3..],
            [0xFF, 0xFE, ..] => Encoding.UTF8.GetBytes(Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2)),
            [0xFE, 0xFF, ..] => Encoding.UTF8.GetBytes(Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2)),
            _ => bytes,
        };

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
        var what = Directory.Exists(path) ? "is a folder" : "is damaged";
        var aside = AtomicFile.SetAside(path);
        Log.Error($"The saved game {path} {what} and was set aside as {Path.GetFileName(aside)}.");
    }

    private sealed record Contents(Dictionary<string, object> Values, bool IsSound);
}
