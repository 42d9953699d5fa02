/*
 * Checks which song order is stored under "music_list" once start-up ends, and what is recorded
 * beside it. Each test puts its starting conditions in place before FinishStartUp, as a
 * remote-config.json in the game's data folder or as values in SdkHelper, then reads the outcome
 * back from SdkHelper. A restart within one test keeps those values, which is how a later start
 * can be compared with an earlier one.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class SongOrderTests
{
    /// <summary>
    /// Only the beginning of the order, so it is matched as a prefix; the closing comma makes sure
    /// that the second id ends there.
    /// </summary>
    private const string BuiltIn = "EN108,EN092,";

    /// <param name="order">How the stored order begins, or the pack whose default it is.</param>
    [Theory]
    [InlineData("BR", "English", "BR, EN076 .EN001x，PI010", "EN076,EN001,PI010", "zdqr_list_br", "BR_", true)]
    [InlineData("All", "English", "BR,EN076,EN001", BuiltIn, "", "default_", true)]
    [InlineData("All", "English", "EN080,EN001", "EN080,EN001", "zdqr_list_firebase", "firebase_", true)]
    [InlineData("All", "English", "XX,", BuiltIn, "", "default_", true)]
    [InlineData("DE", "English", "BR,EN076", "DE", "", "defaultDE_", true)]
    [InlineData("US", "Spanish", "US,EN076", "MX", "zdqr_list_defaultMX", "defaultMX_", true)]
    [InlineData("US", "Spanish", null, "MX", "zdqr_list_defaultMX", "defaultMX_", false)]
    [InlineData("All", "English", null, BuiltIn, "", "default_", false)]
    public void The_order_is_the_remote_one_when_it_fits_the_installed_pack(
        string pack,
        string language,
        string? remote,
        string order,
        string listName,
        string reportedAs,
        bool settled
    )
    {
        using var game = new TestGame(new() { Device = new() { SystemLanguage = language } });
        // The catalogue registered under the pack's path is what makes the pack count as
        // installed, so this has to come before start-up.
        if (pack != "All")
            Assets.RegisterFile($"Packs/{pack}/songs", "songs/catalogue.json");
        // A null stands for a reply that isn't JSON: no order can be read from it, and those rows
        // expect the version flag to stay false.
        SetRemote(game, remote is null ? "<html>" : $$"""{"music_list": "{{remote}}"}""");

        game.FinishStartUp();

        var stored = SdkHelper.GetString("music_list");
        Assert.Equal(pack, game.Manager.musicCenter.AALabel);
        // Two letters name a table, whose own Order is then the expected beginning: "DE" is looked
        // up, while "EN080,EN001" is compared as it stands.
        Assert.StartsWith(
            order.Length == 2 ? TableHelper.AllTables.FindTableAALabelByName(order).Order : order,
            stored
        );
        Assert.Equal((listName, settled), (SdkHelper.GetString("rc_musiclist"), SdkHelper.GetBool(AppConfig.VERSION)));
        Assert.Equal(reportedAs + stored, game.UserProperties["rc_musiclist"]);
    }

    [Theory]
    [InlineData(false, """{"music_list": "EN001"}""", "EN080")]
    [InlineData(true, """{"music_list": "EN001"}""", "EN001")]
    [InlineData(true, "{}", "EN080")]
    public void A_received_order_stays_until_a_new_version_receives_another(bool newVersion, string later, string order)
    {
        using var game = new TestGame();
        SetRemote(game, """{"music_list": "EN080"}""");
        game.FinishStartUp();
        // Clearing the flag makes the next start behave as the first one of a new version. With
        // "{}" as the later reply even that start receives nothing, so EN080 stays.
        SdkHelper.SetBool(AppConfig.VERSION, !newVersion);
        SetRemote(game, later);

        game.Restart();
        game.FinishStartUp();

        Assert.Equal(order, SdkHelper.GetString("music_list"));
    }

    [Fact]
    public void A_received_order_that_was_lost_gives_way_to_the_default()
    {
        // The marks of a received order are written before the game starts, but no "music_list"
        // goes with them.
        using var game = new TestGame(prepare: () =>
        {
            SdkHelper.SetString("rc_musiclist", "zdqr_list_firebase");
            SdkHelper.SetBool(AppConfig.VERSION, true);
        });

        game.FinishStartUp();

        Assert.StartsWith(BuiltIn, SdkHelper.GetString("music_list"));
    }

    private static void SetRemote(TestGame game, string text) =>
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), text);
}
