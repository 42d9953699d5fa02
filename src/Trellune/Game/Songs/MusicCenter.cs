using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>The song catalogue: every song with its progress, the lists made of them, and the loaders.</summary>
public sealed partial class MusicCenter
{
    /// <summary>The tag of the favourites.</summary>
    public const string LikedTag = "收藏歌曲";
    public const string AllSongsTag = "All Songs";

    /// <summary>The stored genres that the player prefers, joined with semicolons.</summary>
    public const string PreferredTagKey = "PreferredTag";

    private const int OrderedSongBonus = 100;
    private const int PreferredGenreBonus = 6;

    /// <summary>Every song, released or not, in the stored order.</summary>
    public readonly OrderedDictionary<string, MusicInfo> MusicList = [];

    /// <summary>Song ids by genre.</summary>
    public readonly OrderedDictionary<string, List<string>> musicTagDictionary1 = [];

    /// <summary>Song ids by language.</summary>
    public readonly OrderedDictionary<string, List<string>> musicTagDictionary3 = [];

    public readonly List<string> Liked = [];
    public readonly Dictionary<string, CoverInfo> _covers = [];
    public readonly Dictionary<string, MusicClipInfo> _clipInfos = [];
    public readonly Dictionary<string, MusicJsonInfo> _jsonInfos = [];

    public ClipLoader ClipLoader = null!;
    public CoverLoader CoverLoader = null!;
    public MusicJsonLoader MusicJsonLoader = null!;

    /// <summary>The favourites, all songs, then the genres.</summary>
    public List<string> TagList = [];

    /// <summary>The released songs, in the order that the player sees.</summary>
    public List<string> AllSong = [];
    public List<string> PreferredTag = [];

    /// <summary>The songs that came out this week.</summary>
    public List<MusicInfo> NewSongInfos = [];
    public NextSongSelector NextSongSelector = new([]);
    public MusicInfo? level_use_musicinfo;

    /// <summary>
    /// What <see cref="Misfits"/> found for a chart and a length of music on a board of a size. It keeps no clip, so
    /// that a released one can be collected.
    /// </summary>
    private readonly Dictionary<string, (string Chart, float Seconds, BoardSize Board, bool Fits)> fitsHeld = [];

    public MusicCenter() => SetAALabel();

    /// <summary>The folder of the charts on the content server; empty while no server is set.</summary>
    public static string MusicJsonAddresableUrl =>
        SdkServers.Url(SongSettings.Current.ContentHost, "/Music/English/json/");

    public static string SongLibUrl =>
        GameManager.Instance.specialChannel ? "歌曲列表/zdqr_list_CN" : "歌曲列表/zdqr_list_ALL";

    /// <summary>Builds the catalogue.</summary>
    /// <exception cref="StartupException">The packaged list has a data error.</exception>
    public void InitLoadingInfo(Action? success)
    {
        ClipLoader = new ClipLoader(this);
        CoverLoader = new CoverLoader(this);
        MusicJsonLoader = new MusicJsonLoader();

        EnterInStoredOrder(CatalogueFile.Read(SongLibUrl));
        CollectLiked();
        TagList = [LikedTag, AllSongsTag, .. musicTagDictionary1.Keys];
        PreferredTag = [.. SdkHelper.GetString(PreferredTagKey).Split(';')];
        foreach (var (id, song) in MusicList)
        {
            _covers[id] = new CoverInfo(song);
            _jsonInfos[id] = new MusicJsonInfo(song, AALabel);
            ClipLoader.CheckInfoFile(_clipInfos[id] = new MusicClipInfo(song, AALabel));
        }

        HandleMusicList();
        OpenSmartRelease();
        PVPRankingDataManager.Instance.Load(PVPRankingDataManager.PoolAddress);
        success?.Invoke();
    }

    /// <summary>Rebuilds the playable order. Weights add up over the rebuilds of a run.</summary>
    public void HandleMusicList()
    {
        var released = MusicList.Values.Where(song => !song.isFutureNewSong).ToList();
        foreach (var (position, song) in released.Index())
        {
            song.OrderNumber = position;
            song.tagValue += PreferredGenreBonus * song.Genres.Count(PreferredTag.Contains);
            ListUnder(musicTagDictionary1, song.Genres, song.musicId);
            ListUnder(musicTagDictionary3, song.Languages, song.musicId);
        }

        NewSongInfos = released.FindAll(song => song.ex_week == PlayerCenter.Instance.playWeekNum);
        if (PreferredTag.Count > 0)
            released = [.. released.OrderByDescending(song => song.tagValue)];
        AllSong = released.ConvertAll(song => song.musicId);
        NextSongSelector = new NextSongSelector(AllSong);
    }

