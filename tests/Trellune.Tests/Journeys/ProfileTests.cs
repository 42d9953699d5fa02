/*
 * Drives the profile screen by taps: name, avatar, country, sound and language, the counts it
 * shows, and binding to an account with a cloud save. The cloud is a temporary folder that belongs
 * to the test, so a second game started on it acts as another computer. Tests of that kind follow
 * one order: Start a game, bring it to a state, Bind to write the save, dispose of it, Start
 * again, Bind, and Choose a side. Bind and Choose both run the game for a while, so their effects
 * can be checked straight afterwards.
 */
using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Outlives each single game, which is what lets a later game in the same test find the save of
    /// an earlier one.
    /// </summary>
    private readonly TempFolder cloud = new();

    /// <summary>
    /// Looked up at each use, so after a restart or a second Start it gives the data of the game
    /// now running.
    /// </summary>
    private static PersonalInfo Me => PlayerCenter.Instance.UserInfo;
    private static int Coins => CurrencyManager.Instance.CoinNum;

    public void Dispose() => cloud.Dispose();

    [Fact]
    public void Every_choice_is_still_there_after_a_restart()
    {
        // The tag has to be shown as plain text: 9 characters of tag and 3 of name make 12, and
        // the label must count as many.
        const string name = "<size=99>Zoë";
        using var game = TestGame.Bare();
        var song = game.Manager.musicCenter.AllSong[3];
        // The song is unlocked first so that its cover can be picked as the avatar.
        game.Manager.musicCenter.MusicList[song].musicData.IsUnlock = true;
        var profile = game.OpenProfile();

        Rename(game, profile, name);
        // A blank name must be turned down; if it were taken, the check after the restart would no
        // longer find the first one.
        Rename(game, profile, "  ");
        game.Tap(profile.avatarBtn);
        var avatars = game.WaitFor<AvatarView>(ViewNames.EditAvatar);
        game.Tap(avatars.Node.GetAllInChildren<AvatarUnit>().Single(cell => cell._id == song));
        game.Tap(avatars.useBtn);
        Assert.Equal("正在使用", avatars.usingText.GetKey);
        game.Tap(avatars.Node.Find("Dialog/close")!);

        game.Tap(profile.countryBtn);
        var countries = game.WaitFor<CountryView>(ViewNames.EditCountry);
        // The letter buttons run from A, so 'T' - 'A' = 19 is the one for T. Thailand's row is
        // then looked for among the active rows only, as Single would fail on a second match.
        game.Tap(countries.btns['T' - 'A']);
        game.Run(0.1);
        game.Tap(
            countries.Node.GetAllInChildren<CountryUnit>().Single(row => row.Node.Active && row._id == "TH").button
        );

        game.Tap(profile.music);
        game.Tap(profile.se);
        game.Tap(profile.languageDropDown);
        Assert.Equal("English", profile.languageDropDown.Options[0]);
        // The row is found by the option's text, so the test holds whatever place Spanish has in
        // the list.
        game.Tap(profile.languageDropDown.Rows[profile.languageDropDown.Options.IndexOf("Español")]);
        Assert.False(SoundManager.Instance._audioSource.Enabled);

        game.Restart();
        profile = game.OpenProfile();
        Assert.Equal((name, name.Length), (profile.username.Text, profile.username.CharacterCount));
        Assert.Equal((song, "TH"), (profile.avatar.Picture?.Name, profile.country.Sprite?.Name));
        // A handle at 0 means switched off, for music and for sound effects.
        Assert.Equal((0, 0), (profile.musicHandle.X, profile.seHandle.X));
        // "Perfil" shows that the chosen language is in use again, not merely stored.
        Assert.Contains(game.VisibleLabels(), label => label.Text == "Perfil");
    }

    [Fact]
    public void The_profile_and_each_of_its_pickers_have_a_way_back()
    {
        using var game = TestGame.Bare();
        var profile = game.OpenProfile();

        foreach (
            var (opener, picker) in new[]
            {
                (profile.avatarBtn, ViewNames.EditAvatar),
                (profile.countryBtn, ViewNames.EditCountry),
            }
        )
        {
            game.Tap(opener);
            game.Tap(game.WaitFor<UIView>(picker).Node.Find("Dialog/close")!);
            game.Run(0.5);
            Assert.False(game.IsOpen(picker));
        }
        game.Tap(profile.languageDropDown);
        Assert.True(profile.languageDropDown.IsOpen);
        // A tap on a label elsewhere in the profile has to close the open list.
        game.Tap(profile.UnlockedSongs.Node.WorldBounds.Center);
        Assert.False(profile.languageDropDown.IsOpen);

        game.Tap(profile.Node.Find("Dialog/close")!);
        game.Run(0.5);
        Assert.False(game.IsOpen(ViewNames.Personal));
        // With the profile gone, the bar beneath it must take taps again.
        Assert.True(game.CanTap(NavigationView.Instance.search.Node));
    }

    [Fact]
    public void The_profile_counts_the_songs_and_skins_won_since_it_was_last_open()
    {
        using var game = TestGame.Bare();
        var profile = game.OpenProfile();
        var songs = game.Manager.musicCenter.AllSong.Count;
        var unlocked = PlayerCenter.Instance.UnlockMusicNum;
        var best = SkinManager.Instance.infoList.Values.Where(skin => skin.Quality == (int)SkinLevel.S).ToList();
        Assert.Equal(
            ($"{unlocked}/{songs}", $"0/{songs}", $"0/{best.Count}"),
            (profile.UnlockedSongs.Text, profile.CompleteSongs.Text, profile.SkinL4.Text)
        );
        // The profile is closed before anything is won, so the new numbers have to come from
        // opening it again.
        game.Tap(profile.Node.Find("Dialog/close")!);

        game.Manager.musicCenter.MusicList.Values.First(song => !song.musicData.IsUnlock).musicData.IsUnlock = true;
        game.Manager.configCenter.PlayNum = 2;
        SkinManager.Instance.UnlockedSkin(best[0].Name);
        profile = game.OpenProfile();

        Assert.Equal(
            ($"{unlocked + 1}/{songs}", $"2/{songs}", $"1/{best.Count}"),
            (profile.UnlockedSongs.Text, profile.CompleteSongs.Text, profile.SkinL4.Text)
        );
    }

    /// <summary>
    /// The rank is 100 minus points / 3000 × percentage, rounded to one decimal. 4500 points at 10
    /// give 100 - 15 = 85; 750 at 1 give 99.75, shown as 99.8. The comparison goes to nine
    /// decimals, so the rounding has to be done by the method itself.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 100)]
    [InlineData(4500, 10, 85)]
    [InlineData(1000, 1, 99.7)]
    [InlineData(750, 1, 99.8)]
    public void A_rank_falls_by_the_percentage_for_every_3000_points(int points, int percentage, double rank) =>
        Assert.Equal(rank, PersonalInfoView.SelfRankingCalculate(points, percentage), 9);

    [Fact]
    public void A_long_name_is_cut_to_its_label_at_a_whole_character()
    {
        // One visible character made of two chars, a letter and a combining accent. A cut at an
        // odd index would part them.
        const string letter = "W\u0302";
        using var game = TestGame.Bare();
        var profile = game.OpenProfile();
        var name = string.Concat(Enumerable.Repeat(letter, 20));

        Rename(game, profile, name);

        // Only the label is shortened; the stored name keeps its 20 letters.
        Assert.Equal(name, Me.userName);
        var shown = profile.username.Layout.Characters.ToArray();
        Assert.True(profile.username.IsTruncated);
        Assert.InRange(shown.Length, 2, 20);
        // A cluster that starts at an even index starts at a letter, never at an accent.
        Assert.All(shown, character => Assert.Equal(0, character.Cluster.TextIndex % letter.Length));
    }

    [Theory]
    [InlineData(1007, true)]
    [InlineData(1008, false)]
    public void Only_one_store_offers_more_games_in_the_profile(int store, bool offered)
    {
        using var game = TestGame.Bare();
        // The host has to know the store number before the profile opens, because the button's
        // visibility depends on it.
        var host = new ScriptedHost { Facts = { ["requestChannelValue"] = store } };
        var profile = game.OpenProfile();

        Assert.Equal(offered, game.CanTap(profile.moregame.Node));
        if (offered)
            game.Tap(profile.moregame);
        // In the store without the offer nothing is tapped, and the host must not have been asked
        // either.
        Assert.Equal(offered, host.Codes.Contains((int)SendAndroid.OpenMoreGame));
    }

    [Fact]
    public void Binding_pays_its_award_once_and_gives_the_input_back()
    {
        using var game = Start();
        var before = Coins;
        var profile = Bind(game);
        Assert.Equal(before + 200, Coins);

        game.Tap(profile.logout);
        Assert.False(Me.BindWithGoogle);
        // The first binding left a save in the cloud, so this one asks for a side. Keeping the
        // local side must not pay the 200 again.
        game.Tap(profile.bind);
        Choose(game, takeCloud: false);

        Assert.Equal((before + 200, true), (Coins, Me.BindWithGoogle));
        // A button that can be tapped shows that nothing left over from the binding still blocks
        // the input.
        Assert.True(game.CanTap(profile.logout.Node));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Logging_out_takes_the_accounts_picture_away_but_leaves_a_cover(bool accountPicture)
    {
        using var game = Start();
        var profile = Bind(game);
        // The head is either a web address, as for an account's picture, or a song id, as for a
        // cover. Only the first kind is tied to the account and has to go at logout.
        var head = accountPicture ? "http://127.0.0.1:9/me.png" : game.Manager.musicCenter.AllSong[0];
        (Me.head, game.Manager.avatarId) = (head, [PersonalInfo.DefaultAvatar, head]);

        game.Tap(profile.logout);

        Assert.Equal(accountPicture ? PersonalInfo.DefaultAvatar : head, Me.head);
        Assert.Equal(!accountPicture, game.Manager.avatarId.Contains(head));
        Assert.True(game.CanTap(profile.bind.Node));
    }

    [Theory]
    [InlineData(true, "Cloudy", 777 + 200)]
    [InlineData(false, "Local", 5 + 200)]
    public void With_a_cloud_save_the_player_chooses_a_side(bool takeCloud, string name, int coins)
    {
        // The first game is disposed of before the second starts; only the cloud folder carries
        // its save over.
        using (var first = Start())
        {
            // Coins and name are set before Bind, which writes them to the cloud. Taking that side
            // later gives 777 + 200 = 977: one award in all, not one for each computer.
            CurrencyManager.Instance.CoinNum = 777;
            Me.userName = "Cloudy";
            Bind(first);
        }
        using var game = Start();
        (CurrencyManager.Instance.CoinNum, Me.userName) = (5, "Local");

        var profile = Bind(game);
        Choose(game, takeCloud);

        Assert.Equal((name, coins, true), (profile.username.Text, Coins, Me.BindWithGoogle));
        Assert.True(game.CanTap(profile.logout.Node));
    }

    [Theory]
    [InlineData("song list")]
    [InlineData("genre")]
    [InlineData("search")]
    public void The_rows_under_the_profile_follow_a_cloud_save(string face)
    {
        // The save has every song unlocked, while the second game still starts with locked ones,
        // so the rows have something to change.
        using (var first = Start())
        {
            foreach (var song in first.Manager.musicCenter.MusicList.Values)
                song.musicData.IsUnlock = true;
            Bind(first);
        }
        using var game = Start();
        var tab = game.GoToTab<SongTab>(face == "song list" ? ViewNames.MusicList : ViewNames.Search);
        if (tab is SearchView search)
            game.Tap(face == "genre" ? search.genres.Grid.Find("Pop")! : search.SearchInputField.Node);
        if (face == "search")
            game.Type("e");
        game.Run(1.5);
        // Without a locked row at this point the last check would pass even if the rows never
        // followed the save.
        Assert.Contains(HallRig.Rows(tab), row => row.lockImg.Active);

        game.Tap(UserInfoPanel.Instance.userIcon.Node.GetInParent<Button>()!);
        game.Tap(game.WaitFor<PersonalInfoView>(ViewNames.Personal).bind);
        Choose(game, takeCloud: true);

        // The tab isn't opened again, so its rows must have been refreshed in place. Comparing
        // with a single false also fails when there are no rows at all.
        Assert.Equal([false], HallRig.Rows(tab).Select(row => row.lockImg.Active).Distinct());
    }

    /// <summary>
    /// The names are the cases of Reach. "a newcomer" and "the account's picture changed since"
    /// have no case there: the first game stays as it started, and the latter differs only in the
    /// second game's settings.
    /// </summary>
    public static TheoryData<string> SavedStates =>
        [
            "a newcomer",
            "several songs",
            "a race won",
            "skins bought",
            "a veteran",
            "the highest coins and cups",
            "a name in four scripts",
            "a song's cover as the avatar",
            "the account's picture changed since",
            "an avatar song gone from the catalogue",
        ];

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void Every_save_that_the_game_writes_is_taken_on_another_computer(string state)
    {
        using var server = new LoopbackServer();
        var cover = File.ReadAllBytes(Path.Combine(Repository.Content, "songs", "covers", "EN082.webp"));
        // Any path gets the same image, so a request for a wrong address succeeds too and shows up
        // only in the list checked at the end.
        server.Otherwise = _ => ServerReply.Ok(cover);
        var picture = server.Url("/me.png");
        // A race is won on the board, from the hall; every other state is reached in a bare game.
        using (var first = state == "a race won" ? RaceRig.AtHall(options: Options(picture)) : Start(picture))
        {
            Reach(first, state);
            Bind(first);
        }
        // Read before the second game starts, since that one binds to the same folder and may
        // write the file anew.
        var written = File.ReadAllText(Path.Combine(cloud.Path, "snapshot.txt"));
        var changed = state == "the account's picture changed since";
        var gone = state == "an avatar song gone from the catalogue" ? GoneSong : null;
        // The second computer differs from the first in at most one thing: the account's picture
        // or a song missing from the catalogue.
        using var game = Start(changed ? server.Url("/me-2.png") : picture, without: gone);

        Bind(game);
        Choose(game, takeCloud: true);

        // Checked first, so that a refused save is reported as such and not as a long difference
        // between two texts.
        Assert.True(Me.BindWithGoogle, "the save was refused");
        // What the second game would save now has to match what the first one wrote, apart from
        // the song it can't know.
        Assert.Equal(Comparable(written, gone), Comparable(PlayerCenter.Instance.GetUserSave(), gone));
        // What the head can't show is the default avatar, and no picture but the account's own is fetched.
        var shown = state switch
        {
            "a song's cover as the avatar" => "EN080",
            "the account's picture changed since" or "an avatar song gone from the catalogue" => "TR008",
            _ => "selfHead",
        };
        game.RunUntil(() => UserInfoPanel.Instance.userIcon.Picture?.Name == shown, seconds: 3, what: shown);
        // The second address must not be requested, even when it is the account's picture by then.
        Assert.All(server.Requests, request => Assert.Equal("/me.png", request.Path));
    }

    [Fact]
    public void A_damaged_cloud_save_leaves_the_account_unbound_and_says_so()
    {
        using (var first = Start())
            Bind(first);
        // Single relies on binding leaving just one file in the cloud. The text breaks off after a
        // key, so it can't be parsed as JSON.
        File.WriteAllText(Directory.GetFiles(cloud.Path, "*", SearchOption.AllDirectories).Single(), "{\"userInfo\":");
        using var game = Start();
        CurrencyManager.Instance.CoinNum = 5;

        var profile = Bind(game);
        Choose(game, takeCloud: true);

        // Still 5 coins: neither the save's coins nor the award for binding may arrive when the
        // save can't be read.
        Assert.Equal((5, false), (Coins, Me.BindWithGoogle));
        Assert.True(profile.award.ActiveInScene);
        Assert.Contains(game.VisibleLabels(), label => label.Text.StartsWith("The cloud save is damaged"));
    }

    [Fact]
    public void A_cloud_save_that_cannot_be_opened_says_so_too()
    {
        using (var first = Start())
            Bind(first);
        // Held open without sharing until the test ends, so the game finds the save but can't open
        // it. No choice of sides follows, which is why Choose isn't called here.
        using var held = File.Open(
            Path.Combine(cloud.Path, "snapshot.txt"),
            FileMode.Open,
            FileAccess.ReadWrite,
            FileShare.None
        );
        using var game = Start();

        Bind(game);

        Assert.False(Me.BindWithGoogle);
        Assert.Contains(game.VisibleLabels(), label => label.Text.StartsWith("The cloud save is damaged"));
    }

    [Fact]
    public void The_store_channel_has_no_account_language_name_or_flag()
    {
        using var game = TestGame.Bare(new() { Channel = "Tav" });
        var profile = game.OpenProfile();

        Node[] absent =
        [
            profile.bind.Node,
            profile.logout.Node,
            profile.languageDropDown.Node,
            profile.editBtn,
            profile.country.Node,
        ];
        // ActiveInScene also covers a node hidden through one of its parents.
        Assert.DoesNotContain(absent, node => node.ActiveInScene);
    }

    /// <summary>
    /// Enter ends the typing and hands the name over; callers can check it right after.
    /// </summary>
    private static void Rename(TestGame game, PersonalInfoView profile, string name)
    {
        game.Tap(profile.editBtn);
        game.Type(name);
        game.PressKey(EditKey.Enter);
    }

    /// <summary>
    /// Opens the profile if it isn't open yet, then gives the binding three seconds. If the cloud
    /// already holds a save that can be opened, the choice of sides is waiting on return and the
    /// caller has to go on with Choose.
    /// </summary>
    private static PersonalInfoView Bind(TestGame game)
    {
        var profile = game.IsOpen(ViewNames.Personal)
            ? game.View<PersonalInfoView>(ViewNames.Personal)
            : game.OpenProfile();
        game.Tap(profile.bind);
        game.Run(3);
        return profile;
    }

    /// <summary>
    /// Answers the choice that Bind brings up. Picking a side does nothing final until it is
    /// confirmed, and the three seconds leave time for the save to be applied.
    /// </summary>
    private static void Choose(TestGame game, bool takeCloud)
    {
        var choice = game.WaitFor<ArchiveSelectView>(ViewNames.ArchiveSelect);
        game.Tap(takeCloud ? choice.cloud : choice.local);
        game.Tap(choice.confirm);
        game.Run(3);
    }

    /// <summary>
    /// Chosen as the avatar in the first game and left out of the second one's catalogue.
    /// </summary>
    private const string GoneSong = "EN003";

    /// <summary>
    /// Points the game at this test's own cloud folder. Games that should share a save must all be
    /// started with these options.
    /// </summary>
    private TestOptions Options(string picture) =>
        new()
        {
            EditSettings = settings =>
            {
                settings["desktopHost"]!["snapshotFolder"] = cloud.Path;
                settings["desktopHost"]!["accountPicture"] = picture;
            },
        };

    /// <summary>
    /// Starts a bare game on the shared cloud. When a song is to be missing, a shortened catalogue
    /// is registered during the preparation, before the game reads its song list.
    /// </summary>
    private TestGame Start(string picture = "", string? without = null) =>
        TestGame.Bare(
            Options(picture),
            prepare: () =>
            {
                if (without is null)
                    return;
                var songs = JsonNode.Parse(
                    File.ReadAllText(Path.Combine(Repository.Content, "songs", "catalogue.json"))
                );
                var kept = songs!
                    .AsArray()
                    .Where(song => (string?)song!["musicId"] != without)
                    .Select(song => song!.DeepClone());
                File.WriteAllText(cloud["catalogue.json"], new JsonArray([.. kept]).ToJsonString());
                Assets.RegisterFile("歌曲列表/zdqr_list_ALL", cloud["catalogue.json"]);
            }
        );

    /// <summary>Brings the player to a state by what the game itself does.</summary>
    private static void Reach(TestGame game, string state)
    {
        var songs = game.Manager.musicCenter;
        var purse = CurrencyManager.Instance;
        switch (state)
        {
            case "several songs":
                // The index spreads the values: songs 0 to 5 get 0, 1, 2, 3, 0 and 1 stars, scores
                // from 0 to 5000, and a like on every second one.
                foreach (var (id, index) in songs.AllSong.Take(6).Select((id, index) => (id, index)))
                {
                    var song = songs.MusicList[id].musicData;
                    (song.IsUnlock, song.IsLike, song.Score) = (true, index % 2 == 0, 1000 * index);
                    (song.StarNum, song.FinishNum) = (index % 4, index);
                }
                break;
            case "a race won":
                game.RaceToPlace(0);
                game.CollectRaceRewards();
                // Makes sure that the state was really reached; without cups the save would be no
                // different in this respect from a newcomer's.
                Assert.True(game.Race.SelfCups > 0);
                break;
            case "skins bought":
                SkinManager.Instance.UnlockedSkin("Skin1");
                SkinManager.Instance.UnlockedSkin("Skin6");
                SkinManager.Instance.UseSkin("Skin6");
                purse.SkinFragmentNum = 7;
                break;
            case "a veteran":
                foreach (var song in songs.MusicList.Values.Select(song => song.musicData))
                    (song.IsUnlock, song.Score, song.StarNum, song.FinishNum) = (true, 52_000, 3, 40);
                (Me.ConsumeMusicNum, game.Race.SelfCups) = (25, 2400);
                (purse.CoinNum, purse.StarNum) = (48_000, 90);
                break;
            case "the highest coins and cups":
                // Bound once before, so that binding again pays no award on top.
                game.Tap(Bind(game).logout);
                (purse.CoinNum, purse.StarNum, game.Race.SelfCups) = (int.MaxValue, int.MaxValue, PVPManager.MostCups);
                break;
            case "a name in four scripts":
                (Me.userName, Me.country) = ("Zoë 玩家 Игрок ผู้เล่น", "TH");
                break;
            case "a song's cover as the avatar":
            case "an avatar song gone from the catalogue":
                var avatar = state.StartsWith("a song") ? "EN080" : GoneSong;
                // The cover can be picked only when its song is unlocked, so this comes before the
                // avatar picker is opened.
                songs.MusicList[avatar].musicData.IsUnlock = true;
                game.Tap(game.OpenProfile().avatarBtn);
                var picker = game.WaitFor<AvatarView>(ViewNames.EditAvatar);
                game.Tap(picker.Node.GetAllInChildren<AvatarUnit>().Single(cell => cell._id == avatar));
                game.Tap(picker.useBtn);
                game.Tap(picker.Node.Find("Dialog/close")!);
                break;
        }
    }

    /// <summary>The save without a song that the catalogue lacks, and with its skins in one order.</summary>
    private static string Comparable(string save, string? gone)
    {
        var parts = JsonNode.Parse(save)!;
        // The save holds its lists as JSON text inside JSON, so each is parsed a second time. With
        // no song gone the filter compares with null and keeps every song that has an id.
        var songs = JsonNode.Parse(parts["musicInfo"]!.GetValue<string>())!.AsArray();
        parts["musicInfo"] = new JsonArray([
            .. songs.Where(song => (string?)song!["MusicId"] != gone).Select(song => song!.DeepClone()),
        ]).ToJsonString();
        var skins = JsonNode.Parse(parts["skinInfo"]!.GetValue<string>())!.AsArray();
        // Two saves may list the same skins in a different order; sorting by ordinal value makes
        // them equal as text.
        parts["skinInfo"] = string.Join(",", skins.Select(skin => (string)skin!).Order(StringComparer.Ordinal));
        return parts.ToJsonString();
    }
}
