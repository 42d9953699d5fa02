/*
 * Settles a song's audio source at construction: the packaged clip if the table lists it and
 * TryUsePackaged accepts it, else a download.
 */
using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>Where a song's audio comes from.</summary>
public sealed class MusicClipInfo : SongSource
{
    public const string FOLDER_CACHE_COVER = "Download/bgm";

    public float ListenTimeOffset;

    /// <summary>When the cached file was written, in UTC.</summary>
    public DateTime CreateTime;

    public MusicClipInfo(MusicInfo song, string installedPack)
        : base(song.musicId)
    {
        // The text after the last slash, so "a/b.mp3" gives "b.mp3", which serves as table key and
        // download name.
        var name = SongCache.LastPiece(song.musicFile);
        var table = TableHelper.AllTables.localClip;
        var row = table.Has("name", name) ? table["name", name] : null;
        if (row is null || !TryUsePackaged(row.LoadPath, row.AALabel, installedPack))
            UseDownload(song.musicFile, FOLDER_CACHE_COVER, name);
    }
}