    public MusicInfo? GetMusicInfo(string id) => MusicList.GetValueOrDefault(id);

    /// <summary>
    /// Whether a packaged file of the song has failed to load, or its chart doesn't fit its clip: no waiting will
    /// mend either.
    /// </summary>
    public bool IsUnplayable(string id) => ClipLoader.IsDamaged(id) || MusicJsonLoader.IsDamaged(id) || Misfits(id);

    /// <summary>The song ids of a tag; the list itself, not a copy.</summary>
    public List<string> GetTagList(string key) =>
        key switch
        {
            LikedTag => Liked,
            AllSongsTag => AllSong,
            _ => musicTagDictionary1.GetValueOrDefault(key) ?? musicTagDictionary3.GetValueOrDefault(key) ?? [],
        };

    /// <summary>The tags of the kind "genre" or "language".</summary>
    public List<string>? GetTags(string key) =>
        key switch
        {
            "genre" => [.. musicTagDictionary1.Keys],
            "language" => [.. musicTagDictionary3.Keys],
            _ => null,
        };

    public List<string> GetAllTag() => TagList;

    /// <summary>Whether the song's chart and clip are both in memory and can't be played together.</summary>
    private bool Misfits(string id)
    {
        if (ClipLoader.GetClip(id) is not { } clip || MusicJsonLoader.GetJson(id) is not { } chart)
            return false;
        // The verdict holds for the board it was judged on; a screen of another height sets the board up otherwise.
        var board = BoardSize.Of(GameManager.Instance);
        if (
            fitsHeld.TryGetValue(id, out var held)
            && held.Chart == (object)chart
            && held.Seconds == clip.Length
            && held.Board == board
        )
            return !held.Fits;
        var fits = ChartFit.Fits(chart, clip.Length);
        if (!fits)
            Log.Warning($"The chart of {id} doesn't fit its {clip.Length:0.###} s of music.");
        fitsHeld[id] = (chart, clip.Length, board, fits);
        return !fits;
    }

    public List<string> MusicIdList() => AllSong;

    public Dictionary<string, int> EmptyDictionary() => MusicList.Keys.ToDictionary(id => id, _ => 0);

    /// <summary>The ids of the songs, released or not, whose title or artist holds the text.</summary>
    public List<string> Searching(string text) =>
        string.IsNullOrWhiteSpace(text)
            ? []
            : [.. MusicList.Values.Where(song => song.Contain(text)).Select(song => song.musicId)];

    /// <summary>Takes over the progress of the songs that a save lists; the others keep theirs.</summary>
    internal void Restore(IEnumerable<SavedSong> songs)
    {
        foreach (var saved in songs)
            GetMusicInfo(saved.MusicId)?.musicData.Restore(saved);
        CollectLiked();
        HandleMusicList();
    }

    private static void ListUnder(OrderedDictionary<string, List<string>> lists, string[] tags, string id)
    {
        foreach (var tag in tags.Where(tag => !lists[tag].Contains(id)))
            lists[tag].Add(id);
    }

    private void EnterInStoredOrder(List<MusicInfo> songs)
    {
        MusicList.Clear();
        foreach (var id in SdkHelper.GetString(GameManager.SongOrderKey).Split(','))
        {
            if (id.Length == MusicInfo.IdLength && songs.Find(song => song.musicId == id) is { } named && Enter(named))
                named.tagValue += OrderedSongBonus;
        }
        foreach (var song in songs)
            Enter(song);
    }

    /// <summary>False for a song that is in already.</summary>
    private bool Enter(MusicInfo song)
    {
        if (!MusicList.TryAdd(song.musicId, song))
            return false;
        song.InitMusicData();
        foreach (var genre in song.Genres)
            musicTagDictionary1.TryAdd(genre, []);
        foreach (var language in song.Languages)
            musicTagDictionary3.TryAdd(language, []);
        return true;
    }

    private void CollectLiked()
    {
        Liked.Clear();
        Liked.AddRange(MusicList.Values.Where(song => song.musicData.IsLike).Select(song => song.musicId));
    }

    /// <summary>The "songs" section of the build's settings.</summary>
    internal sealed class SongSettings
    {
        public static SongSettings Current => Settings.Section<SongSettings>("songs");

        public string ContentHost { get; init; } = "";

        /// <summary>The largest song file that is downloaded; a larger one fails as a broken download does.</summary>
        public double LargestDownloadMegabytes { get; init; } = 20;

        /// <summary>The longest song that is decoded, which at 48 kHz in stereo takes 188 kB a second.</summary>
        public double LongestClipSeconds { get; init; } = 480;

        public long LargestDownloadBytes => (long)(LargestDownloadMegabytes * 1024 * 1024);
    }
}
