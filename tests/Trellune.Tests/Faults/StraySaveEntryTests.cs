/*
 * Checks that a player's progress survives when a folder or a symbolic link takes one of the three
 * file names the save uses. The constructor runs a bare game to write a save with known coins,
 * then copies it to the backup name. Each test puts something else under one of those names, earns
 * coins in a second game and starts a third to read back what was stored. These games share
 * nothing but the data folder, so they must run one after another, each disposed before the next
 * starts.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>Folders and links that synchronisation tools and players leave where the game keeps its save.</summary>
public sealed class StraySaveEntryTests : IDisposable
{
    private const int Coins = 1234;
    private const int Earned = 55;
    private const string Save = "preferences.json";
    private const string Copy = "preferences.json.bak";
    private const string Temporary = "preferences.json.tmp";

    private readonly TempFolder data = new();

    /// <summary>Leaves a sound save and a copy of it, both with the coins.</summary>
    public StraySaveEntryTests()
    {
        using (TestGame.Bare(Options, TestGame.StoreReturningPlayer))
            CurrencyManager.Instance.CoinNum = Coins;
        // Taken only after the game above is disposed, so that the copy holds the coins just set.
        File.Copy(data[Save], data[Copy], overwrite: true);
    }

    private TestOptions Options => new() { DataFolder = data.Path };

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(Copy, null)]
    [InlineData(Temporary, null)]
    [InlineData(Save, "SaveRecovered")]
    public void A_folder_in_place_of_a_file_of_the_save_costs_no_progress(string file, string? told)
    {
        // A directory can't be created where a file has the same name. Deleting a file that
        // doesn't exist does nothing, so this also works for the temporary name.
        File.Delete(data[file]);
        Directory.CreateDirectory(data[file]);
        // With a file inside, the folder can't be removed by a plain, non-recursive delete, and
        // its text shows at the end whether the player's data was kept.
        File.WriteAllText(Path.Combine(data[file], "notes.txt"), "mine");

        using (var game = TestGame.Returning(Options))
        {
            Assert.Equal(Coins, game.Coins);
            // Only the loss of the save itself is told to the player, since the coins then have to
            // come from the copy.
            Assert.Equal(told is null ? null : Text(game, told), game.WarningShown);
            CurrencyManager.Instance.AddCurrency(CurrencyManager.Coin, Earned);
            game.Step();
        }

        using var again = TestGame.Returning(Options);
        // 1234 + 55 = 1289 coins without a warning: the game before this one left a sound save
        // despite the folder.
        Assert.Equal((Coins + Earned, null), (again.Coins, again.WarningShown));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(FolderNowAt(file), "notes.txt")));
    }

    [Theory]
    [InlineData(Temporary)]
    [InlineData(Copy)]
    public void A_link_beside_the_save_is_never_written_through(string file)
    {
        using var outside = new TempFolder();
        File.WriteAllText(outside["notes.txt"], "mine");
        File.Delete(data[file]);
        File.CreateSymbolicLink(data[file], outside["notes.txt"]);

        using (TestGame.Returning(Options))
        {
            CurrencyManager.Instance.AddCurrency(CurrencyManager.Coin, Earned);
            // Saving twice also covers a save that begins with the files the previous one left.
            SdkHelper.Save();
            SdkHelper.Save();
        }

        Assert.Equal("mine", File.ReadAllText(outside["notes.txt"]));
        // A null target means an ordinary file. A link moved into the save's place would pass the
        // check of its text but fail here.
        Assert.Null(new FileInfo(data[Save]).LinkTarget);
        using var again = TestGame.Returning(Options);
        Assert.Equal((Coins + Earned, null), (again.Coins, again.WarningShown));
    }

    /// <summary>The stray folder, where it is now: still in its place, or set aside.</summary>
    private string FolderNowAt(string file) =>
        Directory.Exists(data[file]) ? data[file] : Assert.Single(Directory.GetDirectories(data.Path, file + ".*"));

    private static string Text(TestGame game, string key) => game.Manager.languageManager.GetValueToKey(key);
}
