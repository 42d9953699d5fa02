/*
 * Build makes three JSON files in memory, keyed by path: a catalogue in the order of songs.tsv,
 * one sorted by difficulty, and a table from addresses to files. Write saves them, making folders
 * as needed. Both catalogues hold the same songs in the same shape, which Record gives them. Write
 * must run after the audio is built, as a song without its audio file is left out.
 */
using System.Text;

namespace Trellune.ContentTool;

/// <summary>Writes the two catalogues that the game reads, and the addresses of the songs.</summary>
internal static class SongCatalogue
{
    /// <summary>
    /// CoverBuild paints the default cover to this same path, so the address listed in Build leads
    /// to that image.
    /// </summary>
    public const string DefaultCoverFile = "songs/covers/default.webp";
    private const string InternationalFile = "songs/catalogue.json";
    private const string StoreChannelFile = "songs/catalogue-store.json";
    private const string AddressesFile = "addresses/songs.json";

    /// <summary>Lists the songs that have been built.</summary>
    public static void Write(string content)
    {
        foreach (var (file, bytes) in Build(content))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, file))!);
            File.WriteAllBytes(Path.Combine(content, file), bytes);
        }
    }

    /// <summary>The two catalogues and the songs' addresses, by their paths under the content folder.</summary>
    public static Dictionary<string, byte[]> Build(string content)
    {
        // The audio file alone decides whether a song is listed, in all three files.
        var songs = Song.ReadAll(content).FindAll(song => File.Exists(Path.Combine(content, song.AudioFile)));
        (string Address, string File)[] addresses =
        [
            ("歌曲列表/zdqr_list_ALL", InternationalFile),
            ("歌曲列表/zdqr_list_CN", StoreChannelFile),
            ("歌曲列表/DefaultCover", DefaultCoverFile),
            .. songs.Select(song => ($"Music/{song.Id}", song.AudioFile)),
            .. songs.Select(song => ($"Chart/{song.Id}", song.ChartFile)),
        ];
        // The sort is stable, so songs with the same gap keep their order from songs.tsv.
        return new()
        {
            [InternationalFile] = Bytes(songs.Select(Record)),
            // The store channel's built-in order names only eight songs; the rest follow from easy to crazy.
            [StoreChannelFile] = Bytes(songs.OrderByDescending(song => song.Difficulty.Gap).Select(Record)),
            [AddressesFile] = Bytes(addresses.Select(entry => new { entry.Address, entry.File })),
        };

        static byte[] Bytes<T>(IEnumerable<T> items) => Encoding.UTF8.GetBytes(JsonList.Text(items));
    }

    /// <summary>
    /// The property names are the JSON names, since the camel case of JsonList changes only leading
    /// capitals. Though typed as object, the record is serialized by its runtime type. The cost
    /// goes out as text, the week as a number.
    /// </summary>
    private static object Record(Song song) =>
        new
        {
            musicId = song.Id,
            musicName = song.Title,
            singerName = song.Credit,
            coverFile = "content://" + song.CoverFile,
            style = song.Genre,
            musicFile = "content://" + song.AudioFile,
            unlockType = "coin",
            unlockCost = $"{song.Cost}",
            ex_listen = "",
            ex_tag1_genre = song.Genre,
            ex_tag2_speed = "",
            ex_tag3_scene = "",
            ex_tag4_mood = song.Mood,
            ex_tag5_language = song.Language,
            ex_ItemId = song.Id,
            ex_copyright = "Trellune",
            json_zdqr = "content://" + song.ChartFile,
            ex_level = song.Difficulty.Name,
            ex_state = "",
            ex_week = song.Week,
            tags = new[] { song.Genre, song.Mood, song.Language },
        };
}
