/*
 * Starts the game on a data folder whose save, copy or neighbouring file was damaged on purpose,
 * and checks the coins that come back, the warning shown and the files left behind. The
 * constructor first writes a sound save and copy into a temporary folder; a test then spoils files
 * there, starts a game on the same folder and compares. Successive games share that folder, so an
 * earlier one is disposed or restarted before the next reads what it wrote.
 */
using System.Text;
using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    private const int Coins = 1234;
    private const string Save = "preferences.json";
    private const string Copy = "preferences.json.bak";

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so damage done in one case
    /// cannot reach another.
    /// </summary>
    private readonly TempFolder data = new();

    /// <summary>Leaves a saved game and a copy of it, both with the coins.</summary>
    public DamagedSaveTests()
    {
        using var game = TestGame.Bare(Options, TestGame.StoreReturningPlayer);
        CurrencyManager.Instance.CoinNum = Coins;
        SdkHelper.Save();
        // The coins are already saved when this setting changes, so a write that follows holds
        // them too, and the file it replaces can serve as the copy.
        game.Manager.configCenter.IsMusic = false;
    }

    public static TheoryData<string> Damages => [.. Damage.OfJson];

    private TestOptions Options => new() { DataFolder = data.Path };

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_restored_from_its_copy_and_the_player_is_told_once(string damage)
    {
        // The copy stays sound, so the 1234 coins can come back whatever happened to the save.
        Damage.Do(damage, data[Save]);

        using var game = TestGame.Returning(Options);
        Assert.Equal((Coins, Text(game, "SaveRecovered")), (game.Coins, game.WarningShown));

        // The second start reads the same folder again: the coins must still be there, and null
        // means that the player is not told twice.
        game.Restart();
        game.FinishStartUp();
        Assert.Equal((Coins, null), (game.Coins, game.WarningShown));
    }

    [Theory]
    [InlineData(Copy, Damage.CutShort)]
    [InlineData(Copy, Damage.Missing)]
    [InlineData("device-id.txt", Damage.CutShort)]
    public void Damage_beside_a_sound_save_costs_nothing(string file, string damage)
    {
        Damage.Do(damage, data[file]);

        using var game = TestGame.Returning(Options);

        Assert.Equal((Coins, null), (game.Coins, game.WarningShown));
    }

    [Theory]
    [InlineData(Damage.CutShort, "SaveRecovered")]
    [InlineData("its first key cut and closed", "SaveLost")]
    public void A_save_cut_short_without_a_copy_keeps_what_reads_and_the_next_start_works(string damage, string told)
    {
        File.Delete(data[Copy]);
        var whole = File.ReadAllText(data[Save]);
        // The second kind of damage keeps the text up to ten characters from the start of the
        // first "ENC-", which is that prefix and six more, then closes the key and the object. The
        // result still parses as JSON but has lost its entries, hence "SaveLost" in place of
        // "SaveRecovered".
        if (damage == Damage.CutShort)
            Damage.Do(damage, data[Save]);
        else
            File.WriteAllText(
                data[Save],
                whole[..(whole.IndexOf("ENC-", StringComparison.Ordinal) + 10)] + "\": \"\"}"
            );

        using var game = new TestGame(Options);
        game.RunUntil(() => game.WarningShown is not null);
        Assert.Equal(Text(game, told), game.WarningShown);
        // Closing the warning before the restart means that one seen afterwards could only be new.
        game.Tap(game.World.Find<FileWarning>()!.close);

        game.Restart();
        game.Run(5);
        Assert.Null(game.WarningShown);
        Assert.True(File.Exists(data[Save + ".damaged"]));
    }

    [Fact]
    public void The_newest_save_that_reads_whole_is_used_without_its_checksum()
    {
        using (TestGame.Bare(Options))
        {
            // One coin more than the constructor saved tells the two files apart: 1235 can come
            // only from the new save, 1234 from the copy.
            CurrencyManager.Instance.CoinNum = Coins + 1;
            SdkHelper.Save();
        }
        var members = JsonNode.Parse(File.ReadAllText(data[Save]))!.AsObject();
        members.Remove("#checksum");
        File.WriteAllText(data[Save], members.ToJsonString());

        using var game = TestGame.Returning(Options);

        Assert.Equal((Coins + 1, null), (game.Coins, game.WarningShown));
        Assert.False(File.Exists(data[Save + ".damaged"]));
    }

    [Theory]
    [InlineData("two values swapped")]
    [InlineData("another checksum")]
    public void A_save_that_its_checksum_does_not_match_is_kept_aside_and_its_copy_is_used(string damage)
    {
        using (TestGame.Bare(Options))
        {
            CurrencyManager.Instance.CoinNum = Coins + 1;
            SdkHelper.Save();
        }
        var members = JsonNode.Parse(File.ReadAllText(data[Save]))!.AsObject();
        if (damage == "another checksum")
            members["#checksum"] = "0000";
        else
        {
            var entries = members.Where(member => member.Key.StartsWith("ENC-", StringComparison.Ordinal)).ToList();
            // Swapping two equal values would leave the save as it was, so the partner must differ
            // from the first entry. Both are cloned because a JsonNode that already has a parent
            // cannot be assigned to another place.
            var first = entries.Find(entry => entry.Value!.ToJsonString() != entries[0].Value!.ToJsonString());
            (members[entries[0].Key], members[first.Key]) = (first.Value!.DeepClone(), entries[0].Value!.DeepClone());
        }
        // Kept so that the file set aside can be compared with exactly what was written here.
        var spoilt = members.ToJsonString();
        File.WriteAllText(data[Save], spoilt);

        using var game = TestGame.Returning(Options);

        Assert.Equal((Coins, Text(game, "SaveRecovered")), (game.Coins, game.WarningShown));
        Assert.Equal(spoilt, File.ReadAllText(data[Save + ".damaged"]));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    public void A_save_that_an_editor_wrote_out_again_with_a_byte_order_mark_is_used_as_it_is(string encoding)
    {
        // Without a copy to fall back on, the coins can come only from the rewritten file itself.
        File.Delete(data[Copy]);
        var text = File.ReadAllText(data[Save]);
        // WriteAllText puts the encoding's byte order mark in front, and these three encodings all
        // have one.
        File.WriteAllText(data[Save], text.ReplaceLineEndings("\r\n"), Encoding.GetEncoding(encoding));

        using var game = TestGame.Returning(Options);

        Assert.Equal((Coins, null), (game.Coins, game.WarningShown));
        Assert.False(File.Exists(data[Save + ".damaged"]));
    }

    [Fact]
    public void One_changed_value_is_noticed_and_when_the_copy_has_it_too_the_rest_is_kept()
    {
        // Save and copy lose the same entry, so neither is whole and the coins must come from the
        // entries that still read.
        SpoilFirstValue(Save);
        SpoilFirstValue(Copy);

        using var game = TestGame.Bare(Options);
        Assert.Equal((Coins, Text(game, "SaveRecovered")), (game.Coins, game.WarningShown));

        game.Restart();
        Assert.Equal(Coins, game.Coins);

        void SpoilFirstValue(string file)
        {
            var members = JsonNode.Parse(File.ReadAllText(data[file]))!.AsObject();
            members[members.First().Key] = "2rubbish";
            File.WriteAllText(data[file], members.ToJsonString());
        }
    }

    [Fact]
    public void A_save_beyond_repair_is_kept_aside_and_the_new_start_says_so_until_the_player_has_read_it()
    {
        // The save is no JSON at all, while the copy parses but has no members, so neither can
        // give anything back.
        Damage.Do("rubbish", data[Save]);
        Damage.Do("{}", data[Copy]);

        using var game = new TestGame(Options);
        game.WaitFor<UserPreferredView>(ViewNames.GenrePicker);
        game.Run(60);

        Assert.Equal(Text(game, "SaveLost"), game.WarningShown);
        Assert.Equal("rubbish", File.ReadAllText(data[Save + ".damaged"]));
        game.Tap(game.World.Find<FileWarning>()!.close);
        Assert.Null(game.WarningShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Another_cipher_key_stops_the_start_and_leaves_the_save_alone(bool withChecksum)
    {
        if (!withChecksum)
        {
            var members = JsonNode.Parse(File.ReadAllText(data[Save]))!.AsObject();
            members.Remove("#checksum");
            File.WriteAllText(data[Save], members.ToJsonString());
        }
        var saved = SaveFiles();
        // The with expression changes the key alone; the data folder stays the same, so this start
        // meets the save written under the usual key.
        var otherKey = Options with { EditSettings = all => all["storage"]!["cipherKey"] = new string('k', 32) };

        var refusal = Assert.Throws<StartupException>(() => new TestGame(otherKey));

        Assert.Contains("another storage.cipherKey", refusal.Message);
        // Names and contents are compared, so a file added, renamed or rewritten by the refused
        // start would show.
        Assert.Equal(saved, SaveFiles());
    }

    [Fact]
    public void While_nothing_can_be_written_the_game_says_so_plays_on_and_then_catches_up()
    {
        using var game = TestGame.Returning(Options);
        SdkHelper.Save();

        using (new FolderInTheWay(data.Path))
        {
            game.PlaySong();
            game.WaitForResultButtons();
            PVPRankingDataManager.Instance.Upload();
            Assert.Equal(Text(game, "SaveUnwritable"), game.WarningShown);
        }

        // The folder is writable again once the block ends; this save has to succeed before the
        // step can clear the warning.
        SdkHelper.Save();
        game.Step();
        Assert.Null(game.WarningShown);

        // Read before the restart, so that the score reached while writing failed can be compared
        // with the one loaded from disk.
        var score = game.Score;
        game.Restart();
        game.FinishStartUp();
        Assert.Equal(score, game.Manager.musicCenter.MusicList[GameManager.DefaultSong].musicData.Score);
    }

    /// <summary>The files of the saved game and what each holds.</summary>
    private string SaveFiles() =>
        string.Join(
            "\n",
            Directory
                .GetFileSystemEntries(data.Path, Save + "*")
                .Order(StringComparer.Ordinal)
                .Select(path => $"{Path.GetFileName(path)}: {File.ReadAllText(path)}")
        );

    /// <summary>
    /// Looks the message up in the running game's own language, so the tests depend on its key and
    /// not on its wording.
    /// </summary>
    private static string Text(TestGame game, string key) => game.Manager.languageManager.GetValueToKey(key);
}
