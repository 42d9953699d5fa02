namespace Trellune.Game;

public static class MusicInfoExtension
{
    /// <summary>Where the content server keeps the song's chart; none without a chart or a server.</summary>
    public static string? GetMusicJsonUrl(this MusicInfo? info) =>
        string.IsNullOrEmpty(info?.json_zdqr) || MusicCenter.MusicJsonAddresableUrl == ""
            ? null
            : MusicCenter.MusicJsonAddresableUrl + info.ChartFileName;
}
