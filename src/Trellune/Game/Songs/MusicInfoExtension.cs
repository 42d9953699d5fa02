namespace Trellune.Game;

public static class MusicInfoExtension
{
    /// <summary>Where the content server keeps the song's chart; none for a song without one.</summary>
    public static string? GetMusicJsonUrl(this MusicInfo? info) =>
        string.IsNullOrEmpty(info?.json_zdqr) ? null : MusicCenter.MusicJsonAddresableUrl + info.ChartFileName;
}
