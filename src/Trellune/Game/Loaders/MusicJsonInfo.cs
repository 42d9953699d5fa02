/*
 * Settles a song's chart source at construction, trying the packaged chart listed under its file
 * name before a download.
 */
using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>Where a song's chart comes from.</summary>
public sealed class MusicJsonInfo : SongSource
{
    public const string FOLDER_CACHE_JSON = "Download/json";

    public MusicJsonInfo(MusicInfo song, string installedPack)
        : base(song.musicId)
    {
        var name = song.ChartFileName;
        var table = TableHelper.AllTables.localMusicJson;
        var row = table.Has("name", name) ? table["name", name] : null;
        if (row is null || !TryUsePackaged(row.LoadPath, row.AALabel, installedPack))
            UseDownload(song.json_zdqr, FOLDER_CACHE_JSON, name);
    }

    public string LocalPath => AssetAddressPath;

    /// <summary>
    /// Only a null, empty or blank address fails; its form and whether anything answers there go
    /// unchecked.
    /// </summary>
    public bool UrlIsValid() => !string.IsNullOrWhiteSpace(Address);
}
