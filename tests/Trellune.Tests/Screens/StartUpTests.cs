/*
 * Runs the start of the game from its loading bar to the first screen, with and without a network,
 * and with songs that are missing or damaged. Stored settings have to exist before the game
 * starts, so the helpers pass them in as a prepare step. Faulty files are registered after the
 * game is built but before its start is run to the end, so the loads meet them. A start that
 * succeeds destroys its loading screen, which is what several tests wait for.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;
using Trellune.Templates;

namespace Trellune.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// The stored genres decide the first screen. A lone separator with blanks names no genre, so "
    /// ; " leads to the picker just as an empty setting does.
    /// </summary>
    [Theory]
    [InlineData("Android_Light", "", ViewNames.GenrePicker)]
    [InlineData("Android_Light", " ; ", ViewNames.GenrePicker)]
    [InlineData("Android_Light", "Pop;", ViewNames.Prepare)]
    [InlineData("Tav", "Pop;", ViewNames.Prepare)]
    public void The_bar_fills_and_the_first_screen_opens(string channel, string genres, string firstScreen)
    {
        using var game = new TestGame(new() { Channel = channel }, () => SdkHelper.SetString("PreferredTag", genres));
        // A blank screen stands in, so that the song in memory can only be the start-up's doing.
        Assets.Register(firstScreen, () => Screen.Build(Layers.Page, _ => new UIView()).Node);
        var screen = channel == "Tav" ? game.Manager.CnLoadingView : game.Manager.loadingView;
        game.Run(4);
        // Four seconds bring the bar to its waiting mark of 60 percent; the last stretch has to
        // finish within the next second.
        Assert.Equal("60%", screen.progressText.Text);

        game.RunUntil(() => screen.IsDestroyed, seconds: 1);

        Assert.Equal("100%", screen.progressText.Text);
        Assert.True(game.IsOpen(firstScreen));
        // The song is loaded ahead just when the play overlay comes first. A player sent to the
        // genre picker has no clip in memory yet.
        Assert.Equal(firstScreen == ViewNames.Prepare, game.Manager.musicCenter.ClipLoader.HasClip("EN076"));
        Assert.Equal(["首帧", "尾帧"], game.EventsNamed("startAPP_loading").Select(report => report["view_state"]));
    }

    [Theory]
    [InlineData("Android_Light", true)]
    [InlineData("Tav", false)]
    public void Newcomers_and_the_store_channel_start_without_a_network(string channel, bool isNew)
    {
        using var game = Offline(channel, isNew);

        game.FinishStartUp();

        // EN076 passes the network check offline on both channels. EN001 passes only on the store
        // channel, so the check depends on the song as well as on the channel.
        game.Manager.SelectedMusic = "EN076";
        Assert.True(game.Manager.SimpleCheckNet());
        game.Manager.SelectedMusic = "EN001";
        Assert.Equal(channel == "Tav", game.Manager.SimpleCheckNet());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_newcomer_is_spared_the_banner(bool isNew, int banners)
    {
        using var game = new TestGame(prepare: () => SdkHelper.SetBool("isNewPlayer", isNew));
        var asked = 0;
        // The desktop has no banners, and says so for each one that is asked for.
        VelkorADListener.BannerHandler.OnShowFail += () => asked++;

        game.FinishStartUp();
        game.Run(0.5);

        Assert.Equal(banners, asked);
    }

    [Fact]
    public void The_network_panel_holds_the_start_until_a_retry_finds_the_network()
    {
        // A returning player outside the store channel is the combination that cannot start
        // offline.
        using var game = Offline("Android_Light", isNew: false);
        var panel = game.WaitFor<NetworkPanel>(ViewNames.Network);
        Assert.Contains(game.World.FindAll<Label>(), label => label.Text == "Retry");

        game.Tap(panel.retryBtn);
        // A retry without a network must change nothing: six seconds later the panel is still open
        // and the bar has not left 0 percent.
        game.Run(6);
        Assert.Equal((true, "0%"), (game.IsOpen(ViewNames.Network), game.StartUp.progressText.Text));

        Device.Facts.IsNetworkReachable = true;
        game.Tap(panel.retryBtn);
        game.FinishStartUp();
        Assert.False(game.IsOpen(ViewNames.Network));
    }

    /// <summary>
    /// The rows cover a song that is not in the catalogue, an audio file that is missing, one that
    /// is not audio, a chart that is not JSON, and a chart that is JSON but describes something
    /// else. In each case the start has to go on with EN076.
    /// </summary>
    [Theory]
    [InlineData("ZZ999", "Music/EN001", "songs/audio/EN001.ogg")]
    [InlineData("EN001", "Music/EN001", "songs/audio/gone.ogg")]
    [InlineData("EN001", "Music/EN001", "songs/songs.tsv")]
    [InlineData("EN001", "Chart/EN001", "songs/songs.tsv")]
    [InlineData("EN001", "Chart/EN001", "songs/catalogue.json")]
    public void A_selected_song_that_is_gone_or_damaged_gives_way_to_the_first_song(
        string song,
        string address,
        string file
    )
    {
        using var game = Returning(song);
        Assets.RegisterFile(address, file);

        game.FinishStartUp();

        var songs = game.Manager.musicCenter;
        // The stored setting is read here, so the replacement must also have been saved for the
        // next launch.
        Assert.Equal("EN076", SdkHelper.GetString("SelectedMusic"));
        Assert.True(songs.ClipLoader.HasClip("EN076") && songs.MusicJsonLoader.HasJson("EN076"));
    }

    /// <summary>
    /// Here the song that others fall back on is itself unusable. Which song replaces it is left
    /// open, as long as it is another one and both its clip and its chart are loaded.
    /// </summary>
    [Theory]
    [InlineData("Music/EN076", "songs/audio/gone.ogg")]
    [InlineData("Chart/EN076", "songs/charts/gone.json")]
    [InlineData("Music/EN076", "songs/songs.tsv")]
    public void A_damaged_first_song_gives_way_to_another(string address, string file)
    {
        using var game = Returning("EN076");
        Assets.RegisterFile(address, file);

        game.RunUntil(() => game.StartUp.IsDestroyed, seconds: 15, what: "the start ends");

        var songs = game.Manager.musicCenter;
        var song = game.Manager.SelectedMusic;
        Assert.NotEqual("EN076", song);
        Assert.True(songs.ClipLoader.HasClip(song) && songs.MusicJsonLoader.HasJson(song));
        Assert.True(game.IsOpen(ViewNames.Prepare));
    }

    [Theory]
    [InlineData("content://songs/audio/gone.ogg")]
    [InlineData("content://../../x.ogg")]
    public void A_first_song_whose_audio_is_not_in_the_content_gives_way_to_another(string musicFile)
    {
        // With two songs in the catalogue, EN001 is the only one left to turn to, so the outcome
        // can be named exactly.
        using var rig = new CatalogueRig(
            [CatalogueRig.Song("EN076", ("musicFile", musicFile)), CatalogueRig.Song("EN001")],
            prepare: StoreReturning("EN076")
        );

        rig.Game.RunUntil(() => rig.Game.StartUp.IsDestroyed, seconds: 15, what: "the start ends");

        Assert.Equal("EN001", rig.Game.Manager.SelectedMusic);
        Assert.True(rig.Songs.ClipLoader.HasClip("EN001"));
    }

    [Fact]
    public void When_no_song_is_left_the_screen_names_the_file()
    {
        const string gone = "content://songs/audio/gone.ogg";
        using var rig = new CatalogueRig(
            [CatalogueRig.Song("EN001", ("musicFile", gone)), CatalogueRig.Song("EN076", ("musicFile", gone))],
            prepare: StoreReturning("EN001")
        );

        // The start has no song to end with, so the test runs for a fixed time instead of waiting
        // for the loading screen to go.
        rig.Game.Run(8);

        Assert.True(rig.Game.StartUp.ERRTIP.IsRunning);
        // The message ends with the path inside the content, which tells the reader which file to
        // look for.
        Assert.EndsWith("songs/audio/gone.ogg", rig.Game.StartUp.ERRTIP.Text);
    }

    /// <summary>
    /// The network state is part of the device the game is built with, so even the first check
    /// finds it unreachable.
    /// </summary>
    private static TestGame Offline(string channel, bool isNew) =>
        new(
            new()
            {
                Channel = channel,
                Device = new() { SystemLanguage = "English", IsNetworkReachable = false },
            },
            () => SdkHelper.SetBool("isNewPlayer", isNew)
        );

    private static TestGame Returning(string song) => new(prepare: StoreReturning(song));

    /// <summary>
    /// Returns an action instead of writing at once, because the settings must go into the storage
    /// of the game that is about to be built. The genre keeps the picker from opening in place of
    /// the song.
    /// </summary>
    private static Action StoreReturning(string song) =>
        () =>
        {
            SdkHelper.SetString("PreferredTag", "Pop");
            SdkHelper.SetString("SelectedMusic", song);
        };
}
