/*
 * Gives two songs some progress, then walks one game through the song list, the search, and the
 * list without new songs. The three parts share that game, so what one changes stays for the next.
 * The part without new songs comes last because it empties the catalogue's list of them for good.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The song list in its states, and the three faces of the search.</summary>
public sealed class HallShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        var catalogue = game.Manager.musicCenter;
        // The first song gets 3 stars and the second 2. This is done before the list is first
        // opened, so that its rows show it.
        foreach (var (place, id) in catalogue.AllSong.Take(2).Index())
        {
            var progress = catalogue.MusicList[id].musicData;
            (progress.IsUnlock, progress.StarNum) = (true, 3 - place);
        }
        game.Manager.SelectedMusic = catalogue.AllSong[0];

        SongList(studio, game);
        Search(studio, game);
        WeekWithoutNewSongs(studio, game);
    }

    private static void WeekWithoutNewSongs(Studio studio, TestGame game)
    {
        ViewManager.HideView(ViewNames.Navigation);
        // Hiding would keep the list as it was built. Destroying it makes the next visit build it
        // again, now from the emptied NewSongInfos.
        ViewManager.DestroyView(ViewNames.MusicList);
        game.Manager.musicCenter.NewSongInfos.Clear();
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        studio.Shoot(game, "hall-no-new-songs");
    }

    private static void SongList(Studio studio, TestGame game)
    {
        var list = game.GoToTab<MusicListView>(ViewNames.MusicList);
        // Taken before a song is liked, as the tap on a heart further down would put one into this
        // list.
        game.ChooseTag(list, MusicCenter.LikedTag);
        studio.Shoot(game, "hall-no-favourites");

        game.ChooseTag(list, MusicCenter.AllSongsTag);
        var rows = TestGame.CellsOf<MusicUIItem>(list.uiList_musicList);
        game.Tap(rows[0].Liked);
        game.Run(1);
        studio.Shoot(game, "hall");

        var carousel = list.newSongArea.WorldBounds.Center;
        // The pointer stays down, 200 units left of where it began, until the release after the
        // picture. The preview is therefore started by a direct call and not by a tap.
        game.Press(carousel);
        game.Move(carousel - new Vector2(200, 0));
        game.Run(0.3);
        rows[1].ClickPlay();
        studio.Shoot(game, "hall-drag-and-preview");
        game.Release();
        game.Run(0.5);

        game.ChooseTag(list, game.Manager.musicCenter.TagList[^1]);
        studio.Shoot(game, "hall-genre");
    }

    private static void Search(Studio studio, TestGame game)
    {
        var search = game.GoToTab<SearchView>(ViewNames.Search);
        studio.Shoot(game, "search");
        // Scrolls the tags until the languages are in view, which the tap on the first of them
        // also needs.
        game.Wheel(search.songTagGroup.Node, -20);
        game.Run(0.5);
        studio.Shoot(game, "search-languages");

        game.Tap(search.languages.Grid.Children[0]);
        game.Run(1);
        studio.Shoot(game, "search-tag");

        game.Tap(search.SearchInputField);
        game.Run(1);
        studio.Shoot(game, "search-empty");
        // Both words go into the field that the tap above has put in focus.
        foreach (var (typed, shot) in new[] { ("an", "search-results"), ("zzz", "search-no-result") })
        {
            game.Type(typed);
            game.Run(1);
            studio.Shoot(game, shot);
        }
    }
}
