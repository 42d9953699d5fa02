/*
 * Runs whole songs on a simulated clock and checks judging, timing, the result and recovery from
 * interruptions. A test opens a board from a shipped song or a small chart, lets the bot tap,
 * advances time and then compares the board with the audio. Play begins with a lead-in, normally
 * two seconds, so a moment given to Run lies that much later than the same moment in the chart.
 * Sound, score and views belong to singletons, which is why each test disposes of its game before
 * another starts.
 */
using System.Runtime;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

/// <summary>A song from its first tile to its last, and what can interrupt it.</summary>
public class SongTests
{
    /// <summary>
    /// Has each kind of tile once or more, in milliseconds. The last tap falls at 5750 + 11 × 250 =
    /// 8500, or 10.5 seconds after the start with the lead-in, and the interruption times in the
    /// tests below depend on that.
    /// </summary>
    private static readonly string Mixed = Of(
        Taps(4, gap: 250),
        Pair(1000),
        Hold(1250, 1830),
        Hold(2250, 3760),
        DoubleHold(4250, 5260),
        Taps(12, from: 5750, gap: 250)
    );

    /// <summary>
    /// Read from the charts folder, so a chart added there becomes a case without a change here.
    /// </summary>
    public static TheoryData<string> ShippedSongs =>
        [
            .. Directory
                .GetFiles(Path.Combine(Repository.Content, "songs", "charts"))
                .Select(file => Path.GetFileNameWithoutExtension(file)),
        ];

    [Theory]
    [MemberData(nameof(ShippedSongs))]
    public void The_bot_finishes_every_song_with_three_stars_and_an_easy_one_with_one_pointer(string musicId)
    {
        using var game = TestGame.PastTutorial(new TestOptions { FrameRate = 30 });
        var board = game.OpenSong(musicId);
        var bot = Bot.Start();

        game.StartPlay();
        // The limit follows the clip's length, with ten seconds to spare for the lead-in and the
        // ending.
        game.RunUntil(() => board.AccomplishedCg.Alpha > 0, seconds: board.level_use_clip!.Length + 10);

        Assert.Equal((3, 3), (game.Sliders.life, board.starLine.starcount));
        Assert.InRange((float)game.Score / board.starLine.max_total_point, 0.95, 1.05);
        var isEasy = game.Manager.musicCenter.GetMusicInfo(musicId)!.ex_level == "easy";
        // Checked both ways: an easy song must never need a second pointer, and a song of another
        // level must need one at least once.
        Assert.Equal(isEasy, bot.MostPointers == 1);
    }

    /// <summary>
    /// An error of up to 0.1 seconds early or late earns 10 points and one of 0.15 earns 5, so 20
    /// taps give 200 or 100.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0.1f, 10)]
    [InlineData(-0.1f, 10)]
    [InlineData(0.15f, 5)]
    [InlineData(-0.15f, 5)]
    public void Taps_are_judged_the_same_at_every_frame_rate(float error, int pointsEach)
    {
        foreach (var frameRate in new[] { 30, 60, 90, 144 })
        {
            // A gap of 251 ms is no whole number of frames at these rates, so the notes drift
            // through different points of a frame.
            using var game = TestGame.Playing(Of(Taps(20, gap: 251)), new TestOptions { FrameRate = frameRate });
            Bot.Start(error);

            // The last note falls at 19 × 251 = 4769 ms, under seven seconds after the start with
            // the lead-in.
            game.Run(8);

            // The frame rate stands on both sides so that a failure names the rate it happened at.
            Assert.Equal((frameRate, 20 * pointsEach), (frameRate, game.Score));
        }
    }

