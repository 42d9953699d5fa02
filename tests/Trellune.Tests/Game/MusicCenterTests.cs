/*
 * Checks how the song catalogue is read, ordered, searched and kept in memory, and how progress on
 * songs is saved. Start builds a CatalogueRig on records made by Song and finishes the start-up;
 * the test of faulty records leaves that step out, because it has to see the start-up fail.
 * Progress reads a song's saved state from the current MusicCenter. A restart replaces the game's
 * state, so the progress object has to be fetched again afterwards.
 */
using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class MusicCenterTests
{
    private const string Genre = "ex_tag1_genre";

    /// <summary>
    /// Unknown ids in the stored order are skipped, repeated ones count once, and songs it does not
    /// name follow in catalogue order. Genres then sort what comes after the first song: EN003
    /// matches Jazz and Rock, EN002 only Jazz, EN001 neither. EN076 stays in front although it has
    /// no genre.
    /// </summary>
    [Theory]
    [InlineData("default", "", "EN001 EN002 EN076 EN003")]
    [InlineData("EN076,XX1,ZZ999,EN001", "", "EN076 EN001 EN002 EN003")]
    [InlineData("EN076,EN076,EN076,EN002", "", "EN076 EN002 EN001 EN003")]
    [InlineData("EN076", "Jazz;Rock", "EN076 EN003 EN002 EN001")]
    public void Songs_follow_the_stored_order_and_then_the_preferred_genres(
        string order,
        string genres,
        string expected
    )
    {
        using var rig = Start(
            [
                Song("EN001", (Genre, "Pop")),
                Song("EN002", (Genre, "Jazz")),
                Song("EN076"),
                Song("EN003", (Genre, "Rock,Jazz")),
            ],
            () =>
            {
                // The preferences must be there before the start-up sorts the songs. The order is
                // separated by commas, the preferred genres by semicolons.
                SdkHelper.SetString("music_list", order);
                SdkHelper.SetString("rc_musiclist", "zdqr_list_firebase");
                SdkHelper.SetString("PreferredTag", genres);
            }
        );

        Assert.Equal(expected.Split(' '), rig.Songs.AllSong);
    }

    [Fact]
    public void A_song_is_only_searchable_until_its_week_and_new_during_it()
    {
        using var rig = Start([
            Song("EN076", (Genre, "Pop")),
            Song("AA002", (Genre, "Pop,Jazz"), ("ex_tag5_language", "Thai"), ("ex_week", 2), ("singerName", "Anon")),
        ]);
        var songs = rig.Songs;
        // Before its week the song is absent from the song list, from its genre and from the new
        // songs, yet its genre is already listed as a tag. The search ignores case and also looks
        // at the singer, and a blank search finds nothing.
        Assert.Equal(["EN076"], songs.AllSong);
        Assert.Equal(["收藏歌曲", "All Songs", "Pop", "Jazz"], songs.TagList);
        Assert.Empty(songs.GetTagList("Jazz"));
        Assert.Empty(songs.NewSongInfos);
        Assert.Equal(["AA002"], songs.Searching("aNO"));
        Assert.Empty(songs.Searching(" "));

        rig.Game.Calendar.Now += TimeSpan.FromDays(7);
        // Moving the clock is not enough: the player's time is checked first, and the song lists
        // are then rebuilt from it.
        PlayerCenter.Instance.CheckTime();
        songs.HandleMusicList();

        Assert.Equal("AA002", Assert.Single(songs.NewSongInfos).musicId);
        Assert.Equal(["EN076", "AA002"], songs.GetTagList("Pop"));
        Assert.Equal(["AA002"], songs.GetTagList("Thai"));
    }

    [Fact]
    public void Progress_only_rises_and_outlasts_a_restart()
    {
        using var rig = Start([Song("EN076"), Song("AA002")]);
        Progress(rig, "EN076").IsUnlock = true;
        var song = Progress(rig, "AA002");
        (song.IsUnlock, song.IsLike, song.Score, song.StarNum) = (true, true, 800, 3);
        (song.IsUnlock, song.Score, song.StarNum) = (true, 500, 1);

        // The second set of values was lower, so 800 points and 3 stars must survive. Unlocking
        // AA002 twice still counts as one song, which gives 2 together with EN076.
        song = Progress(rig.Restart().Started(), "AA002");

        Assert.Equal((800, 3, 2, 2), (song.Score, song.StarNum, song.PlayNum, PlayerCenter.Instance.UnlockMusicNum));
        Assert.Equal(800, SdkHelper.GetInt("QuilloraAA002totalPoint"));
        Assert.Equal(["AA002"], rig.Songs.Liked);
    }

    [Fact]
    public void An_unlock_reaches_the_disk_together_with_its_price()
    {
        using var game = TestGame.Bare();

        // The price is paid before the unlock, so any file that shows the unlock must also show
        // the coins.
        CurrencyManager.Instance.ConsumeCurrency(CurrencyManager.Coin, 500);
        game.Manager.musicCenter.MusicList["EN001"].musicData.IsUnlock = true;

        // The write goes on beside the game; what it writes holds the price and the song together.
        using var cipher = new PreferenceCipher();
        // Names are stored enciphered behind a prefix, so the test enciphers the same names to
        // look for them.
        var keys = new[] { "QuilloraEN001unLockState", "coinNum", "QuilloraEN001playNum" }
            .Select(key => "ENC-" + cipher.Encipher(key))
            .ToList();
        var file = Path.Combine(game.DataFolder, "preferences.json");
        // The wait is for the unlock key, for at most 60 s. The other keys are then looked up
        // without a further wait.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(file) && File.ReadAllText(file).Contains(keys[0]), 60_000));
        var stored = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        Assert.All(keys, key => Assert.True(stored.ContainsKey(key), key));
    }

    [Theory]
    [InlineData("BR", AddressType.Local, "BR/Music/BR001")]
    [InlineData("MX", AddressType.Local, "MX/Music/BR001")]
    [InlineData("All", AddressType.Http, "http://a/EN076.ogg")]
    public void A_regional_song_comes_from_the_installed_pack_or_else_the_server(
        string pack,
        AddressType type,
        string address
    )
    {
        using var world = new TestWorld();
        // The row for the file is made to belong to two packs. The installed pack replaces the
        // first part of the path, so MX gives MX/Music/BR001. A pack without a matching label
        // falls back to the web address.
        var row = TableHelper.AllTables.FindTableLocalClipByName("EN076.ogg");
        (row.LoadPath, row.AALabel) = ("BR/Music/BR001", ["BR", "MX"]);

        var source = new MusicClipInfo(new MusicInfo { musicFile = "http://a/EN076.ogg" }, pack);

        Assert.Equal((type, address), (source.AddressType, source.Address));
    }

    [Fact]
    public void The_next_song_is_the_first_not_yet_played_and_a_random_one_is_unlocked()
    {
        using var rig = Start([Song("AA001"), Song("AA002"), Song("AA003")]);
        var selector = rig.Songs.NextSongSelector;
        // With nothing unlocked yet, the random choice falls back to EN076, although this
        // catalogue does not contain it.
        Assert.Equal("EN076", selector.RandomSong(locked: true));
        Assert.Equal("AA002", selector.GetNextSong("gone"));

        Progress(rig, "AA003").IsUnlock = true;

        Assert.Equal("AA001", selector.GetNextSong("AA002"));
        // Ten draws, because one could hit the only unlocked song by luck.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal("AA003", selector.RandomSong(locked: true)));
    }

    [Theory]
    [InlineData("json_zdqr", "a.json")]
    [InlineData("ex_week", "soon")]
    [InlineData("unlockCost", "free")]
    [InlineData("unlockCost", "-1")]
    [InlineData("unlockCost", "")]
    [InlineData("json_zdqr", "a.json", "AA002\nEN076")]
    public void A_faulty_record_stops_the_start_and_is_named_in_one_line(
        string member,
        string value,
        string id = "AA002"
    )
    {
        // The faulty member comes last and replaces the valid value given before it. The start-up
        // is not run here, so that its failure can be caught below.
        using var rig = new CatalogueRig([
            Song("EN076"),
            Song(id, ("unlockType", "coin"), ("unlockCost", "5"), (member, value)),
        ]);

        var failure = Assert.Throws<AggregateException>(rig.Game.FinishStartUp).InnerException;

        var sentence = Assert.IsType<StartupException>(failure).Message;
        // The dot does not match a line break, so id and member must stand on the same line even
        // when the id itself contains a break.
        Assert.Matches($"AA002.*{member}", sentence);
        Assert.DoesNotContain('\n', sentence);
    }

    [Fact]
    public void Idle_clips_are_released_but_not_the_selected_or_the_playing_one()
    {
        using var rig = Start([
            Song("EN076"),
            Song("AA002", ("musicFile", "EN001.ogg")),
            Song("AA003", ("musicFile", "EN080.ogg")),
        ]);
        var loader = rig.Songs.ClipLoader;
        foreach (var info in rig.Songs._clipInfos.Values)
            Assert.Equal(ResultState.Success, rig.Game.Await(loader.LoadClipAsync(info)));
        // The three clips now differ in use: EN076 is the selected song, AA002 is playing in a
        // loop, and AA003 is idle.
        SoundManager.Instance.AudioPlay(loader.GetClip("AA002"), isLoop: true, 1);

        // After 61 s only the idle clip may be gone, and the last assertion shows that it can be
        // loaded again.
        rig.Game.Step(61);

        Assert.Equal(["AA002", "EN076"], loader.Clips.Keys.Order());
        Assert.Equal(ResultState.Success, rig.Game.Await(loader.LoadClipAsync(rig.Songs._clipInfos["AA003"])));
    }

    private static JsonObject Song(string id, params (string, JsonNode?)[] members) => CatalogueRig.Song(id, members);

    private static CatalogueRig Start(JsonObject[] songs, Action? prepare = null) =>
        new CatalogueRig(songs, prepare).Started();

    private static MusicData Progress(CatalogueRig rig, string id) => rig.Songs.MusicList[id].musicData;
}
