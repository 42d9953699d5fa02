/*
 * Checks how the game picks, changes and remembers its language. The language manager keeps the
 * language in use apart from the one stored for the next start, and the tests compare both. Texts
 * are looked up by their Chinese wording, so "重试" is a key here as well as the Chinese text. A
 * choice in the language view changes both languages, while the drop-down changes only the one in
 * use.
 */
using Trellune.Foundation;
using Trellune.Templates;

namespace Trellune.Tests;

public sealed class LocalisationTests
{
    [Theory]
    [InlineData("Russian", "Russian", "Повторить")]
    [InlineData("ChineseSimplified", "Chinese", "重试")]
    [InlineData("ChineseTraditional", "English", "Retry")]
    public void The_first_start_takes_the_system_language_if_the_game_speaks_it(
        string system,
        string stored,
        string text
    )
    {
        using var game = TestGame.Bare(new() { Device = new() { SystemLanguage = system } });
        var language = game.Manager.languageManager;

        // Traditional Chinese is not matched to the game's Chinese and falls back to English, like
        // a language the game doesn't speak.
        Assert.Equal((stored, text), (language.GetUserLanguage(), language.GetValueToKey("重试")));
        // A key without an entry comes back as its own text, so a gap in the table shows the key
        // and not an empty label.
        Assert.Equal(("no such key", "-7"), (language.GetValueToKey("no such key"), language.GetValueToKey(-7)));
    }

    [Fact]
    public void A_chosen_language_reaches_the_living_labels_and_the_next_start()
    {
        using var game = TestGame.Bare();
        // Two labels with the same key, of which one is destroyed before the change. It must keep
        // its old text, as a label that is gone no longer follows the language.
        var (living, destroyed) = (game.Root.Text("重试", TextStyle.Body), game.Root.Text("重试", TextStyle.Body));
        destroyed.Node.Destroy();
        var rows = game.Open<LanguageView>(ViewNames.Language).Node.GetAllInChildren<LanguageUIItem>();

        game.Tap(rows.Single(row => row.label.Text == "Deutsch"));

        Assert.Equal(("Nochmal", "Retry"), (living.Text, destroyed.Text));
        // Single also fails if a second active row is ticked, so the old tick must have gone.
        Assert.Equal("Deutsch", rows.Single(row => row.Node.Active && row.tick.Active).label.Text);
        game.Restart();
        // The manager is null for a while after a restart, until the game has started up again.
        game.RunUntil(() => game.Manager.languageManager is not null);
        Assert.Equal(EnumLanguageType.German, game.Manager.languageManager.LanguageType);
    }

    // The language table, the list of own names and the enumeration are kept apart, and a row out of step with the
    // others chooses or ticks another language without any error.
    [Fact]
    public void Each_row_of_the_choosers_chooses_and_ticks_its_own_language()
    {
        using var game = TestGame.Bare();
        var language = game.Manager.languageManager;
        var rows = TableHelper.AllTables.languageType.Data;

        // The table must have one row for each value of the enumeration, in ascending order of the
        // values.
        Assert.Equal(Enum.GetValues<EnumLanguageType>(), rows.Select(row => row.Enum));
        foreach (var row in rows)
        {
            // Chosen by the name a player sees. The language that results must be the one its own
            // row stands for.
            language.Choose(row.ShowName);
            Assert.Equal((row.Enum, row.Enum.ToString()), (language.LanguageType, row.EnumName));
        }
    }

    [Fact]
    public void The_two_language_drop_down_changes_only_this_run()
    {
        using var game = TestGame.Bare();
        var dropDown = game.Root.DropDown().TopBand(100, 100);
        dropDown.Node.Add<LanguageDropdown>();

        // The first tap opens the list, as a row can be tapped only once it is showing.
        game.Tap(dropDown);
        game.Tap(dropDown.Rows[1]);

        var language = game.Manager.languageManager;
        // The stored language stays English, so the next start would not be in Chinese.
        Assert.Equal((EnumLanguageType.Chinese, "English"), (language.LanguageType, language.GetUserLanguage()));
    }
}
