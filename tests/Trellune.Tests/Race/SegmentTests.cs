/*
 * Checks the race's song, which is shortened a little more in each of six segments, and the
 * bookkeeping that runs beside it. Expected values come from a plain model of the cutting or from
 * a song whose samples tell their own time, so board and sound can be compared exactly. The other
 * tests drive a race through long frames, a release of unused songs and a return to the window.
 * They set opponents' status or points directly where chance would otherwise decide.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class SegmentTests
{
    /// <summary>
    /// The cut is 8000 × p values. With 3,000,002 values a block has 10,000, and the two left over
    /// open one more block and are dropped. With 900,000 a block has 3000, shorter than the cut of
    /// 8000: values 0 to 7999 go, 8000 to 8999 stay, and the next cut opens at 9000.
    /// </summary>
    [Theory]
    [InlineData(3_000_002, 0.2f, 1600)]
    [InlineData(3_000_002, 0.6f, 4800)]
    [InlineData(900_000, 1, 8000)]
    public void A_cut_opens_every_block_unless_the_last_cut_is_still_running(int total, float p, int cut)
    {
        using var game = TestGame.Bare();
        // The numbers wrap around beyond 32,767, which does no harm as the model below copies the
        // same values.
        short[] values = [.. Enumerable.Range(0, total).Select(i => (short)i)];
        List<short> expected = [];
        for (var (i, toDrop) = (0, 0); i < total; i++)
        {
            // A block that begins while a cut is running is passed over: it neither restarts nor
            // lengthens the cut.
            if (toDrop == 0 && i % (total / 300) == 0)
                toDrop = cut;
            if (toDrop > 0)
                toDrop--;
            else
                expected.Add(values[i]);
        }

        var clip = game.Race.CreatingClip(new AudioClip("song", values, channels: 2, 44100), p);

        var kept = new short[clip.Frames * 2];
        clip.Read(0, kept);
        Assert.Equal(expected.Count, kept.Length);
        Assert.True(expected.SequenceEqual(kept));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tiles_meet_the_line_when_their_notes_sound_in_all_six_segments(bool leavesWindow)
    {
        // Each sample of this song tells its own time in the whole song.
        const int rate = 44100;
        // Sixty seconds reach 30,000 at this scale, which still fits a short, and one tick is 2
        // ms.
        const float ticksPerSecond = 500;
        short[] clock = [.. Enumerable.Range(0, 2 * 60 * rate).Select(i => (short)(i / 2 * ticksPerSecond / rate))];
        float[] notes = [0.5f, 1, 20, 39.7f, 58];
        using var game = RaceRig.AtHall(addRate: 0, options: new TestOptions { FrameRate = 30 });
        var board = game.StartRace(Chart.Of([.. notes.Select(note => Chart.Tap(note * 1000))]));
        board.MusicHandle(new AudioClip(board.musicId, clock, channels: 2, rate));
        var music = SoundManager.Instance._audioSource;

        for (var segment = 0; segment < 6; segment++)
        {
            // The margin of 0.01 allows for rounding in the multiplied float.
            game.RunUntil(() => board.nowP > segment * 0.2f - 0.01f);
            LeaveAndReturn();
            // Values per cut, halved for the two channels. In the last segment that is 8000 / 2 /
            // 44100 = 0.091 seconds, and 300 cuts shorten the song by about 27. A block has 17,640
            // values here, so cuts do not overlap.
            var cutSeconds = segment * 1600f / 2 / rate;
            Assert.Equal(60 - 300 * cutSeconds, music.Clip!.Length, 0.01f);
            foreach (var note in notes)
            {
                var tile = game.RunUntilTileIsDue();
                // The moment in the shortened music at which the tile will reach the line, which
                // differs from the note's time in the chart.
                var metLineAt = music.Time + tile.DistanceToLine / game.Sliders.min_speed;
                var heard = new short[1];
                music.Clip.Read(2 * (int)(metLineAt * rate), heard);
                // A note inside a cut is heard from the first value kept after it, so the sound
                // may be late by up to one cut. The 5 ms cover rounding.
                Assert.InRange(heard[0] / ticksPerSecond - note, -0.005, cutSeconds + 0.005);
                game.Tap(tile);
                // Leaves once more in mid-segment, where the music's place no longer matches the
                // start of the segment.
                if (note == 20)
                    LeaveAndReturn();
            }
        }

        // Runs the whole count-down after the return, so that the music is playing again when the
        // caller measures.
        void LeaveAndReturn()
        {
            if (!leavesWindow)
                return;
            game.Step();
            game.World.SetPaused(true);
            game.Run(1);
            game.World.SetPaused(false);
            game.Run(MainGameView.CountDownSeconds);
        }
    }

    [Fact]
    public void Long_frames_skip_no_coin_no_checkpoint_and_no_turn()
    {
        using var game = RaceRig.AtHall(addRate: 0);
        // The tap at 70 seconds keeps the race going long after the two that are scored.
        var board = game.StartRace(Chart.Of(Chart.Taps(2), Chart.Tap(70_000)));
        game.Run(4.7);
        foreach (var tile in game.Tiles.ToList())
            game.Tap(tile);
        // Read before the first checkpoint is passed, so it equals the distance between two.
        var spacing = game.Race.CheckPoint;

        game.FrameRate = 3;
        game.RunUntil(() => SoundManager.Instance.GetSouceTime() > 2.5f * spacing, seconds: 120);

        // At 2.5 distances two checkpoints are behind and the third is next. One lost to a long
        // frame would leave a smaller value.
        Assert.Equal(3 * spacing, game.Race.CheckPoint, 0.01f);
        Assert.Equal((int)(game.Race.level_time / 3), game.Race.coin);
        // Two taps at 5 or 10 points each. An opponent who missed a turn could fall below 10.
        Assert.All(board.aiList, opponent => Assert.InRange(opponent.point, 10, 20));
    }

    [Fact]
    public void The_race_s_song_outlasts_the_check_that_lets_unused_songs_go()
    {
        using var game = RaceRig.AtHall(addRate: 0);
        var board = game.StartRace(RaceRig.LongChart);
        var songs = game.Manager.musicCenter;
        var raceSong = game.Race.selectedMusic;
        // The selected song might be kept for its own sake, so the race's song has to be a
        // different one.
        if (raceSong == game.Manager.SelectedMusic)
            game.Manager.SelectedMusic = songs.MusicList.Keys.First(id => id != raceSong);
        var unused = songs.MusicList.Keys.First(id => id != raceSong && id != game.Manager.SelectedMusic);
        songs.ClipLoader.LoadClipAsync(songs._clipInfos[unused], null).Forget();
        Bot.Start();
        game.Run(15);

        songs.OpenSmartRelease();
        game.Step();

        // Shows that the release really ran, without which the next two checks would prove
        // nothing.
        Assert.False(songs.ClipLoader.HasClip(unused));
        Assert.True(songs.ClipLoader.HasClip(raceSong));
        Assert.False(board.level_use_clip!.IsDestroyed);
    }

    [Fact]
    public void The_race_ends_when_the_last_opponent_goes_during_a_return_to_the_window()
    {
        using var game = RaceRig.AtHall();
        var board = game.StartRace(RaceRig.LongChart);
        // No frame runs between this and the pause, so the end has to be noticed during or after
        // the return.
        board.aiList.ForEach(opponent => opponent.status = false);
        game.World.SetPaused(true);
        game.World.SetPaused(false);

        game.WaitFor<UIView>(ViewNames.RaceSettlement, seconds: 6);
    }

    [Fact]
    public void Opponents_earn_a_hold_s_ticks_and_a_tie_goes_to_the_player()
    {
        using var game = RaceRig.AtHall();
        // The taps at 9 seconds keep the song from ending before the points of the hold are read.
        var board = game.StartRace(Chart.Of(Chart.Hold(0, 2250), Chart.Taps(2, from: 9000)));
        Bot.Start();
        game.Run(9);

        // 1 or 5 for the press, and from 16 of the 20 ticks to all of them.
        Assert.All(board.aiList, opponent => Assert.InRange(opponent.point, 17, 25));
        (board.aiList[0].point, board.aiList[1].point, board.aiList[2].point) = (
            game.Score,
            game.Score + 1,
            game.Score
        );
        // Ranks are worked out anew from the points just set. The second opponent leads by one,
        // the player wins the tie for second, and the tied opponents follow in list order.
        game.Race.CalculateNowPoint();
        Assert.Equal(
            ["2nd", "3rd", "1st", "4th"],
            board.aiList.Prepend(board.SelfStatus).Select(racer => racer.rankText.Text + racer.addText.Text)
        );
    }
}
