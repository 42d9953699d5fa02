/*
 * Checks how the game treats charts that parse but can't be played against their song's music,
 * from the hall, in a race and by calling the judging code directly. Most tests write a generated
 * chart over the song's own in a content copy, start a game on that copy and expect either an
 * apology and the hall, or a normal result. The copy is one fixture for the whole class, so each
 * test that relies on it writes its own chart first. The check of the shipped charts reads the
 * repository's content instead.
 */
using System.Globalization;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>Charts that read well but can't be played against their song's music.</summary>
public sealed class UnplayableChartTests(ContentCopy content) : IClassFixture<ContentCopy>
{
    private const string Song = "EN108";
    /// <summary>
    /// Compared with the whole text of a label, so it must match the English wording exactly.
    /// </summary>
    private const string Apology = "This song can't be played.";

    /// <summary>A screen height, in canvas units, on which a slow board's first tile is soon in view.</summary>
    private const float ShortScreen = 1200;

    /// <summary>The song's length, in milliseconds.</summary>
    private static readonly float MusicMilliseconds =
        1000
        * AudioDecoder
            .Decode(Song, File.ReadAllBytes(Path.Combine(Repository.Content, "songs", "audio", Song + ".ogg")))
            .Length;

    /// <summary>Notes 400 ms apart over most of the song, which alone would play.</summary>
    private static readonly float[] Steady = [.. Enumerable.Range(0, 190).Select(i => 3000f + 400 * i)];

    /// <summary>
    /// Steady ends at 3000 + 400 * 189 = 78,600 ms, so most cases add their one fault to notes that
    /// are fine by themselves. The pair at 79,000 and 79,002 keeps the usual 400 ms from the last
    /// steady note and differs only in its 2 ms gap. A time of 1e9 ms is about 11.6 days.
    /// </summary>
    public static TheoryData<string, string> Misfits =>
        new()
        {
            { "a time at the end of the floats", Chart([.. Steady, 3.4e38f]) },
            { "a time eleven days on", Chart([.. Steady, 1e9f]) },
            { "two notes 2 ms apart", Chart([.. Steady, 79_000, 79_002]) },
            { "a single note", Chart([40_000]) },
            { "a note far after the music", Chart([.. Steady, MusicMilliseconds + 30_000]) },
            { "a note before the board", Chart([-2_500, .. Steady]) },
        };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_chart_that_does_not_fit_its_song_leads_back_to_the_hall(string what, string chart)
    {
        content.Spoil($"songs/charts/{Song}.json", chart);
        using var game = TestGame.AtHall(content.Options);
        var song = game.Manager.musicCenter.MusicList[Song].musicData;
        song.IsUnlock = true;
        // Read before the tap, so that the comparison at the end shows that a refused start isn't
        // counted as a play.
        var plays = song.PlayNum;

        game.Tap(game.ScrollToSong(game.GoToTab<MusicListView>(ViewNames.MusicList), Song).playGame);
        // The apology is awaited first, because the condition on the next line could already hold
        // before any view of the song has opened.
        game.RunUntil(() => game.VisibleLabels().Exists(label => label.Text == Apology), what: what);
        game.RunUntil(() => !game.IsOpen(ViewNames.LoadingGame) && !game.IsOpen(ViewNames.Game));

        Assert.True(game.IsOpen(ViewNames.Navigation));
        Assert.Equal(plays, song.PlayNum);
    }

    [Fact]
    public void A_chart_whose_last_note_sounds_after_the_music_plays_to_its_result()
    {
        // The board plays on without music for the last 2.5 s, well inside its bound for that.
        content.Spoil($"songs/charts/{Song}.json", Chart([.. Steady, MusicMilliseconds + 2_500]));
        using var game = TestGame.AtHall(content.Options);
        game.Manager.musicCenter.MusicList[Song].musicData.IsUnlock = true;

        game.Tap(game.ScrollToSong(game.GoToTab<MusicListView>(ViewNames.MusicList), Song).playGame);
        game.RunUntil(() => game.IsOpen(ViewNames.LoadingGame));
        game.WaitForStartTile();
        // Gives an apology half a second to appear, without which the check that there is none
        // would prove little.
        game.Run(0.5);
        Assert.False(game.VisibleLabels().Exists(label => label.Text == Apology), "The board said: " + Apology);
        game.PlaySong();

        Assert.True(game.IsOpen(ViewNames.Settlement));
        Assert.Equal(1, game.Manager.musicCenter.MusicList[Song].musicData.FinishNum);
    }

    [Fact]
    public void A_race_on_a_chart_that_does_not_fit_leads_back_to_the_hall()
    {
        // The first added note follows the last steady one by 400 ms, so the 2 ms gap is all that
        // is wrong with this chart.
        content.Spoil($"songs/charts/{Song}.json", Chart([.. Steady, 79_000, 79_002]));
        using var game = TestGame.AtHall(content.Options);

        game.EnterRaceRoom();
        game.Race.selectedMusic = Song;
        game.RunUntil(() => game.VisibleLabels().Exists(label => label.Text == Apology));
        // As in the hall, the closed views are awaited only after the apology, so that the race
        // has really been tried and turned down.
        game.RunUntil(() => !game.IsOpen(ViewNames.Game) && !game.IsOpen(ViewNames.RacePrepare));

        Assert.True(game.IsOpen(ViewNames.Navigation));
        Assert.False(game.Board.HasRaceStarted);
    }

