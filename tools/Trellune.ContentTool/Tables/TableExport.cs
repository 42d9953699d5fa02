/*
 * Turns the sheets under the content folder into the files that the game loads: one JSON text with
 * all tables, the name pool and the song catalogues. The song list is read once, on construction,
 * and its order decides the song ids, the order within the content packs and the avatars dealt in
 * the name pool. Run builds everything in memory through Build and then writes it.
 */
using System.Text;
using Trellune.Foundation;

namespace Trellune.ContentTool;

/// <summary>Builds the exported tables and the race's name pool from their sources.</summary>
public sealed class TableExport(string content)
{
    public const string TablesFile = "tables/all-in-one.json";
    public const string NamePoolFile = "tables/billboard-data.bin";

    /// <summary>The song ids, which are the first column of the song list.</summary>
    private readonly List<string> songs =
    [
        .. Sheet.Read(Path.Combine(content, "songs", "songs.tsv")).Rows.Select(row => row.Cells[0]),
    ];

    public static void Run(string content, string[] arguments)
    {
        // Build returns only when every file is complete, so an error in a source stops the run
        // before the first of these files is overwritten.
        foreach (var (file, bytes) in new TableExport(content).Build())
            File.WriteAllBytes(Path.Combine(content, file), bytes);
    }

    /// <summary>
    /// The exported files by their paths under the content folder, the catalogues of the recorded songs
    /// among them. Writes nothing.
    /// </summary>
    public Dictionary<string, byte[]> Build() =>
        new(SongCatalogue.Build(content))
        {
            [TablesFile] = Encoding.UTF8.GetBytes(BuildTables()),
            [NamePoolFile] = NamePool.Build(content, songs),
        };

    private string BuildTables()
    {
        var tables = new TableWriter();
        tables.Add(nameof(AllTables.AALabel), ContentPacks());
        tables.Add(nameof(AllTables.PVPConfig), Read<TablePVPConfig>("race-tiers"));
        // The columns given here replace the default "id" and "name". An indexed column must hold
        // no value twice, or the writer throws, so a table whose names may repeat has to list its
        // columns itself.
        tables.Add(nameof(AllTables.ShopInfos), Read<TableShopInfos>("shop"), ["ID", "productId"]);
        AddSongTables(tables);
        tables.Add(nameof(AllTables.MusicPower), Read<TableMusicPower>("music-power"), ["id"]);
        tables.Add(nameof(AllTables.SkinInfo), Read<TableSkinInfo>("skins"));
        tables.Add(nameof(AllTables.valueExample), Read<TableValueExample>("examples/values"));
        tables.Add(nameof(AllTables.arrayExample), Read<TableArrayExample>("examples/arrays"));
        tables.Add(nameof(AllTables.enumExample), Read<TableEnumExample>("examples/enums"));
        tables.Add(nameof(AllTables.linkExample), Read<TableLinkExample>("examples/links"));
        tables.Add(nameof(AllTables.objectExample), Read<TableObjectExample>("examples/objects"));
        tables.Add(nameof(AllTables.languageType), Read<TableLanguageType>("languages"));
        tables.Add(nameof(AllTables.language), TextSheets.Read(Path.Combine(content, "texts")));
        return tables.ToString();
    }

    /// <summary>A pack's order is the song list's, with the songs of its own region first.</summary>
    private List<SourceRow> ContentPacks()
    {
        var rows = Read<TableAALabel>("content-packs");
        // True sorts before false in descending order and the sort is stable, so both halves keep
        // the order of the song list: for songs a1, b1, a2, the pack "a" gets "a1,a2,b1". A pack
        // whose name begins no song gets the plain list. The rows hold references, so setting the
        // order here changes what is returned.
        foreach (var pack in rows.Select(row => (TableAALabel)row.Value))
            pack.Order = string.Join(
                ',',
                songs.OrderByDescending(song => song.StartsWith(pack.Name, StringComparison.Ordinal))
            );
        return rows;
    }

    /// <summary>
    /// The four tables are all made by PerSong from the same list, so one id means the same song in
    /// each of them.
    /// </summary>
    private void AddSongTables(TableWriter tables)
    {
        string[] everyPack = ["All"];
        tables.Add(
            nameof(AllTables.localClip),
            PerSong(
                (id, song) =>
                    new TableLocalClip
                    {
                        Id = id,
                        Name = $"{song}.ogg",
                        LoadPath = $"Music/{song}",
                        AALabel = everyPack,
                    }
            )
        );
        tables.Add(
            nameof(AllTables.localCover),
            PerSong(
                (id, song) =>
                    new TableLocalCover
                    {
                        Id = id,
                        Name = $"{song}.webp",
                        LoadPath = $"content://songs/covers/{song}.webp",
                    }
            )
        );
        tables.Add(
            nameof(AllTables.localMusicJson),
            PerSong(
                (id, song) =>
                    new TableLocalMusicJson
                    {
                        Id = id,
                        Name = $"{song}.json",
                        LoadPath = $"Chart/{song}",
                        AALabel = everyPack,
                    }
            )
        );
        tables.Add(nameof(AllTables.MusicTable), PerSong((id, song) => new TableMusicTable { Id = id, Name = song }));
    }

    /// <summary>
    /// Ids count from 1 by position, so a song inserted in the middle of the list shifts the ids of
    /// those after it. The rows carry no sheet line, so a song listed twice is reported as a
    /// repeated key without the place where it stands.
    /// </summary>
    private List<SourceRow> PerSong(Func<int, string, ITableValue> row) =>
        [.. songs.Select((song, index) => new SourceRow(row(index + 1, song)))];

    /// <summary>
    /// The name is a path below the tables folder without its extension, and may include a
    /// subfolder.
    /// </summary>
    private List<SourceRow> Read<T>(string name)
        where T : ITableValue, new() => RowReader.Read<T>(Path.Combine(content, "tables", $"{name}.tsv"));
}
