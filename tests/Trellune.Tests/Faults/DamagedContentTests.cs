/*
 * Spoils files in a copy of the content and checks how far the game still gets. Damage to what the
 * start needs must end it with a one-line StartupException, which Refusal provokes and returns.
 * Damage to a sound, a cover or a song must leave a game in which a song can still be won. The
 * tests share one ContentCopy, and its Spoil mends the earlier damage first, so a test has to call
 * it before it starts a game.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class DamagedContentTests(ContentCopy content) : IClassFixture<ContentCopy>
{
    /// <summary>
    /// Damaged in place of the default song, which must stay whole for PlayFirstSong.
    /// </summary>
    private const string OtherSong = "EN108";

    [Theory]
    [InlineData("settings.json", "settings.json")]
    [InlineData("tables/all-in-one.json", "content/tables/all-in-one.json")]
    [InlineData("tables/billboard-data.bin", "content/tables/billboard-data.bin")]
    [InlineData("songs/catalogue.json", "catalogue")]
    [InlineData("addresses/songs.json", "songs.json")]
    [InlineData("addresses/tables.json", "tables.json")]
    [InlineData("pictures/startup/wordmark.svg", "content/pictures/startup/wordmark.svg")]
    public void A_file_that_the_game_cannot_do_without_ends_the_start_with_one_sentence(string file, string named)
    {
        // Tries the kinds of damage one after another, with a new start for each. JSON files also
        // get wrong types and well-formed but empty values.
        foreach (var damage in file.EndsWith(".json") ? Damage.OfJson : Damage.OfAnyFile)
        {
            content.Spoil(file, damage);

            Assert.Contains(named, Refusal());
        }
    }

    [Fact]
    public void Whole_tables_that_lack_what_the_services_need_end_the_start_too()
    {
        const string file = "tables/all-in-one.json";
        // The JSON stays valid and just the default skin's name is gone, so reading succeeds and
        // the services are what fails. Spoil takes a text that names no kind of damage as the
        // file's new content.
        content.Spoil(
            file,
            File.ReadAllText(Path.Combine(Repository.Content, file)).Replace(SkinManager.DefaultSkin, "Gone")
        );

        Assert.Contains("its files are damaged", Refusal());
    }

    /// <summary>
    /// A null warning means that none is looked for.
    /// </summary>
    [Theory]
    [InlineData("sounds/click.ogg", Damage.Empty, "sounds/click.ogg")]
    [InlineData("addresses/sounds.json", Damage.Missing, "Sound")]
    [InlineData("addresses/board.json", "[]", "A game file is missing")]
    [InlineData("songs/covers/*", Damage.Missing, null)]
    [InlineData("songs/covers/*", Damage.CutShort, null)]
    public void Without_a_sound_or_a_picture_a_song_can_still_be_won(string files, string damage, string? warning)
    {
        content.Spoil(files, damage);
        using var game = TestGame.Returning(content.Options);

        game.PlaySong();
        game.WaitForResultButtons();
        // Captures the screen as well, so the spoilt pictures are put to use after the win.
        game.Capture(scale: 0.1f);

        Assert.Equal(1, game.Manager.musicCenter.MusicList[GameManager.DefaultSong].musicData.FinishNum);
        if (warning is not null)
            Assert.Contains(warning, game.WarningShown);
    }

    [Theory]
    [InlineData($"songs/audio/{OtherSong}.ogg", Damage.Missing)]
    [InlineData($"songs/audio/{OtherSong}.ogg", Damage.CutShort)] // The chart runs on past the music.
    [InlineData($"songs/charts/{OtherSong}.json", Damage.WrongTypes)]
    [InlineData($"songs/charts/{OtherSong}.json", "[]")]
    public void A_damaged_song_leads_back_to_the_hall_where_another_can_be_played(string file, string damage)
    {
        content.Spoil(file, damage);
        using var game = TestGame.AtHall(content.Options);
        // Unlocked by hand, so that the tap in Choose can start it.
        game.Manager.musicCenter.MusicList[OtherSong].musicData.IsUnlock = true;

        Choose(game, OtherSong);
        WaitForApology(game);
        // The apology may show while the loading view is still open, and PlayFirstSong expects to
        // be back in the hall.
        game.RunUntil(() => !game.IsOpen(ViewNames.LoadingGame));

        PlayFirstSong(game);
    }

    [Fact]
    public void A_race_on_a_damaged_song_leads_back_to_the_hall()
    {
        content.Spoil($"songs/audio/{OtherSong}.ogg", Damage.Empty);
        using var game = TestGame.AtHall(content.Options);

        game.EnterRaceRoom();
        // Sets the race's song directly, so the damaged one is sure to be raced.
        game.Race.selectedMusic = OtherSong;
        WaitForApology(game);

        PlayFirstSong(game);
    }

    /// <summary>
    /// Compares the whole label text, so a change of wording in the game must be made here too.
    /// </summary>
    private static void WaitForApology(TestGame game) =>
        game.RunUntil(() => game.VisibleLabels().Exists(label => label.Text == "This song can't be played."));

    /// <summary>
    /// Scrolls to the song first, because the tap needs its button on the screen.
    /// </summary>
    private static void Choose(TestGame game, string song) =>
        game.Tap(game.ScrollToSong(game.GoToTab<MusicListView>(ViewNames.MusicList), song).playGame);

    private string Refusal()
    {
        // Covers both the constructor and the rest of the start, as either may throw. If neither
        // does, the type check below fails on null.
        var thrown = Record.Exception(() =>
        {
            using var game = new TestGame(content.Options);
            game.FinishStartUp();
        });
        // The exception may come wrapped in an AggregateException, whose first inner one is then
        // taken.
        var sentence = Assert
            .IsType<StartupException>(thrown is AggregateException logged ? logged.InnerException : thrown)
            .Message;
        Assert.DoesNotContain('\n', sentence);
        return sentence;
    }

    /// <summary>
    /// Shows that the hall is open again and the game still works. A count of exactly 1 also means
    /// that the failed song wasn't booked as a win of this one.
    /// </summary>
    private static void PlayFirstSong(TestGame game)
    {
        Assert.True(game.IsOpen(ViewNames.Navigation));
        Choose(game, GameManager.DefaultSong);
        game.PlaySong();
        Assert.Equal(1, game.Manager.musicCenter.MusicList[GameManager.DefaultSong].musicData.FinishNum);
    }
}
