/*
 * Puts something in the way of the next song: a failure, a lost network, an advert or a chart that
 * does not arrive. Each test starts from a game made by TestGame, checks what the screen shows and
 * what has been saved while the obstacle is there, then removes it and requires play to go on.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>What can come between a player and their next song.</summary>
public sealed class SetbackTests
{
    [Fact]
    public void A_failed_song_saves_nothing_and_its_retry_can_be_won()
    {
        using var game = TestGame.Returning();
        var song = game.SelectedSong;

        // Ten tiles are hit before the misses begin, so the score is above 0 and the saved 0 below
        // can only be due to the failure.
        game.PlaySong(misses: tilesMet => tilesMet >= 10);
        var result = game.WaitForResultButtons();

        Assert.True(game.Score > 0);
        Assert.Equal(
            ($"{game.Score}", song.musicName, "重试"),
            (result.ScoreText.Text, result.musicName.Text, result.nextBtnKey.GetKey)
        );
        Assert.Equal(
            (0, 0, 0, 5),
            (song.musicData.Score, song.musicData.FinishNum, MusicPowerManager.Instance.power, Newcomer.ResultsSeen)
        );

        game.Tap(result.nextBtn);
        Assert.Equal(
            ("重新挑战", "失败"),
            (game.EventsNamed("UE")[^1]["button"], game.EventsNamed("UE")[^1]["view_show"])
        );
        game.PlaySong();
        game.WaitForResultButtons();

        // The same fields that stayed at 0 after the failure now hold the score, one finish and 20
        // power.
        Assert.Equal(
            (game.Score, 1, 20),
            (song.musicData.Score, song.musicData.FinishNum, MusicPowerManager.Instance.power)
        );
        Assert.Equal("Next", result.nextBtnKey.GetKey);
    }

    [Fact]
    public void Without_a_network_the_next_song_and_the_next_launch_wait_until_it_is_back()
    {
        using var game = TestGame.Returning();
        game.PlaySong();
        var result = game.WaitForResultButtons();

        Device.Facts.IsNetworkReachable = false;
        game.Tap(result.nextBtn);
        RetryUntilOnline();

        Device.Facts.IsNetworkReachable = false;
        game.Restart();
        RetryUntilOnline();

        // The first retry is made offline and must lead nowhere for 6 seconds, the second online.
        // That the start button can be tapped shows that the panel no longer covers it.
        void RetryUntilOnline()
        {
            var panel = game.WaitFor<NetworkPanel>(ViewNames.Network);
            game.Tap(panel.retryBtn);
            game.Run(6);
            Assert.False(game.IsOpen(ViewNames.Game));

            Device.Facts.IsNetworkReachable = true;
            game.Tap(panel.retryBtn);
            Assert.True(game.CanTap(game.WaitForStartTile().startBtn.Node));
        }
    }

    [Fact]
    public void An_interstitial_holds_the_result_back_but_not_its_saving()
    {
        using var game = TestGame.Returning(
            new() { EditSettings = all => all["desktopHost"]!["interstitials"] = true }
        );
        var song = game.SelectedSong;

        var result = game.PlaySong();
        game.RunUntil(() => game.IsAdvertShowing);
        game.Run(1.8);
        Assert.All(result.stars, star => Assert.Equal(0, star.Alpha));
        // The label still reads 0 while the score is already saved, so leaving during the advert
        // would not lose it.
        Assert.Equal(("0", game.Score), (result.ScoreText.Text, song.musicData.Score));

        game.WatchVideo();
        game.WaitForResultButtons();
        Assert.Equal(($"{game.Score}", 20), (result.ScoreText.Text, MusicPowerManager.Instance.power));
    }

    [Fact]
    public void The_loading_bar_waits_at_sixty_percent_until_a_missing_chart_arrives()
    {
        using var game = TestGame.PastTutorial();
        using var server = new LoopbackServer();
        var (song, songs) = (game.SelectedSong, game.Manager.musicCenter);
        song.json_zdqr = server.Url("/late.json");
        songs._jsonInfos[song.musicId] = new MusicJsonInfo(song, songs.AALabel);
        // The chart may already be loaded, so it is released once its address has changed.
        // Otherwise the server would not be asked and the bar would not stop.
        songs.MusicJsonLoader.Release(song.musicId);
        server.Serve("/late.json", ServerReply.Error(503));

        var loading = game.Open<LoadingGameView>(ViewNames.LoadingGame);
        game.Run(8);
        Assert.Equal(("60%", false), (loading.progressText.Text, game.IsOpen(ViewNames.Game)));

        server.Serve("/late.json", ServerReply.Ok(Chart.Of(Chart.Taps(4))));
        // Nothing is tapped after the server's answer changes, so the game must ask for the chart
        // again by itself.
        game.WaitForStartTile();
        Assert.Equal("100%", loading.progressText.Text);
        // The reported time includes the wait: 8 seconds of failed requests and at most 2 more
        // until the song is ready.
        Assert.InRange(game.EventsNamed("game_play_loading")[^1].Data["loading_time"]!.GetValue<double>(), 8, 10);
    }
}
