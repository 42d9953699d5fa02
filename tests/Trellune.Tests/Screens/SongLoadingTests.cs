/*
 * Follows a song from the loading screen to the board, with the timing of the bar, the overlay
 * that shows the song's record, and the retreat to the hall when a load fails. The tests move game
 * time forward by exact amounts, so the limits in them mirror the lengths of the loading steps.
 * The views named in LoadingGameInfo are closed by the loading screen, not by the test.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class SongLoadingTests
{
    [Fact]
    public void A_song_in_memory_still_fills_the_bar_to_sixty_percent_before_the_board_opens()
    {
        using var game = TestGame.Returning();
        // With the clip already loaded, the wait measured below is the bar's own three seconds and
        // not a slow load.
        Assert.True(game.Manager.musicCenter.ClipLoader.HasClip(game.Manager.SelectedMusic));
        ViewManager.HideAllView();
        ViewManager.OpenView(ViewNames.TopBar);

        ViewManager.OpenView(ViewNames.LoadingGame, new LoadingGameInfo("结算页", [ViewNames.TopBar]));
        var loading = game.View<LoadingGameView>(ViewNames.LoadingGame);
        game.Run(2.9);
        Assert.Equal((false, true), (game.IsOpen(ViewNames.Game), game.IsOpen(ViewNames.TopBar)));
        Assert.True(loading.progress.Width < LoadingBar.WaitingWidth);

        game.Run(0.1);
        Assert.Equal("60%", loading.progressText.Text);
        // The old view goes once the bar stands at 60 percent. At 2.9 seconds it was still open,
        // so the player never looks at a gap.
        Assert.False(game.IsOpen(ViewNames.TopBar));
        // A poll of the loads, then the last stretch of the bar.
        game.RunUntil(() => game.IsOpen(ViewNames.Game), seconds: 0.1 + 0.2 + 0.05);
        Assert.Equal(("100%", true), (loading.progressText.Text, game.IsOpen(ViewNames.Prepare)));

        var reports = game.EventsNamed("game_play_loading").TakeLast(2).ToList();
        Assert.Equal(["首帧", "尾帧"], reports.Select(report => report["view_state"]));
        // Three seconds to 60 percent and the 0.1 to 0.3 seconds of the final stretch give this
        // range.
        Assert.InRange(reports[1].Data["loading_time"]!.GetValue<double>(), 3.1, 3.3);
        game.Run(1.5);
        Assert.False(game.IsOpen(ViewNames.LoadingGame));
    }

    [Fact]
    public void The_overlay_shows_the_songs_best_score_and_stars()
    {
        using var game = TestGame.Returning();
        var record = game.SelectedSong.musicData;
        (record.Score, record.StarNum) = (1234, 2);

        // The overlay is closed and opened again so that it reads the record just written.
        ViewManager.HideView(ViewNames.Prepare);
        var overlay = game.Open<PrepareView>(ViewNames.Prepare);

        var label = game.Manager.languageManager.GetValueToKey("最高分");
        Assert.Equal($"{label}:<size=54>1234</size>", overlay.score.Text);
        Assert.Equal([true, true, false], overlay.stars.Select(star => star.Enabled));
        Assert.Equal(game.SelectedSong.musicName, overlay.musicName.Text);
    }

    [Fact]
    public void A_screen_of_play_that_fails_to_load_leads_back_to_the_hall()
    {
        using var game = TestGame.AtHall();
        var song = game.Manager.SelectedMusic;
        // The song itself is intact. Only the settlement screen's file is missing, which shows
        // that play does not begin until the screens it needs later have loaded too.
        Assets.RegisterFile(ViewNames.Settlement, "screens/gone.json");

        game.Tap(game.ScrollToSong(game.GoToTab<MusicListView>(ViewNames.MusicList), song).playGame);
        game.RunUntil(() => game.IsOpen(ViewNames.LoadingGame));
        game.RunUntil(() => !game.IsOpen(ViewNames.LoadingGame), seconds: 10, what: "the loading screen goes");

        Assert.True(game.IsOpen(ViewNames.Navigation));
        Assert.False(game.IsOpen(ViewNames.Game) || game.IsOpen(ViewNames.Prepare));
        Assert.Contains(game.VisibleLabels(), label => label.Text == "This song can't be played.");
        Assert.True(game.Manager.EventObj.Active);
    }
}
