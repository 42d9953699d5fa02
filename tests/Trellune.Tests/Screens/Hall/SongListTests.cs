/*
 * Covers the song list of the hall: scroll position, favourites, buying songs, previews, missing
 * files and the countdown on the new songs. Each test builds a HallRig, adjusts songs, coins or
 * clock, and then acts on the rows. Row indices refer to what is listed at that moment, so they
 * are read again after a tag or a like changes the list. The preview test holds back a file on a
 * local server to fix the order of loading and tapping.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using static Trellune.Tests.HallRig;

namespace Trellune.Tests;

public sealed class SongListTests
{
    [Fact]
    public void The_list_opens_on_the_selected_song_and_each_tag_keeps_its_place()
    {
        using var hall = new HallRig();
        var game = hall.Game;
        // Set before the list opens, since the list places itself on the selected song while
        // opening. The row of song 7 must then touch the top edge of the viewport.
        game.Manager.SelectedMusic = Id(7);
        var view = hall.SongList();
        var list = view.uiList_musicList;
        var selected = Rows(view).Single(row => row.MusicInfo.musicId == Id(7));
        Assert.Equal(list.ViewPort.WorldBounds.Max.Y, selected.Node.WorldBounds.Max.Y, 0.5f);
        Assert.Equal("Crazy", selected.difficulty.GetKey);

        // The drag starts on a button, which must not take it for a click.
        game.Drag(selected.playGame.Node, new Vector2(0, -300));
        game.Run(1);
        var place = list.Node.Y;
        Assert.Equal(300, list.ViewPort.WorldBounds.Max.Y - selected.Node.WorldBounds.Max.Y, 1f);
        Assert.False(game.IsOpen(ViewNames.GetCurrency));

        // The short Jazz list has a scroll position of its own. Going there, back to all songs and
        // through the search must leave the earlier place unchanged.
        game.ChooseTag(view, "Jazz");
        Assert.Equal([3, 7, 11], Listed(view));
        game.ChooseTag(view, MusicCenter.AllSongsTag);
        hall.Search();
        hall.SongList();
        Assert.Equal(place, list.Node.Y, 0.5f);
    }

    [Fact]
    public void Likes_fill_the_favourites_and_outlast_a_restart()
    {
        using var hall = new HallRig();
        var game = hall.Game;
        hall.Progress(0).IsUnlock = hall.Progress(2).IsUnlock = true;
        var view = hall.SongList();
        // Song 1 is still locked, so its like button does not respond.
        Assert.False(game.CanTap(Rows(view)[1].Liked.Node));
        game.Tap(Rows(view)[2].Liked);
        game.Tap(Rows(view)[0].Liked);
        game.ChooseTag(view, MusicCenter.LikedTag);
        // Favourites follow the order in which they were liked, 2 before 0, and not the order of
        // the catalogue.
        Assert.Equal([2, 0], Listed(view));

        // The first row is now song 2. Taking back its like removes the row at once and leaves
        // song 0.
        game.Tap(Rows(view)[0].Liked);
        Assert.Equal([0], Listed(view));
        Assert.Contains("love01", Rows(view)[0].likedImg.Sprite!.Name);

        hall.Restart();
        // The view is fetched again because the restart replaces the views; the like on song 0 has
        // to come from the saved data.
        view = hall.SongList();
        game.ChooseTag(view, MusicCenter.LikedTag);
        Assert.False(hall.Shows("No favourites"));
        game.Tap(Rows(view).Single().Liked);
        Assert.Empty(Listed(view));
        Assert.Contains(view.noCollectionText, game.VisibleLabels());
        Assert.StartsWith("No favourites", view.noCollectionText.Text);
    }

    /// <summary>
    /// The price is 300. With 299 coins nothing is taken and the offer for coins opens; with 300
    /// the balance drops to 0 and the song loads.
    /// </summary>
    [Theory]
    [InlineData(Cost - 1, Cost - 1, false, ViewNames.GetCurrency)]
    [InlineData(Cost, 0, true, ViewNames.LoadingGame)]
    public void A_song_is_unlocked_only_for_its_full_price(int coins, int left, bool unlocked, string opens)
    {
        using var hall = new HallRig();
        var game = hall.Game;
        CurrencyManager.Instance.CoinNum = coins;

        game.Tap(Rows(hall.SongList())[1].playGame);

        Assert.Equal((left, unlocked), (game.Coins, hall.Progress(1).IsUnlock));
        Assert.Equal(opens, ViewManager.GetFrontView());
        // A refused purchase leaves the selection on song 0, which the rig selected at the start.
        Assert.Equal(Id(unlocked ? 1 : 0), game.Manager.SelectedMusic);
        game.Step();
        Assert.Equal(
            unlocked ? ["首页"] : [],
            game.EventsNamed("UE")
                .Where(report => report["button"] == "金币解锁歌曲")
                .Select(report => report["view_show"])
        );
    }

    /// <summary>
    /// Scrolling away does not cancel the wish for song 1, so it still plays. Previewing song 2
    /// replaces it, and starting a song leaves silence.
    /// </summary>
    [Theory]
    [InlineData("previews another", 2)]
    [InlineData("scrolls away", 1)]
    [InlineData("starts a song", null)]
    public void A_slow_preview_plays_only_if_it_is_still_wanted(string meanwhile, int? heard)
    {
        using var server = new LoopbackServer();
        var arrival = new TaskCompletionSource();
        var audio = File.ReadAllBytes(Path.Combine(Repository.Content, "songs/audio/EN076.ogg"));
        // The server holds the reply until the arrival task completes, so the test decides when
        // the audio of song 1 is there.
        var slow = server.Serve("/slow.ogg", ServerReply.Ok(audio) with { HeldUntil = arrival.Task });
        using var hall = new HallRig(
            edit: (index, song) => song["musicFile"] = index == 1 ? slow : (string?)song["musicFile"]
        );
        var game = hall.Game;
        hall.Progress(0).IsUnlock = true;
        var view = hall.SongList();
        Assert.Equal(Id(0), Heard);

        // With the wait for background work off, frames can go on while the download is held. It
        // is switched on again once the reply is released, so the load can finish before the
        // checks.
        game.WaitsForBackground = false;
        game.Tap(Rows(view)[1].tryPlay);
        Assert.Null(Heard);
        Assert.True(hall.Shows("Loading"));
        if (meanwhile == "scrolls away")
            game.ScrollToSong(view, Id(14));
        else
            game.Tap(meanwhile == "starts a song" ? Rows(view)[0].playGame : Rows(view)[2].tryPlay);
        arrival.SetResult();
        game.WaitsForBackground = true;
        game.Run(0.3);

        // The clip has loaded in all three cases, so a silent result comes from the decision not
        // to play it and not from a failed download.
        Assert.True(hall.Songs.ClipLoader.HasClip(Id(1)));
        Assert.Equal(heard is { } index ? Id(index) : null, Heard);
        Assert.All(Rows(view), row => Assert.Equal(row.MusicInfo.musicId == Heard, row.playingObj2.Active));
    }

    /// <summary>
    /// Rows 0 and 1 differ in their files alone: row 0 shows its own cover, while row 1 falls back
    /// to the default one. The failed preview must also clear the loading text and bring its button
    /// back.
    /// </summary>
    [Fact]
    public void A_song_whose_files_are_missing_shows_the_default_cover_and_gives_up_its_preview()
    {
        using var hall = new HallRig(
            edit: (index, song) =>
            {
                if (index == 1)
                    (song["coverFile"], song["musicFile"]) = ("content://gone.webp", "content://gone.ogg");
            }
        );
        var rows = Rows(hall.SongList());

        hall.Game.Tap(rows[1].tryPlay);
        hall.Game.Run(0.3);

        Assert.Equal(Id(0), rows[0].albumIcon.Picture!.Name);
        Assert.Same(Assets.Resource<Picture>("歌曲列表/DefaultCover"), rows[1].albumIcon.Picture);
        Assert.False(hall.Shows("Loading"));
        Assert.True(rows[1].tryPlayImg.Active);
    }

    /// <summary>
    /// Half past midnight on a Monday leaves 6 days 23:30 to the next one. After 61 seconds
    /// 23:28:59 remains, shown as 23:28 since seconds are cut off. With one second left the text is
    /// already 0:0 and must not go below zero or start a new week.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T00:30Z", "Google", "6D 23:30", "6D 23:28")]
    [InlineData("2026-03-08T23:00Z", "Tav", "0天 1:0", "0天 0:58")]
    [InlineData("2026-03-08T23:59:59Z", "Google", "0D 0:0", "0D 0:0")]
    public void The_countdown_runs_to_Monday_and_stops_there(string now, string channel, string first, string aMinuteOn)
    {
        // The low frame rate keeps the 61 simulated seconds down to about 610 frames.
        using var hall = new HallRig(options: new() { Channel = channel, FrameRate = 10 });
        hall.Game.Calendar.Now = DateTimeOffset.Parse(now);
        var card = hall.SongList().newSongScrollRect.Chosen;
        Assert.Equal(first, card.time.Text);

        hall.Game.Run(61);
        Assert.Equal(aMinuteOn, card.time.Text);
    }
}