    [Theory]
    [InlineData(250, 2)]
    [InlineData(1800, 6.483)] // So slow a board starts further up, and the music waits.
    public void A_tile_meets_the_line_when_its_note_sounds(float gap, double leadIn)
    {
        using var game = TestGame.Playing(
            Of(Taps(3, gap: gap)),
            new TestOptions { CanvasSize = TestOptions.TallCanvas }
        );

        // The index counts interleaved values, so dividing by the channels gives the frame, and by
        // the sample rate below the second. Silence gives -1, which cannot match the lead-in.
        var firstSample = Array.FindIndex(game.Listen(leadIn + 0.1), value => value != 0) / AudioMixer.Channels;
        game.Step(0.2);

        Assert.Equal(leadIn, (double)firstSample / AudioMixer.SampleRate, 0.002);
        var second = game.Tiles.Single(tile => tile.startTime == gap / 1000);
        // The music's time now plus the time the tile still needs to travel at the board's speed
        // must give the note's own time.
        Assert.Equal(
            second.startTime,
            SoundManager.Instance.GetSouceTime() + second.DistanceToLine / game.Sliders.min_speed,
            0.001
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_follows_the_end_of_the_music_whether_it_is_heard_or_not(bool musicOn)
    {
        using var game = TestGame.PastTutorial();
        // With the source off nothing is heard, yet the board has to end at the same moment.
        SoundManager.Instance._audioSource.Enabled = musicOn;
        var board = game.OpenChart(Mixed);
        Bot.Start();
        game.StartPlay();
        var start = Time.Now;

        game.Run(3);
        // No full collection may stall a frame of the song, and none is held off once it is over.
        Assert.Equal(GCLatencyMode.LowLatency, GCSettings.LatencyMode);
        game.RunUntilSongIsOver();

        Assert.NotEqual(GCLatencyMode.LowLatency, GCSettings.LatencyMode);
        // Lead-in, the whole clip, then 0.5 and 2 seconds of ending before the result. The clip
        // sets the length, not the last tile.
        Assert.Equal(2 + board.level_use_clip!.Length + 0.5 + 2, Time.Now - start, 0.1);
        Assert.Equal(musicOn, game.HeardClips.Contains(board.musicId));
        Assert.True(game.IsOpen(ViewNames.Settlement));
        var song = game.Manager.musicCenter.GetMusicInfo(board.musicId)!.musicData;
        // The score may reach the song's record after the result has opened, so the test waits for
        // it.
        game.RunUntil(() => song.Score > 0);
        Assert.Equal((game.Score, 3), (song.Score, song.StarNum));
        Assert.Equal(["开始", "胜利"], game.EventsNamed("level").Select(report => report["level_status"]));
        Assert.Equal("60", game.EventsNamed("level")[1]["level_fps"]);
    }

    [Theory]
    [InlineData(1)] // in the lead-in
    [InlineData(8.1)]
    [InlineData(11.5)] // after the last tile, while the music rings on
    public void After_a_return_to_the_window_play_waits_three_seconds_and_goes_on_in_time(double leftAt)
    {
        using var game = TestGame.Playing(Mixed);
        Bot.Start();
        game.Run(leftAt);
        // The start of play is worked out backwards, as Playing had already started the song
        // before this test could read the clock.
        var (boardTime, start) = (game.Board.BoardTime, Time.Now - leftAt);

        game.World.SetPaused(true);
        game.Run(5);
        // The board stands dimmed, so that the stop is seen to be the game's.
        Assert.Equal(0.75f, game.Board.missPanel.bg.Color.A);
        game.World.SetPaused(false);
        game.Run(0.1);
        Assert.Equal(0, game.Board.missPanel.bg.Color.A);
        // With the 0.1 seconds already run this covers 2.9 of the three seconds of count-down, in
        // which neither sound nor board may move.
        Assert.Equal(0, game.Loudness(2.8));
        Assert.Equal(boardTime, game.Board.BoardTime);
        game.Run(1.5);

        if (game.Board.tw!.IsActive)
            Assert.Equal(0, game.MusicLead, 0.002);
        var length = game.Board.level_use_clip!.Length;
        game.RunUntilSongIsOver();
        // Three seconds are added for the count-down and none for the five spent away, since the
        // game's clock stands still while paused.
        Assert.Equal(2 + 3 + length + 2.5, Time.Now - start, 0.15);
        Assert.Equal(3, game.Sliders.life);
        // One report for the start and one for the end: the return must not report the level
        // again.
        Assert.Equal(2, game.EventsNamed("level").Count);
    }

    [Theory]
    [InlineData(1)] // in the lead-in
    [InlineData(6)]
    public void After_a_change_of_the_audio_device_the_music_is_in_time(double changedAt)
    {
        using var game = TestGame.PastTutorial();
        var old = game.OpenSong("EN076").level_use_clip;
        Bot.Start();
        game.StartPlay();
        game.Run(changedAt);

        game.ChangeAudioDevice();
        game.Run(2);

        // The music has to go on from a new clip object, so a reference taken before the change is
        // out of date.
        Assert.NotSame(old, SoundManager.Instance._audioSource.Clip);
        Assert.Equal(0, game.MusicLead, 0.002);
    }

    [Theory]
    [InlineData(1, false)] // the music has yet to start
    [InlineData(4, true)] // in the count-down after a return
    [InlineData(11.5, false)] // waiting for the music's end
    [InlineData(14, false)] // in the flash at the end
    public void Hiding_the_board_drops_whatever_was_pending(double hiddenAt, bool returnsFirst)
    {
        using var game = TestGame.Playing(Mixed);
        var actions = game.Manager.ActionCount;
        Bot.Start();
        game.Run(hiddenAt);
        // With returnsFirst this is a leave and a return, which starts the count-down. Otherwise
        // both calls pass false and the game was never paused.
        game.World.SetPaused(returnsFirst);
        game.World.SetPaused(false);

        ViewManager.HideView(ViewNames.Game);
        // Read after hiding, so that the frames run next can show whether anything still moves the
        // board or adds points.
        var (score, place) = (game.Score, game.Board.top.Y);
        game.Run(0.1);

        // Five seconds outlast both the lead-in and the count-down, so a start of the music left
        // pending would be heard.
        Assert.Equal(0, game.Loudness(5));
        Assert.Equal((score, place, actions - 2), (game.Score, game.Board.top.Y, game.Manager.ActionCount));
        Assert.Empty(ViewManager.OpenViews);
        Assert.Empty(game.Tiles);
        Assert.NotEqual(GCLatencyMode.LowLatency, GCSettings.LatencyMode);
    }

    [Fact]
    public void A_song_never_starts_with_the_chart_or_clip_of_another()
    {
        using var game = TestGame.Playing(Mixed);
        game.Run(3);
        game.Manager.SelectedMusic = "EN080";
        // No frame runs before the second song is opened, so the loading of the first is overtaken
        // while it may still be under way.
        ViewManager.OpenView(ViewNames.Game);
        game.Manager.SelectedMusic = "EN001";
        ViewManager.OpenView(ViewNames.Game);

        // Starting is refused until the song is ready, and the refused start must leave no tile
        // behind and no life lost.
        Assert.False(game.Board.OnPlaying(SliderManager.FromStart));
        game.Run(0.5);

        Assert.Equal("EN001", game.Board.level_use_clip!.Name);
        Assert.Equal(game.Manager.musicCenter.MusicJsonLoader.GetJson("EN001"), game.Sliders.rhythmsJson);
        Assert.Equal((0, 3), (game.Board.TileCount, game.Sliders.life));
    }

    [Fact]
    public void The_banner_is_asked_for_from_the_second_board_on()
    {
        using var game = TestGame.PastTutorial();
        var asked = 0;
        // The desktop has no banners, and says so for each one that is asked for.
        VelkorADListener.BannerHandler.OnShowFail += () => asked++;

        // The count runs on across both boards: nothing after the first, one request after the
        // second. Hiding the board in between makes the next opening count as a new one.
        foreach (var expected in new[] { 0, 1 })
        {
            game.OpenSong("EN076");
            game.Run(0.5);
            Assert.Equal(expected, asked);
            ViewManager.HideView(ViewNames.Game);
        }
    }

    [Fact]
    public void A_song_plays_at_full_volume_after_a_soft_preview()
    {
        using var game = TestGame.PastTutorial();
        // Played on the same source that the song uses later, so its volume of 0.6 would carry
        // over unless the song sets its own.
        SoundManager.Instance.AudioPlay(TestSounds.Tone(1), isLoop: true, vol: 0.6f);

        game.OpenSong("EN076");
        game.StartPlay();

        Assert.Equal(1, SoundManager.Instance._audioSource.Volume);
    }

    [Fact]
    public void An_unreadable_chart_says_so_and_leads_back_to_the_hall()
    {
        using var game = TestGame.PastTutorial();
        // Valid JSON without any notes, so it is the chart that fails and not the parsing of the
        // text.
        game.ReplaceChart(game.Manager.SelectedMusic, "[]");

        ViewManager.OpenView(ViewNames.Game);
        // Opened on top of the failing board, because the way back to the hall must close this
        // view as well.
        ViewManager.OpenView(ViewNames.Prepare);
        game.Run(0.5);

        Assert.Equal("This song can't be played.", ToastMgr.Instance.toastText!.Text);
        Assert.True(game.IsOpen(ViewNames.Navigation));
        Assert.False(game.IsOpen(ViewNames.Game) || game.IsOpen(ViewNames.Prepare));
    }

    [Theory]
    [InlineData("Music/EN001", "songs/songs.tsv")]
    [InlineData("Music/EN001", "songs/audio/gone.ogg")]
    [InlineData("Chart/EN001", "songs/songs.tsv")]
    public void A_damaged_packaged_file_does_not_hold_the_loading_screen(string address, string file)
    {
        using var game = TestGame.PastTutorial();
        // Points a good address at a wrong file: a table in place of audio, a file that does not
        // exist, and a table in place of a chart.
        Assets.RegisterFile(address, file);
        game.Manager.SelectedMusic = "EN001";

        ViewManager.OpenView(ViewNames.LoadingGame);
        game.RunUntil(() => !game.IsOpen(ViewNames.LoadingGame));

        Assert.Equal("This song can't be played.", ToastMgr.Instance.toastText!.Text);
        Assert.True(game.IsOpen(ViewNames.Navigation));
        Assert.False(game.IsOpen(ViewNames.Game) || game.IsOpen(ViewNames.Prepare));
    }

    [Fact]
    public void Every_skin_brings_all_that_the_board_shows()
    {
        using var game = TestGame.PastTutorial();
        Bot.Start();
        foreach (var skin in TableHelper.AllTables.SkinInfo.Data.Select(row => row.Name).Reverse())
        {
            SkinManager.Instance.UseSkin(skin);
            // Brings taps and holds both before and after the climax begins at 2500 ms, so that
            // each look of the tiles is drawn.
            var board = game.OpenChart(
                Of(Taps(2), Hold(1000, 2000), Mark(2500, PressKeys.ClimaxStart), Tap(2500), Hold(3000, 4000))
            );
            game.StartPlay();

            // The condition is evaluated as the frames go by, so it also checks the pictures of
            // tiles that are gone by the end. It stops at 4.5 seconds, after the last hold ends at
            // 4.
            game.RunUntil(() =>
            {
                var pictures = game.Tiles.SelectMany(tile => tile.Node.GetAllInChildren<Image>());
                Assert.All(pictures, image => Assert.NotNull(image.Sprite));
                return board.BoardTime > 4.5f;
            });

            Assert.Equal((skin, 3), (board.nowSkin, game.Sliders.life));
            Assert.Same(SkinManager.Instance.GetSkinSprite("bg", false, skin), TapFaceOutsideClimax(game));
            ViewManager.HideView(ViewNames.Game);
        }
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Switches the climax off and makes one more tile at a time far past the chart's last note, to
    /// read the picture a tap then gets. It changes the board, so it is called after the song has
    /// been checked and just before the board is hidden.
    /// </summary>
    private static Sprite? TapFaceOutsideClimax(TestGame game)
    {
        game.Board.SetClimax(active: false, init: true);
        var tile = game.Sliders.CreateLight(time: 60000, Vector2.Zero)!;
        game.Board.LightSliders.Add(tile);
        return tile.bgImage.Sprite;
    }
}
