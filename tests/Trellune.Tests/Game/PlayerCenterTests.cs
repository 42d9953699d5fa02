/*
 * Checks what the player's record does across starts of the game: daily and weekly renewal,
 * avatars, and above all the restoring of a save. The restore tests take a text from
 * SaveOfAVeteran, open a second game, pass it to SetUserSave and compare GetUserSave or the live
 * singletons, often again after a Restart that shows what was stored. State is reached through
 * static instances, so SaveOfAVeteran, which runs and disposes of its own game, has to finish
 * before the test's game is created. Bent and a local With damage a save for the refusal tests.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class PlayerCenterTests
{
    /// <summary>
    /// Looked up at each use instead of being held, so an assertion after a restart asks whichever
    /// instance is current then.
    /// </summary>
    private static PlayerCenter Player => PlayerCenter.Instance;

    // 7 March 2026 is a Saturday.
    [Theory]
    [InlineData("03-07 00:00", "03-07 23:58", false, 1)]
    [InlineData("03-07 23:58", "03-08 00:00", true, 1)]
    [InlineData("03-07 12:00", "03-09 00:00", true, 2)]
    [InlineData("03-08 23:58", "03-09 00:00", true, 2)]
    [InlineData("03-09 00:00", "03-15 23:58", true, 1)]
    [InlineData("03-07 12:00", "03-30 12:00", true, 2)]
    [InlineData("03-09 12:00", "03-05 12:00", false, 1)]
    public void Free_claims_return_daily_and_weeks_begin_on_Monday(string played, string back, bool renewed, int week)
    {
        using var game = new TestGame();
        // The clock is set before start-up, because the start records the day played that the
        // second start compares with.
        game.Calendar.Now = At(played);
        game.FinishStartUp();
        // Two claims are put in after the first start, so only the second start can clear them.
        // From Saturday 03-07 12:00 to Monday 03-09 00:00 they drop to 0 and the week becomes 2;
        // three weeks' absence also adds just one week, and a clock set back changes neither.
        SdkHelper.SetInt("coin_daily", 2);

        game.Calendar.Now = At(back);
        game.Restart();
        game.FinishStartUp();

        Assert.Equal((renewed ? 0 : 2, week), (SdkHelper.GetInt("coin_daily"), Player.playWeekNum));
        // The start has already dealt with this day, so asking again at the same moment must
        // report nothing new; otherwise the claims could be renewed twice.
        Assert.False(Player.CheckTime());

        static DateTimeOffset At(string time) => DateTimeOffset.Parse($"2026-{time}Z", CultureInfo.InvariantCulture);
    }

    [Fact]
    public void An_unreadable_date_or_an_unknown_skin_does_not_stop_the_start()
    {
        // Both values are written in prepare so that the start itself has to cope with them.
        using var game = TestGame.Bare(prepare: () =>
        {
            SdkHelper.SetString("date_last_played", "yesterday");
            SdkHelper.SetString("SkinName", "Retired");
        });

        Assert.Equal(("DefaultSkin", 1), (Player.SkinName, Player.playWeekNum));
        // The unreadable text is replaced by a date at midnight, which gives the next start
        // something it can compare.
        Assert.Equal("03/04/2026 00:00:00", SdkHelper.GetString("date_last_played"));
    }

    [Theory]
    [InlineData("EN076", "EN076")]
    [InlineData("ZZ999", "TR008")]
    [InlineData("defaultAvatar", "TR008")]
    public void An_avatar_is_a_cover(string head, string cover)
    {
        using var rig = new CatalogueRig([CatalogueRig.Song("EN076"), CatalogueRig.Song("TR008")]).Started();
        string? shown = null;

        new PersonalInfo("Ann", head, "US").GetHead(picture => shown = picture.Name);

        // Waits for the expected name, not for just any picture, so an earlier delivery of another
        // one does not end the wait. ZZ999 is not in this catalogue of two and has to end at
        // TR008.
        rig.Game.RunUntil(() => shown == cover, seconds: 1);
    }

    [Fact]
    public void A_save_restored_elsewhere_replaces_the_progress_there_for_good()
    {
        // Made first: it opens and closes its own game, which must not overlap with the one below.
        var save = SaveOfAVeteran();
        using var game = TestGame.Bare();
        (Progress("EN076").Score, Progress("EN080").StarNum, Progress("EN080").IsLike) = (9000, 3, true);
        // This progress must vanish: a higher score than the save's 700, stars and a like on
        // another song, a different skin in use and a promise of 50 coins.
        SkinManager.Instance.UnlockedSkin("Skin1");
        SkinManager.Instance.UseSkin("Skin1");
        CurrencyManager.Instance.Promise(CurrencyManager.Coin, 50);

        Assert.True(Player.SetUserSave(save));

        // Reading the save back gives the identical text, so nothing of the old progress is mixed
        // in and nothing of the save is lost.
        Assert.Equal(save, Player.GetUserSave());
        Assert.Contains("EN001", game.Manager.avatarId);
        AssertVeteran();
        // The first check sees the values in memory; the one after the restart sees those that
        // were stored.
        game.Restart();
        AssertVeteran();

        static void AssertVeteran()
        {
            var (me, song, purse) = (Player.UserInfo, Progress("EN076"), CurrencyManager.Instance);
            Assert.Equal(("Ann", "EN001", "DE", 40, 1), (me.userName, me.head, me.country, me.cups, me.UnlockMusicNum));
            Assert.Equal(
                (true, 700, 2, 4, 0),
                (song.IsUnlock, song.Score, song.StarNum, song.FinishNum, Progress("EN080").StarNum)
            );
            Assert.Equal(40, PVPManager.Instance.SelfCups);
            Assert.Equal(["EN076"], GameManager.Instance.musicCenter.Liked);
            // The sequence is compared, so the order of unlocking matters as well as the set.
            Assert.Equal(["Skin6", "DefaultSkin"], SkinManager.Instance.unlockedInfo);
            Assert.Equal("DefaultSkin", Player.SkinName);
            // 1234 coins, not 1284: the 50 promised before the restore must not be paid on top,
            // even by the restart.
            Assert.Equal((1234, 2, 9), (purse.CoinNum, purse.StarNum, purse.SkinFragmentNum));
        }
    }

    [Fact]
    public void A_reward_that_the_start_has_paid_is_not_taken_back_by_a_restore()
    {
        var save = SaveOfAVeteran();
        using var game = TestGame.Bare(prepare: () => CurrencyManager.Instance.Promise(CurrencyManager.Coin, 3000));
        // The promise made in prepare has been paid by the start, so it is no longer open when the
        // save comes in.
        Assert.Equal(3000, game.Coins);

        Assert.True(Player.SetUserSave(save));
        game.Restart();

        // Exactly the save's amount: 4234 would mean that the reward was paid again, and anything
        // below 1234 that it was deducted.
        Assert.Equal(1234, game.Coins);
    }

    [Fact]
    public void An_open_skin_tab_is_built_anew_for_the_restored_skins()
    {
        var save = SaveOfAVeteran();
        using var game = TestGame.AtHall();
        var before = game.GoToTab<SkinView>(ViewNames.Skin);

        Player.SetUserSave(save);

        Assert.NotSame(before, game.WaitFor<SkinView>(ViewNames.Skin));
        // Leaving the tab shows that just the new view was open; an old one left beneath it would
        // still count as open here.
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        Assert.False(game.IsOpen(ViewNames.Skin));
    }

    [Fact]
    public void A_save_with_any_bad_part_changes_nothing()
    {
        var save = SaveOfAVeteran();
        using var game = TestGame.Bare();
        // Taken before the attempts and compared after a restart, so a part applied or stored
        // before the fault was found would show.
        var before = Player.GetUserSave();
        string[] bad =
        [
            "",
            "null",
            save[..^20],
            With("currencyInfo", null),
            With("currencyInfo", """{"coins": 5}"""),
            With("currencyInfo", """{"1001": -5}"""),
            With("skinInfo", "null"),
            With("musicInfo", "[null]"),
            With("musicInfo", """[{"MusicId": "EN076"}]"""),
            With("userInfo", "{}"),
        ];

        Assert.All(bad, text => Assert.False(Player.SetUserSave(text)));
        game.Restart();
        Assert.Equal(before, Player.GetUserSave());

        string With(string member, string? value)
        {
            // Parsed anew on each call, so one case's damage does not carry over to the next.
            var parts = JsonNode.Parse(save)!;
            // The sections are strings that themselves hold JSON. A null value therefore removes
            // the string, while "null" leaves a string whose content is the JSON null.
            parts[member] = value;
            return parts.ToJsonString();
        }
    }

    [Theory]
    [InlineData("userInfo", "ConsumeMusicNum", -1)]
    [InlineData("userInfo", "UnlockMusicNum", -1)]
    [InlineData("userInfo", "cups", -1)]
    [InlineData("userInfo", "cups", 10000)]
    [InlineData("userInfo", "ranking", -1)]
    [InlineData("userInfo", "ranking", int.MaxValue)]
    [InlineData("musicInfo", "StarNum", int.MinValue)]
    [InlineData("musicInfo", "StarNum", 4)]
    [InlineData("musicInfo", "Score", -1)]
    [InlineData("musicInfo", "FinishNum", -1)]
    [InlineData("musicInfo", "PlayNum", -1)]
    [InlineData("musicInfo", "PlayOrder", -1)]
    [InlineData("userInfo", "head", "../../../../tmp/x")]
    [InlineData("userInfo", "head", "http://127.0.0.1:9/beacon.png")]
    [InlineData("userInfo", "head", "file:///etc/hostname")]
    [InlineData("userInfo", "head", "ZZ999")]
    [InlineData("userInfo", "head", "")]
    public void A_save_with_a_value_that_the_game_never_writes_is_refused_whole(
        string part,
        string member,
        object value
    )
    {
        var save = SaveOfAVeteran();
        using var game = TestGame.Bare();
        var before = Player.GetUserSave();

        // The cases sit just past the limits, such as 10000 cups or 4 stars, where 9999 and 3 are
        // accepted by the next test; the heads are paths, addresses or ids that are not among the
        // known avatars.
        Assert.False(Player.SetUserSave(Bent(save, part, member, JsonValue.Create(value))));

        Assert.Equal(before, Player.GetUserSave());
        // A refused head must not have been added to the avatars on the way. For the numeric cases
        // the check falls back to "-".
        Assert.DoesNotContain(value as string ?? "-", game.Manager.avatarId);
    }

    [Fact]
    public void The_accounts_own_picture_and_the_highest_values_the_game_writes_are_taken()
    {
        var save = SaveOfAVeteran();
        const string picture = "https://pictures.example/ann.png";
        // A web address is accepted as a head here because the same address is stored as the
        // account's picture; the refused ones above have no such entry.
        using var game = TestGame.Bare(prepare: () => SdkHelper.SetString(PersonalInfo.AccountAvatarKey, picture));
        save = Bent(save, "userInfo", "head", picture);
        save = Bent(save, "userInfo", "cups", 9999);
        save = Bent(save, "musicInfo", "StarNum", 3);

        Assert.True(Player.SetUserSave(save));

        Assert.Equal((picture, 3), (Player.UserInfo.head, Progress("EN076").StarNum));
    }

    [Fact]
    public void A_restore_reaches_the_disk_as_one_change()
    {
        var save = SaveOfAVeteran();
        using var game = TestGame.Bare();
        // Brings the file up to date first, so that a difference seen midway can only come from
        // the restore.
        SdkHelper.Save();
        var file = Path.Combine(game.DataFolder, "preferences.json");
        var before = File.ReadAllText(file);
        // Stays null if the event is not raised during the restore, and the comparison below then
        // fails instead of passing unnoticed.
        string? midway = null;
        // Kept in a variable so that the very same delegate can be removed again.
        Action<object?> look = _ => midway = File.ReadAllText(file);

        EventCenter.AddListener(EventEnum.ChangeAvatar, look);
        Assert.True(Player.SetUserSave(save));
        EventCenter.RemoveListener(EventEnum.ChangeAvatar, look);

        Assert.Equal(before, midway);
        // The file was untouched midway; the restart shows that the finished change did reach it.
        game.Restart();
        Assert.Equal(("Ann", 1234), (Player.UserInfo.userName, game.Coins));
    }

    /// <summary>The save with one member of its profile, or of its first song, changed.</summary>
    private static string Bent(string save, string part, string member, JsonNode? value)
    {
        var parts = JsonNode.Parse(save)!;
        var inner = JsonNode.Parse(parts[part]!.GetValue<string>())!;
        // musicInfo holds an array, from which the song is picked by its id, EN076; userInfo holds
        // a single object, which is changed directly.
        var record = inner is JsonArray songs
            ? songs.First(song => song!["MusicId"]!.GetValue<string>() == "EN076")!
            : inner;
        record[member] = value;
        // The section has to go back as a string, the form in which a save carries it.
        parts[part] = inner.ToJsonString();
        return parts.ToJsonString();
    }

    /// <summary>
    /// Returns the game's live record, so tests also assign through it to set up progress.
    /// </summary>
    private static MusicData Progress(string id) => GameManager.Instance.musicCenter.MusicList[id].musicData;

    private static string SaveOfAVeteran()
    {
        // The cups are stored in prepare, before the start reads them; the other values are set on
        // the running game. The returned text outlives that game, which is disposed of on return.
        using var game = TestGame.Bare(prepare: () => SdkHelper.SetInt("selfCups", 40));
        var (me, song, purse) = (Player.UserInfo, Progress("EN076"), CurrencyManager.Instance);
        (me.userName, me.head, me.country) = ("Ann", "EN001", "DE");
        (song.IsUnlock, song.IsLike, song.Score, song.StarNum, song.FinishNum) = (true, true, 700, 2, 4);
        (purse.CoinNum, purse.StarNum, purse.SkinFragmentNum) = (1234, 2, 9);
        SkinManager.Instance.UnlockedSkin("Skin6");
        return Player.GetUserSave();
    }

    [LinuxFact]
    public void A_song_unlocked_as_the_board_opens_does_not_wait_for_the_disk()
    {
        using var game = new TestGame();
        game.FinishStartUp();
        var song = Progress("EN080");
        Assert.False(song.IsUnlock);

        // A pipe where the save is written stands for a disk that takes its time: a writer waits until it is read.
        var store = Preferences.Current.FilePath;
        var slowDisk = store + ".tmp";
        // A write left over from start-up, still on its way, would rename the pipe into the place of the save.
        Preferences.Current.Flush();
        File.Delete(slowDisk);
        // The mode is octal 600: reading and writing for the owner alone. mkfifo returns 0 on
        // success.
        Assert.Equal(0, mkfifo(slowDisk, mode: 0b110_000_000));
        // The timer and the test may both come to read the pipe; the lock and the flag let only
        // one do so.
        var (diskRead, gate) = (false, new Lock());
        // If unlocking does block on the pipe, this releases it after ten seconds, so the test
        // fails with a message instead of hanging.
        using var reader = new Timer(_ => ReadPipe(), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan);

        var unlocked = Player.UnlockMusicNum + 1;
        song.IsUnlock = true;
        // Read straight after the assignment: true only if the timer had to empty the pipe before
        // the setter could return.
        var waitedForDisk = diskRead;
        ReadPipe();

        Assert.False(waitedForDisk, "unlocking the song waited for the save to be written");
        Assert.Equal(unlocked, song.PlayOrder);
        // The write goes on beside the game, and the count is stored all the same.
        Assert.True(SpinWait.SpinUntil(() => diskRead && !File.Exists(slowDisk), TimeSpan.FromMinutes(1)));
        // The finished write may have moved the pipe into the save's place. Removing it and
        // storing an unrelated value produces an ordinary file, which holds the unlocked song only
        // if the preferences in memory do.
        File.Delete(store);
        Preferences.Current.SetInt("after the slow disk", 1);
        Preferences.Current.Flush();
        game.Restart();
        game.FinishStartUp();
        Assert.Equal((true, unlocked), (Progress("EN080").IsUnlock, Player.UnlockMusicNum));

        void ReadPipe()
        {
            lock (gate)
            {
                if (diskRead)
                    return;
                // Opening waits for a writer, and the copy ends when that writer closes its end.
                using (var pipe = new FileStream(slowDisk, FileMode.Open, FileAccess.Read))
                    pipe.CopyTo(Stream.Null);
                diskRead = true;
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
