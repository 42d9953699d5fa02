namespace Trellune.Game;

/// <summary>Proposes songs from the playable order.</summary>
public sealed class NextSongSelector(List<string> songs)
{
    public int Index;

    public List<string> Songs { get; } = songs;

    /// <summary>Wraps a position into a list of <paramref name="n"/> items.</summary>
    public static int CalculateIndex(int i, int n) => n == 0 ? i : i % n + (i < 0 ? n : 0);

    /// <summary>The first song after this one that is locked or unplayed, going round; failing that, any.</summary>
    public string GetNextSong(string id)
    {
        var start = Math.Max(Songs.IndexOf(id), 0) + 1;
        return Enumerable
                .Range(start, Songs.Count)
                .Select(position => Songs[CalculateIndex(position, Songs.Count)])
                .FirstOrDefault(song => ProgressOf(song) is { IsUnlock: false } or { PlayNum: 0 })
            ?? RandomSong(false);
    }

    /// <summary>Any song; the selected one when there is none to draw from.</summary>
    /// <param name="locked">Leaves the locked songs out.</param>
    public string RandomSong(bool locked)
    {
        var pool = locked ? Songs.FindAll(song => ProgressOf(song).IsUnlock) : Songs;
        return pool.Count > 0 ? Dice.Pick(pool) : GameManager.Instance.SelectedMusic;
    }

    public List<string> RandomSongList()
    {
        List<string> shuffled = [];
        foreach (var song in Songs)
            shuffled.Insert(Dice.Range(0, shuffled.Count), song);
        return shuffled;
    }

    private static MusicData ProgressOf(string id) => GameManager.Instance.musicCenter.MusicList[id].musicData;
}
