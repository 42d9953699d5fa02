/*
 * Checks what follows a missed tile: the offer to revive, the tap that resumes play, the grace
 * period after it, and the tutorial's stops. Playing opens a chart of 40 taps and sets the
 * player's history, which decides the kind of offer. RunUntilOffer then lets tiles go by until the
 * offer takes taps. After a revive, ResumeOnMissedTile must follow, since play stays in
 * AwaitingTap until the missed tile is tapped. AssertFailed covers the songs that end instead.
 */
using Trellune.Foundation;
using Trellune.Game;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public class ReviveAndTutorialTests
{
    [Fact]
    public void A_beginner_revives_for_free_as_often_as_it_takes()
    {
        using var game = Playing(songsCompleted: 1);
        for (var round = 0; round < 2; round++)
        {
            var panel = RunUntilOffer(game);
            Assert.True(panel.free.Node.Active);
            // Longer than the three seconds after which a timed offer ends, so a free one must
            // stay open, and silent.
            game.Run(5);
            Assert.Equal(0, game.Loudness());

            game.Tap(panel.reviveBtn);
            ResumeOnMissedTile(game);

            // Nothing else is tapped, so the 10 points of each round come from the tap that
            // resumes play.
            Assert.Equal(10 * (round + 1), game.Score);
            Assert.All(game.Board.lifes, icon => Assert.Equal(Color.White, icon.Color));
        }
        Assert.Equal(2, game.PlayedClips.Count(name => name == nameof(EnumSoundName.失败红色琴键)));
    }

    [Fact]
    public void For_three_seconds_after_a_revive_taps_score_and_misses_cost_nothing()
    {
        using var game = Playing(songsCompleted: 0);
        game.Tap(RunUntilOffer(game).reviveBtn);
        ResumeOnMissedTile(game);

        game.Tap(game.RunUntilTileIsDue());
        game.Run(2.4);
        // The resuming tap and this one make 20. Tiles go by unplayed for 2.4 seconds, yet all 3
        // lives remain.
        Assert.Equal((20, 3, true), (game.Score, game.Sliders.life, game.Board.missPanel.CountDownImg.Node.Active));
        game.Run(0.55);

        // 2.4 + 0.55 is 2.95 seconds, and the wait for the due tile brings the total past three.
        // The grace period is over and the next miss costs a life.
        Assert.Equal((2, false), (game.Sliders.life, game.Board.missPanel.CountDownImg.Node.Active));
    }

    [Fact]
    public void The_missed_tile_and_its_partner_can_be_played_even_when_a_stalled_frame_carried_them_far_out()
    {
        using var game = TestGame.Playing(Of(Taps(2), Pair(1000), Taps(4, from: 3000)));
        // Missing the two single taps takes the lives from 3 to 1, so the next miss falls on the
        // pair.
        game.RunUntil(() => game.Sliders.life == 1);
        // One single frame of 0.9 seconds moves the pair far past the place where it should be
        // hit.
        game.Step(0.9);

        game.Tap(RunUntilOffer(game).reviveBtn);
        ResumeOnMissedTile(game);
        game.Tap(game.RunUntilTileIsDue());

        Assert.Equal(20, game.Score);
        // The pair is due at 1000 ms, so the board must have gone back to about 1 second instead
        // of playing on from where the stall left it.
        Assert.True(game.Board.BoardTime < 1.2f);
    }

    [Fact]
    public void A_return_to_the_window_while_a_miss_is_handled_changes_nothing()
    {
        using var game = Playing(songsCompleted: 1);
        var panel = RunUntilOffer(game);
        ReturnToWindow(game);
        Assert.True(panel.revive.BlocksRaycasts);

        game.Tap(panel.reviveBtn);
        game.RunUntil(() => game.Sliders.missStatus == MissStatus.AwaitingTap);
        ReturnToWindow(game);

        Assert.Equal(MissStatus.AwaitingTap, game.Sliders.missStatus);
        ResumeOnMissedTile(game);

        // Pauses and resumes the game as losing the window does. The 4 seconds afterwards give a
        // countdown time to run, so one started by mistake would change the status, the board's
        // position or the dimming.
        static void ReturnToWindow(TestGame game)
        {
            var (status, place, dim) = (game.Sliders.missStatus, game.Board.top.Y, game.Board.missPanel.bg.Color);
            game.World.SetPaused(true);
            game.Step();
            Assert.Equal(0.75f, game.Board.missPanel.bg.Color.A);
            game.World.SetPaused(false);
            game.Run(4);
            Assert.Equal(
                (status, place, dim),
                (game.Sliders.missStatus, game.Board.top.Y, game.Board.missPanel.bg.Color)
            );
            Assert.False(game.Board.missPanel.CountDown.IsPlaying);
        }
    }

    [Fact]
    public void The_timed_offer_runs_out_after_three_seconds()
    {
        using var game = Playing(songsCompleted: 2);
        var panel = RunUntilOffer(game);

        game.Run(1.5);
        // Half the ring is left after 1.5 of 3 seconds. The next 1.6 bring the total to 3.1, just
        // past the end.
        Assert.Equal(0.5, panel.countDownImage.FillAmount, 0.02);
        game.Run(1.6);

        AssertFailed(game);
    }

    [Fact]
    public void A_video_revives_once_in_a_song()
    {
        using var game = Playing(songsCompleted: 2, resultsSeen: 3);
        var panel = RunUntilOffer(game);
        Assert.True(panel.ad.Node.Active);

        game.Tap(panel.reviveBtn);
        // A second tap on the same spot, given as a position and not as a button, must not count:
        // only one 复活 report may follow.
        game.Tap(panel.reviveBtn.Node.WorldPosition);
        game.RunUntil(() => game.IsAdvertShowing);
        game.WatchVideo();
        ResumeOnMissedTile(game);
        Assert.Single(game.EventsNamed("UE"), report => report["view_show"] == "复活");

        // The video has been used, so losing all lives again leads to failure without a new offer.
        game.RunUntil(() => game.Sliders.life == 0);
        game.Run(0.9);
        AssertFailed(game);
    }

    [Fact]
    public void A_video_that_is_closed_early_ends_the_song()
    {
        using var game = Playing(songsCompleted: 2, resultsSeen: 3);
        game.Tap(RunUntilOffer(game).reviveBtn);
        game.RunUntil(() => game.IsAdvertShowing);

        game.CloseVideoEarly();

        AssertFailed(game);
    }

    [Fact]
    public void The_tutorial_explains_then_stops_at_every_tile_that_gets_past_and_takes_no_life()
    {
        using var game = TestGame.Bare();
        game.OpenChart(Of(Taps(4, gap: 200), Hold(1000, 1500)));
        var tutorial = game.WaitFor<NewPlayerLeading>(ViewNames.Tutorial);
        Assert.Contains(game.VisibleLabels(), label => label.Text.Contains("D, F, J or K"));
        game.Tap(tutorial.btn);
        Assert.Contains(game.VisibleLabels(), label => label.Text == "Press and hold");
        game.Tap(tutorial.btn);
        game.StartPlay();

        string[] gestures = ["LightSlider", "LightSlider", "LightSlider", "LightSlider", "LongSlider"];
        // No tile is played in time. Each one gets past, play stops, the gesture for its kind is
        // shown, and a tap there sets board and music going together again.
        foreach (var gesture in gestures)
        {
            game.RunUntil(() => game.Sliders.missStatus == MissStatus.AwaitingTap);
            Assert.Equal(gesture, tutorial.leadAnim.Current!.Name);
            game.Tap(tutorial.leadRt.WorldPosition);
            Assert.Equal((MissStatus.Playing, false), (game.Sliders.missStatus, tutorial.leadAnim.IsPlaying));
            Assert.Equal(0, game.MusicLead, 0.002);
        }
        game.RunUntilSongIsOver();

        // Four taps give 40 and the hold 6, so tiles that first got past still score, and the 3
        // lives are untouched.
        Assert.Equal((4 * 10 + 5 + 1, 3), (game.Score, game.Sliders.life));
        Assert.True(tutorial.IsDestroyed);
    }

    /// <summary>
    /// One completed song leads to the free offer, two to the timed one, and two with 3 results
    /// seen to the video. The values are set after the chart opens but before the first miss.
    /// </summary>
    private static TestGame Playing(int songsCompleted, int resultsSeen = 0)
    {
        var game = TestGame.Playing(Of(Taps(40)));
        game.Manager.configCenter.PlayNum = songsCompleted;
        Newcomer.ResultsSeen = resultsSeen;
        return game;
    }

    /// <summary>
    /// Waits until the panel takes taps, which is what the callers need before they press
    /// reviveBtn.
    /// </summary>
    private static MissPanel RunUntilOffer(TestGame game)
    {
        var panel = game.Board.missPanel;
        game.RunUntil(() => panel.revive.BlocksRaycasts);
        return panel;
    }

    /// <summary>Taps where the outline is, and expects play to go on from there in time.</summary>
    private static void ResumeOnMissedTile(TestGame game)
    {
        game.RunUntil(() => game.Sliders.missStatus == MissStatus.AwaitingTap);
        game.Tap(game.Board.missPanel.outsideImg.Node.WorldPosition);
        // The tap leads to Grace and not straight to Playing, so misses cost nothing at first.
        Assert.Equal(MissStatus.Grace, game.Sliders.missStatus);
        Assert.True(SoundManager.Instance.CheckNowPlay());
        Assert.Equal(0, game.MusicLead, 0.002);
    }

    private static void AssertFailed(TestGame game)
    {
        Assert.Equal((false, true), (game.IsOpen(ViewNames.Game), game.IsOpen(ViewNames.Settlement)));
        // The whole list is compared, so a revive earlier in the song must not have reported a
        // second start or an early failure.
        Assert.Equal(["开始", "失败"], game.EventsNamed("level").Select(report => report["level_status"]));
    }
}
