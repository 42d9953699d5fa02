using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trellune.Game;

/// <summary>Reads and checks the packaged list of songs.</summary>
internal static class CatalogueFile
{
    private const string DoubledExtension = ".json.json";

    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <exception cref="StartupException">The list is missing or damaged, or one of its records is.</exception>
    public static List<MusicInfo> Read(string resource)
    {
        try
        {
            var text = Assets.Resource<string>(resource) ?? "";
            return
                JsonNode.Parse(text, null, new() { AllowDuplicateProperties = false })
                    is JsonArray { Count: > 0 } records
                ? [.. records.Select(ReadSong)]
                : throw new JsonException("It lists no songs.");
        }
        catch (JsonException error)
        {
            throw StartupException.DamagedContent(Assets.FileOf(resource) ?? "addresses/songs.json", error);
        }
    }

    private static MusicInfo ReadSong(JsonNode? node, int index)
    {
        var record = node as JsonObject ?? [];
        // A null member counts as an absent one, and keeps its default.
        foreach (var (name, _) in record.Where(member => member.Value is null).ToList())
            record.Remove(name);

        MusicInfo song;
        try
        {
            song = record.Deserialize<MusicInfo>(Format)!;
        }
        catch (JsonException error)
        {
            throw Faulty(error.Path?.TrimStart('$', '.'));
        }

        if (song.musicId.Length == 0)
            throw Faulty(nameof(song.musicId));
        if (song.json_zdqr.Length < DoubledExtension.Length)
            throw Faulty(nameof(song.json_zdqr));
        // A price is a whole number of coins, never a negative one that would pay the buyer.
        if (
            song.UnlockType == MusicUnlockType.Coin
            && !int.TryParse(song.unlockCost, NumberStyles.None, CultureInfo.InvariantCulture, out _)
        )
            throw Faulty(nameof(song.unlockCost));
        if (song.json_zdqr.EndsWith(DoubledExtension, StringComparison.Ordinal))
            song.json_zdqr = song.json_zdqr[..^".json".Length];
        return song;

        StartupException Faulty(string? member) =>
            new(
                $"Record {index + 1} of the song catalogue ({record[nameof(song.musicId)]?.ToJsonString()}) has no usable \"{member}\"."
            );
    }
}