    [Fact]
    public void Every_shipped_chart_fits_its_song_and_the_bounds_lie_where_they_are_said_to()
    {
        using var game = TestGame.Returning();
        foreach (var chart in Directory.EnumerateFiles(Path.Combine(Repository.Content, "songs", "charts")))
        {
            var id = Path.GetFileNameWithoutExtension(chart);
            var audio = Path.Combine(Repository.Content, "songs", "audio", id + ".ogg");
            var clip = AudioDecoder.Decode(id, File.ReadAllBytes(audio));
            // The chart's name is the failure message, since a loop over files wouldn't otherwise
            // say which one failed.
            Assert.True(ChartFit.Fits(File.ReadAllText(chart), clip.Length), id);
        }

        // Notes every 75 ms are the fastest that a board plays; the last may sound after the music, as long as the
        // board does not run on for more than 10 s without it.
        (float[] times, float clipSeconds, bool fits)[] cases =
        [
            ([3000, 3075, 3150, 3225], 10, true),
            ([3000, 3074, 3150, 3225], 10, false),
            ([3000, 3400, 3800, 8000], 3.5f, true),
            ([3000, 3400, 3800, 20000], 6, false),
            ([3000, 3400, float.NaN], 10, false),
        ];
        // The gap of 3074 - 3000 = 74 ms is one too short. A last note at 8 s in a clip of 3.5 s
        // comes 4.5 s after the music and passes, while one at 20 s in a clip of 6 s comes 14 s
        // after it and fails. A time that is not a number fails too.
        foreach (var (times, clipSeconds, fits) in cases)
            Assert.True(
                fits == ChartFit.Fits(Chart(times), clipSeconds),
                $"{string.Join(", ", times)} in {clipSeconds} s"
            );
    }

    [Fact]
    public void Holding_a_chart_against_its_song_keeps_no_clip_from_being_collected()
    {
        using var game = TestGame.Returning();

        // The clip is loaded, judged and released in a method of its own, so that no local
        // variable here keeps it alive. The game lives until the end of the test, so a reference
        // held by the game or its song list would still be found.
        var clip = CheckedAndReleased(game, game.Manager.musicCenter);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(clip.IsAlive);
    }

    [Fact]
    public void A_verdict_holds_only_for_the_screen_height_it_was_judged_for()
    {
        // Notes 5 s apart make a board so slow that on a tall screen the music would wait over 10 s for the first.
        content.Spoil($"songs/charts/{Song}.json", Chart([.. Enumerable.Range(0, 11).Select(i => 3000f + 5000 * i)]));
        using var game = TestGame.Returning(content.Options);
        var songs = game.Manager.musicCenter;
        // Both the chart and the clip are loaded before the first verdict is asked for, as it
        // weighs one against the other.
        game.Await(songs.MusicJsonLoader.LoadJsonAsync(songs._jsonInfos[Song], null));
        game.Await(songs.ClipLoader.LoadClipAsync(songs._clipInfos[Song], null));
        var tall = game.Manager.ScreenHeight;

        // The same song is judged three times with nothing but the height changed. The return to
        // the first height shows that the verdict for the short screen isn't kept for the tall one
        // either. ToList runs the steps at once and in order, which matters because each step sets
        // the height it is judged for.
        var verdicts = new[] { tall, ShortScreen, tall }
            .Select(height =>
            {
                game.Manager.ScreenHeight = height;
                return songs.IsUnplayable(Song);
            })
            .ToList();

        Assert.Equal([true, false, true], verdicts);
    }

    /// <summary>
    /// If this were inlined, its local variables could live on in the caller's frame and keep the
    /// clip from being collected, failing the test for no fault of the game.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference CheckedAndReleased(TestGame game, MusicCenter songs)
    {
        AudioClip? clip = null;
        game.Await(songs.MusicJsonLoader.LoadJsonAsync(songs._jsonInfos[Song], null));
        game.Await(songs.ClipLoader.LoadClipAsync(songs._clipInfos[Song], loaded => clip = loaded));
        Assert.False(songs.IsUnplayable(Song));
        songs.ClipLoader.Release(Song);
        // The type check also rejects null. Without it, a clip that never loaded would give a dead
        // reference and the test would pass without proving anything.
        return new WeakReference(Assert.IsType<AudioClip>(clip));
    }

    /// <summary>
    /// Times are written as JSON strings, which is what lets a NaN through, and in the round-trip
    /// format, so that the float read back is the one given. The invariant culture keeps the
    /// decimal point from turning into a comma on some machines.
    /// </summary>
    private static string Chart(float[] times) =>
        "["
        + string.Join(
            ',',
            times.Select(time =>
                $$"""{"time":"{{time.ToString("R", CultureInfo.InvariantCulture)}}","pressKey":"light"}"""
            )
        )
        + "]";
}
