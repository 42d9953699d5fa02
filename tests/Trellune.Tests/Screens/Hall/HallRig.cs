using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>The hall on a small catalogue: twelve locked songs for 300 coins each, and this week's new ones after them.</summary>
internal sealed class HallRig : IDisposable
{
    public const int Cost = 300;

    private readonly CatalogueRig catalogue;

    /// <param name="edit">Changes a song's record before the game reads it.</param>
    public HallRig(int newSongs = 3, TestOptions? options = null, Action<int, JsonObject>? edit = null)
    {
        var songs = Enumerable.Range(0, 12 + newSongs).Select(Record).ToList();
        foreach (var (index, song) in songs.Index())
            edit?.Invoke(index, song);
        catalogue = new CatalogueRig(songs, options: options).Started();
        Game.Manager.SelectedMusic = Id(0);
    }

    public TestGame Game => catalogue.Game;
    public MusicCenter Songs => catalogue.Songs;

    /// <summary>The song that the music source is playing.</summary>
    public static string? Heard =>
        SoundManager.Instance._audioSource is { IsPlaying: true } source ? source.Clip?.Name : null;

    public static string Id(int index) => $"SG{index:000}";

    public static List<MusicUIItem> Rows(SongTab tab) => TestGame.CellsOf<MusicUIItem>(tab.uiList_musicList);

    /// <summary>The numbers of the songs that have a row.</summary>
    public static int[] Listed(SongTab tab) => [.. Rows(tab).Select(row => int.Parse(row.MusicInfo.musicId[2..]))];

    public MusicListView SongList() => Game.GoToTab<MusicListView>(ViewNames.MusicList);

    public SearchView Search() => Game.GoToTab<SearchView>(ViewNames.Search);

    public MusicData Progress(int index) => Songs.MusicList[Id(index)].musicData;

    public bool Shows(string text) => Game.VisibleLabels().Any(label => label.Text.StartsWith(text));

    public void Restart() => catalogue.Restart().Started();

    public void Dispose() => catalogue.Dispose();

    private static JsonObject Record(int index) =>
        CatalogueRig.Song(
            Id(index),
            ("singerName", index is 2 or 5 ? "Émile Roux" : "The Band"),
            ("ex_tag1_genre", index % 4 == 3 ? "Jazz" : "Pop"),
            ("ex_tag5_language", index == 6 ? "French" : "English"),
            ("ex_level", index % 2 == 0 ? "easy" : "crazy"),
            ("ex_week", index < 12 ? 0 : 1),
            ("unlockType", "coin"),
            ("unlockCost", $"{Cost}")
        );
}
