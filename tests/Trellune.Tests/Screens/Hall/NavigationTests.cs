/*
 * Exercises moving between the tabs of the hall, and entering and leaving the hall as a whole. The
 * tests go through the navigation bar as a player would, then compare what is open, which button
 * is lit, what the top bar shows and which music is heard. Two tests also count the manager's
 * actions and the event listeners after the hall is hidden, because a view that fails to
 * unregister would raise those counts with each visit. Views, navigation and sound are reached
 * through static members, so each test builds its own game and disposes of it.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// The tabs that the checks filter to find which are open or lit. A tab missing from this list
    /// would escape those checks.
    /// </summary>
    private static readonly string[] Tabs =
    [
        ViewNames.MusicList,
        ViewNames.Search,
        ViewNames.Race,
        ViewNames.Skin,
        ViewNames.Shop,
    ];

    [Fact]
    public void One_tab_shows_at_a_time_and_the_top_bar_follows_it()
    {
        using var game = TestGame.Bare();
        // The flag tells whether the top bar shows skin fragments, as for the shop and skins, or
        // stars. The order also switches between the two kinds in both directions.
        foreach (
            var (tab, fragments) in new[]
            {
                (ViewNames.MusicList, false),
                (ViewNames.Shop, true),
                (ViewNames.Skin, true),
                (ViewNames.Search, false),
            }
        )
        {
            game.GoToTab<UIView>(tab);

            var bar = UserInfoPanel.Instance;
            Assert.Equal([tab], Tabs.Where(game.IsOpen));
            Assert.Equal([tab], Tabs.Where(name => NavigationView.Instance.ButtonOf(name)!.canvasGroup!.Alpha > 0));
            Assert.Equal((fragments, !fragments), (bar.SkinCanvasGroup.Alpha > 0, bar.StarCanvasGroup.Alpha > 0));
            // The button that adds coins cannot be tapped in the shop itself.
            Assert.Equal(tab != ViewNames.Shop, game.CanTap(bar.CoinAddButton.Node));
            Assert.Equal(tab == ViewNames.MusicList, game.IsOpen(ViewNames.MusicPower));
        }
    }

    [Theory]
    [InlineData(ViewNames.Race)]
    [InlineData(ViewNames.Shop)]
    public void After_a_race_the_hall_opens_on_the_race_tab_whichever_tab_it_was_left_on(string leftOn)
    {
        using var game = TestGame.AtHall();
        game.StartRace(Chart.Of(Chart.Taps(5)));
        var podium = game.PlayRace(misses: _ => true);
        var hall = NavigationView.Instance;
        // Opening the hall on another tab and hiding it again makes that tab the last one used.
        // The race result must still win over it on the way back.
        if (leftOn != ViewNames.Race)
        {
            ViewManager.OpenView(ViewNames.Navigation, new StringArg(leftOn));
            ViewManager.HideView(ViewNames.Navigation);
        }

        game.TapWhenReady(podium.returnBtn);
        Assert.True(game.RaceTab.IsRewarding);
        game.WaitForRaceRewards();
        game.Run(0.5);

        Assert.Equal([ViewNames.Race], Tabs.Where(game.IsOpen));
        Assert.Equal([ViewNames.Race], Tabs.Where(name => hall.ButtonOf(name)!.canvasGroup!.Alpha > 0));
        Assert.Equal(1, UserInfoPanel.Instance.StarCanvasGroup.Alpha);
        // A tap on the race tab's own button, once the rewards have been shown, must not start
        // them again.
        game.Tap(hall.pvp);
        Assert.False(game.RaceTab.IsRewarding);

        game.GoToTab<UIView>(ViewNames.MusicList);
        // Back in the song list the selected song must be playing at normal pitch, whatever the
        // race did to the shared music source.
        Assert.Equal((game.Manager.SelectedMusic, 1), (HallRig.Heard, SoundManager.Instance._audioSource.Pitch));
    }

    [Theory]
    [InlineData("Tav", true)]
    [InlineData("Google", false)]
    public void Only_a_change_of_tab_on_the_store_channel_shows_an_advert(string channel, bool advert)
    {
        // Adverts are switched on in the settings for both channels, so the channel alone accounts
        // for the different results.
        using var game = TestGame.Bare(
            new() { Channel = channel, EditSettings = all => all["desktopHost"]!["interstitials"] = true }
        );
        game.GoToTab<UIView>(ViewNames.MusicList);

        // The song list is already open, so this tap changes no tab and must not bring up an
        // advert even on the store channel.
        game.Tap(NavigationView.Instance.musicList);
        game.Run(0.3);
        Assert.False(game.IsAdvertShowing);

        game.Tap(NavigationView.Instance.search);
        game.Run(0.3);
        Assert.Equal(advert, game.IsAdvertShowing);
        Assert.True(game.IsOpen(ViewNames.Search));
    }

    [Fact]
    public void Leaving_the_hall_from_any_tab_closes_everything_and_leaves_nothing_running()
    {
        // Holds the counts from the first pass. Later passes must match them, so whatever the
        // first visit leaves registered for good is allowed, but growth is not.
        using var game = TestGame.Bare();
        (int Actions, int Listeners)? first = null;
        foreach (var last in Tabs)
        {
            // Search is visited once more at the end, because the next steps need it in front to
            // open a genre and return from it. This also covers coming back to a tab that was
            // hidden.
            foreach (var tab in Tabs.Append(ViewNames.Search))
                game.GoToTab<UIView>(tab);
            var search = game.View<SearchView>(ViewNames.Search);
            game.Tap(search.genres.Grid.Children[0]);
            game.Run(0.5);
            game.Tap(search.ReturnButton);
            game.GoToTab<UIView>(last);

            ViewManager.HideView(ViewNames.Navigation);
            game.Run(0.5);

            Assert.Empty(ViewManager.OpenViews);
            // Leaving the hall keeps the song list and the race views in memory, while the other
            // three tabs are gone from the view manager.
            Assert.Equal(
                [ViewNames.MusicList, ViewNames.Race],
                Tabs.Where(tab => ViewManager.GetView(tab) is not null)
            );
            var left = (game.Manager.ActionCount, EventCenter.ListenerCount);
            Assert.Equal(first ??= left, left);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_song_list_that_is_built_again_leaves_nothing_of_the_old_one_behind()
    {
        using var game = TestGame.Bare();
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        ViewManager.HideView(ViewNames.Navigation);
        game.Run(0.5);
        // Taken after one full visit and with the hall hidden, so it can be compared with the same
        // state after the rebuild.
        var left = (game.Manager.ActionCount, EventCenter.ListenerCount);

        ViewManager.DestroyView(ViewNames.MusicList);
        var list = game.GoToTab<MusicListView>(ViewNames.MusicList);
        // The static instance must point to the new list; a reference to the destroyed one would
        // mislead the code that goes through it.
        Assert.Same(list, MusicListView.Instance);
        ViewManager.HideView(ViewNames.Navigation);
        game.Run(0.5);

        Assert.Equal(left, (game.Manager.ActionCount, EventCenter.ListenerCount));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(ViewNames.Shop)]
    [InlineData(ViewNames.Skin)]
    public void A_drag_that_starts_on_a_card_scrolls_the_tab_and_so_does_the_wheel(string tab)
    {
        using var game = TestGame.Bare();
        var view = game.GoToTab<UIView>(tab);
        // The two tabs keep their cards in dictionaries of their own, so the card is fetched by
        // view type. The cast fails for a tab that is neither shop nor skin.
        Component card = view is ShopView shop ? shop.infos.Values.First() : ((SkinView)view).infos.Values.First();
        var content = card.Node.GetInParent<ScrollView>()!.Content;

        game.Drag(card.Node, new Vector2(0, 300));
        game.Run(1);
        var dragged = content.Y;
        game.Wheel(card.Node, -1);
        game.Run(1);

        // The content must follow the finger for the full 300 units, with no part lost to the card
        // under it and no extra glide.
        Assert.Equal(300, dragged, 1f);
        Assert.True(content.Y > dragged);
        Assert.Equal("", ShopManager.Instance.productId);
        // Letting go over the card must not count as a tap, so no purchase or offer view may have
        // opened above the tab.
        Assert.Equal(
            [tab],
            ViewManager.OpenViews.Where(name => name is not (ViewNames.Navigation or ViewNames.TopBar))
        );
    }

    [Fact]
    public void A_returning_player_unlocks_a_song_in_the_hall_and_finds_it_selected_on_coming_back()
    {
        using var game = TestGame.AtHall();
        var song = game.Manager.musicCenter.MusicList[game.Manager.musicCenter.AllSong[^1]];
        // The coins match the price exactly, so the balance of 0 below shows that the song was
        // paid for once.
        CurrencyManager.Instance.CoinNum = song.UnlockCost;
        var list = MusicListView.Instance;

        game.Tap(game.ScrollToSong(list, song.musicId).playGame);
        game.WaitForStartTile();
        Assert.Equal((song, 0), (game.SelectedSong, game.Coins));
        Assert.False(game.IsOpen(ViewNames.Navigation));

        game.EnterHall();
        var row = HallRig.Rows(list).Single(row => row.MusicInfo == song);
        // The like button works now because the song is unlocked. Its row must also show that it
        // is playing, and the music must be that song.
        Assert.True(game.CanTap(row.Liked.Node));
        Assert.True(row.playingAnim.IsPlaying);
        Assert.Equal(song.musicId, HallRig.Heard);
    }
}
