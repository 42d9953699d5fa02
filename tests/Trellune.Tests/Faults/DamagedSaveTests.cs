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

    private readonly TempFolder data = new();

    /// <summary>Leaves a saved game and a copy of it, both with the coins.</summary>
    public DamagedSaveTests()
    {
        using var game = TestGame.Bare(Options, TestGame.StoreReturningPlayer);
        CurrencyManager.Instance.CoinNum = Coins;
        SdkHelper.Save();
        game.Manager.configCenter.IsMusic = false;
    }

    public static TheoryData<string> Damages => [.. Damage.OfJson];

    private TestOptions Options => new() { DataFolder = data.Path };

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_restored_from_its_copy_and_the_player_is_told_once(string damage)
    {
        Damage.Do(damage, data[Save]);

        using var game = TestGame.Returning(Options);
        Assert.Equal((Coins, Text(game, "SaveRecovered")), (game.Coins, game.WarningShown));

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
        game.Tap(game.World.Find<FileWarning>()!.close);

        game.Restart();
        game.Run(5);
        Assert.Null(game.WarningShown);
        Assert.True(File.Exists(data[Save + ".damaged"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0000")]
    public void The_newest_save_that_reads_whole_is_used_whatever_its_checksum(string? checksum)
    {
        using (TestGame.Bare(Options))
        {
            CurrencyManager.Instance.CoinNum = Coins + 1;
            SdkHelper.Save();
        }
        var members = JsonNode.Parse(File.ReadAllText(data[Save]))!.AsObject();
        members["#checksum"] = checksum;
        if (checksum is null)
            members.Remove("#checksum");
        File.WriteAllText(data[Save], members.ToJsonString());

        using var game = TestGame.Returning(Options);

        Assert.Equal((Coins + 1, null), (game.Coins, game.WarningShown));
        Assert.False(File.Exists(data[Save + ".damaged"]));
    }

    [Fact]
    public void One_changed_value_is_noticed_and_when_the_copy_has_it_too_the_rest_is_kept()
    {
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

    [Fact]
    public void Another_cipher_key_stops_the_start_and_leaves_the_save_alone()
    {
        var saved = File.ReadAllText(data[Save]);
        var otherKey = Options with { EditSettings = all => all["storage"]!["cipherKey"] = new string('k', 32) };

        var refusal = Assert.Throws<StartupException>(() => new TestGame(otherKey));

        Assert.Contains("another storage.cipherKey", refusal.Message);
        Assert.Equal(saved, File.ReadAllText(data[Save]));
    }

    [Fact]
    public void While_nothing_can_be_written_the_game_says_so_plays_on_and_then_catches_up()
    {
        using var game = TestGame.Returning(Options);
        SdkHelper.Save();

        // Unlike a permission, a folder in the way also stops an administrator.
        var obstacles = Array.ConvertAll(
            [Save, "userInfo.json"],
            file => Directory.CreateDirectory(data[file + ".tmp"])
        );
        game.PlaySong();
        game.WaitForResultButtons();
        PVPRankingDataManager.Instance.Upload();
        Assert.Equal(Text(game, "SaveUnwritable"), game.WarningShown);

        Array.ForEach(obstacles, obstacle => obstacle.Delete());
        SdkHelper.Save();
        game.Step();
        Assert.Null(game.WarningShown);

        var score = game.Score;
        game.Restart();
        game.FinishStartUp();
        Assert.Equal(score, game.Manager.musicCenter.MusicList[GameManager.DefaultSong].musicData.Score);
    }

    private static string Text(TestGame game, string key) => game.Manager.languageManager.GetValueToKey(key);
}
