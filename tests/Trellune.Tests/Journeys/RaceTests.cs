/*
 * Plays whole races through the running game and checks the places, the rewards and the state left
 * behind. A test gets its game from RaceRig.AtHall, enters a race, lets Bot or PlayRace tap
 * through the chart, reads the board and the podium view, and then collects the rewards.
 * AssertAtRestWith usually closes the test by comparing the cup and coin totals. Ranks on the
 * board and places given to RaceToPlace count from 0, so 0 is first and 3 is fourth. Each test
 * owns its game through a using declaration, while much of the state is reached through static
 * instances.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class RaceTests
{
    /// <summary>
    /// Tests start 1 or 2 cups below this number, so that the 5 cups of a win lift the total to 19
    /// or 18 and into row 1 of RaceTiers.
    /// </summary>
    private const int SilverCups = 15;

    /// <summary>
    /// Opponents drop out by the song's time, so the same schedule has to hold when the audio
    /// source is disabled.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clean_player_outlasts_the_opponents_and_is_paid_once(bool music)
    {
        using var game = RaceRig.AtHall(addRate: 100);
        game.Manager.configCenter.IsMusic = SoundManager.Instance._audioSource.Enabled = music;
        var board = game.StartRace(RaceRig.LongChart);
        Bot.Start();

        // One opponent goes after each checkpoint, none before the first.
        var spacing = board.pvpClip!.Length * RaceTiers.CheckpointSpacing;
        // OpponentsIn falls from 3 to 0 in the order of aiList. The first to go gets rank 3, which
        // is fourth place, then come 2 and 1, and rank 0 is left for the player.
        for (var gone = 1; gone <= 3; gone++)
        {
            game.RunUntil(() => game.OpponentsIn <= 3 - gone);
            // The lower bound of 0 fails an opponent who leaves before the checkpoint, and the
            // upper one allows a delay of at most 0.6.
            Assert.InRange(SoundManager.Instance.GetSouceTime() - gone * spacing, 0, 0.6);
            Assert.Equal(4 - gone, board.aiList[gone - 1].rank);
        }
        var podium = game.WaitFor<PVPSettlementView>(ViewNames.RaceSettlement);
        // The podium is already up, so this is a further call. The reports and the balance below
        // must still show one ending and one payment.
        game.Race.Finish();

        Assert.Equal(PlayerCenter.Instance.UserInfo.userName, podium.nameList[0].Text);
        Assert.Equal($"{game.Score}", podium.pointList[0].Text);
        Assert.Equal(
            [("0001", "开始"), ("0001", "1")],
            game.EventsNamed("pvp").Select(report => (report["pvp_id"], report["pvp_status"]))
        );
        // First place pays its award plus one coin for each full 3 of level_time. The cast drops
        // the remainder, so 100 would add 33.
        var coins = RaceTiers.Row(0).Top3awards[0] + (int)(game.Race.level_time / 3);
        game.CollectRaceRewards();
        game.AssertAtRestWith(cups: 5, coins);
    }

    [Fact]
    public void The_first_miss_is_fourth_place_and_a_normal_song_can_follow()
    {
        using var game = RaceRig.AtHall();
        var board = game.StartRace(RaceRig.LongChart);
        // Tiles count from 0: 0 to 3 are hit, which makes the 40 points expected on the podium,
        // and missing tile 4 puts the player out.
        Bot.Start(misses: tile => tile is 4 or 5);
        game.RunUntil(() => !board.SelfStatus.status);
        // ConvertAll copies the points into a new list as the player drops out, so the podium is
        // compared with that moment and not with a later one.
        var points = board.aiList.ConvertAll(opponent => opponent.point);
        var podium = game.WaitFor<PVPSettlementView>(ViewNames.RaceSettlement);

        Assert.All(points, earned => Assert.InRange(earned, 25, 60));
        // The player's 40 comes last even if an opponent has only 25, because dropping out ranks
        // below everyone still in. Only the opponents are sorted by points.
        Assert.Equal([.. points.OrderDescending(), 40], podium.pointList.Select(label => int.Parse(label.Text)));
        // A miss in a race ends it for the player without costing one of the lives used in normal
        // songs.
        Assert.Equal(SliderManager.FullLives, game.Sliders.life);
        Assert.Equal([0, 2], game.Race.GetAwards()!);
        game.CollectRaceRewards();

        game.Tap(game.ScrollToSong(game.GoToTab<MusicListView>(ViewNames.MusicList), GameManager.DefaultSong).playGame);
        game.Tap(game.WaitForStartTile().startBtn);
        game.RunUntil(() => game.Score > 0);
        // The board object that held the race now serves a normal song, so the race's player group
        // must be hidden, the star line shown and the song's own clip back in the audio source.
        Assert.Equal((false, true), (board.PVPPlayerGroup.Active, board.starLine.Node.Active));
        Assert.Same(board.level_use_clip, SoundManager.Instance._audioSource.Clip);
        // After a restart the totals can only come from what was saved, so the 2 coins must be
        // neither lost nor paid again.
        game.Restart();
        game.EnterHall();
        game.GoToTab<PVPView>(ViewNames.Race);
        game.AssertAtRestWith(cups: 0, coins: 2);
    }

    [Fact]
    public void After_six_segments_those_still_in_are_placed_by_points()
    {
        using var game = RaceRig.AtHall();
        var board = game.StartRace(RaceRig.ShortChart);
        (board.aiList[0].status, board.aiList[1].status) = (false, false);
        board.aiList[2].point = 1000;
        var podium = game.PlayRace();

        Assert.Equal((1, 6 * 6 * LightSlider.PerfectPoints), (board.nowP, game.Score));
        Assert.Equal([3, 2, 0, 1], board.aiList.Append(board.SelfStatus).Select(racer => racer.rank));
        Assert.Equal(game.Race.pvpInfos[2].userName, podium.nameList[0].Text);
        var coins = RaceTiers.Row(0).Top3awards[1] + game.Race.coin;
        game.CollectRaceRewards();
        game.AssertAtRestWith(cups: 3, coins);
    }

    [Fact]
    public void Leaving_the_room_starts_no_race_and_empties_the_seats()
    {
        using var game = RaceRig.AtHall();
        var room = game.EnterRaceRoom();
        game.Run(4.5);
        Assert.All(room.PlayerItems, seat => Assert.Equal(1, seat.cg.Alpha));
        game.Tap(room.btn);
        // Gives a start that was still pending time to happen, which would show up as a pvp
        // report.
        game.Run(5);
        Assert.Empty(game.EventsNamed("pvp"));

        game.EnterRaceRoom();
        // The same view instance is opened again, so the opponents' seats filled on the first
        // visit must have been cleared, leaving only the first one visible.
        Assert.Equal([1, 0, 0, 0], room.PlayerItems.Select(seat => seat.cg.Alpha));
        game.Tap(room.btn);
        game.AssertAtRestWith(cups: 0, coins: 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Racing_again_from_the_podium_keeps_the_first_race_s_rewards(bool staysInRoom)
    {
        using var game = RaceRig.AtHall();
        var (cups, coins) = (5, game.RaceToPlace(0));
        // Holds on to the racers' pictures while the podium is open. The check after the retry
        // fails if going back to the room destroys one of them.
        var covers = game.Race.pvpInfos.ConvertAll(racer =>
            game.Manager.musicCenter.CoverLoader.GetTexture(racer.head)!
        );
        game.TapWhenReady(game.View<PVPSettlementView>(ViewNames.RaceSettlement).retryBtn);
        Assert.All(covers, cover => Assert.False(cover.IsDestroyed));

        if (staysInRoom)
        {
            (cups, coins) = (cups + 1, coins + game.RaceToPlace(2));
            Assert.Equal(1, game.Race.coin);
            game.CollectRaceRewards();
        }
        else
        {
            // Leaving the room without a second race must still bring the first race's 5 cups and
            // coins.
            game.TapWhenReady(game.View<PVPLoadingView>(ViewNames.RaceLoading).btn);
            game.WaitForRaceRewards();
        }
        game.AssertAtRestWith(cups, coins);
    }

    [Fact]
    public void A_promotion_pays_its_award_and_climbs_again_in_the_new_tier()
    {
        using var game = RaceRig.AtHall(cups: SilverCups - 2);
        var coins = game.RaceToPlace(0);
        game.TapWhenReady(game.View<PVPSettlementView>(ViewNames.RaceSettlement).returnBtn);

        // Coins from elsewhere, while the race's are flying.
        game.RunUntil(() => game.Coins > 0);
        // The 7 coins arrive while input is off and the count is still rising. The total must come
        // to coins + 7, so the animation may not end by writing a balance worked out before it
        // began.
        CurrencyManager.Instance.CoinNum += 7;
        Assert.False(game.Manager.EventObj.Active);
        var popUp = game.WaitFor<RankUpView>(ViewNames.RankUp);
        Assert.Equal(coins + 7, game.Coins);
        Assert.Equal("Cup[cup1]", popUp.cupImage.Sprite!.Name);

        game.Tap(popUp.OkButton);
        Assert.Equal("1000", game.RankingRows.Single(row => row.ShowsPlayer).rankingText!.Text);
        game.WaitForRaceRewards();
        var rows = game.RankingRows;
        var own = rows.FindIndex(row => row.ShowsPlayer);
        Assert.Equal(
            Enumerable.Range(rows[0].Info!.ranking, rows.Count),
            rows.Select(row => int.Parse(row.rankingText!.Text))
        );
        // The player has 13 + 5 = 18 cups. The row above has 19 and the row below also 18, so the
        // player stands ahead of a racer with equal cups.
        Assert.Equal([SilverCups + 4, SilverCups + 3], [rows[own - 1].Info!.cups, rows[own + 1].Info!.cups]);
        Assert.Equal("1", game.UserProperties["pvprank"]);
        game.AssertAtRestWith(SilverCups + 3, coins + 7 + RaceTiers.Row(1).Award);
    }

    /// <summary>
    /// With 0 the game restarts on the podium, before anything is collected. With 1 it restarts one
    /// second after the return button is tapped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Quitting_on_the_podium_or_during_the_climb_loses_neither_coins_nor_the_tier_s_award(
        double secondsOfClimb
    )
    {
        using var game = RaceRig.AtHall(cups: SilverCups - 1);
        var coins = game.RaceToPlace(0);
        if (secondsOfClimb > 0)
        {
            game.TapWhenReady(game.View<PVPSettlementView>(ViewNames.RaceSettlement).returnBtn);
            game.Run(secondsOfClimb);
            // Proves that the restart falls in the middle of the payment: some coins have arrived,
            // but not all.
            Assert.InRange(game.Coins, 1, coins - 1);
        }

        game.Restart();
        game.EnterHall();
        game.GoToTab<PVPView>(ViewNames.Race);
        game.AssertAtRestWith(SilverCups + 4, coins + RaceTiers.Row(1).Award);
    }

    [Fact]
    public void A_song_that_loads_late_holds_the_race_back()
    {
        using var server = new LoopbackServer();
        var arrival = new TaskCompletionSource();
        var audio = File.ReadAllBytes(Path.Combine(Repository.Content, "songs/audio/EN076.ogg"));
        var slow = server.Serve("/slow.ogg", ServerReply.Ok(audio) with { HeldUntil = arrival.Task });
        using var game = RaceRig.AtHall();
        game.GoToTab<PVPView>(ViewNames.Race);
        var songs = game.Manager.musicCenter;
        songs.ClipLoader.Release();
        // Whichever song the race uses has to come from the held reply, because the loaded clips
        // were released and each clip now points to that address.
        foreach (var clip in songs._clipInfos.Values)
            (clip.AddressType, clip.HttpPath, clip.CachePath) = (
                AddressType.Http,
                slow,
                $"{game.DataFolder}/{clip.MusicId}"
            );

        // Waiting for background work is off only while the reply is held, since the download
        // cannot finish before arrival is completed.
        game.WaitsForBackground = false;
        game.EnterRaceRoom();
        game.WaitFor<PVPPrepareView>(ViewNames.RacePrepare);
        game.Run(8);
        Assert.True(game.IsOpen(ViewNames.RacePrepare) && game.IsOpen(ViewNames.Game));
        Assert.Empty(game.EventsNamed("pvp"));

        arrival.SetResult();
        game.WaitsForBackground = true;
        game.PlayRace(misses: _ => true);
        Assert.Equal(3, game.Board.SelfStatus.rank);
        // level_time must leave out the wait for the song. With those 8 seconds counted in, even
        // the shortest accepted race of 5 would give 13 and fail.
        Assert.InRange(game.Race.level_time, 5, 12);
        var coins = game.Race.coin;
        game.CollectRaceRewards();
        game.AssertAtRestWith(cups: 0, coins);
    }

    [Fact]
    public void Without_a_network_the_room_waits_for_a_retry()
    {
        using var game = RaceRig.AtHall();
        game.GoToTab<PVPView>(ViewNames.Race);
        Device.Facts.IsNetworkReachable = false;
        game.EnterRaceRoom();
        // Long enough for a race to begin if the network were there, as the seats fill within 4.5
        // seconds.
        game.Run(7);
        Assert.False(game.IsOpen(ViewNames.Game));

        Device.Facts.IsNetworkReachable = true;
        game.Tap(game.View<NetworkPanel>(ViewNames.Network).retryBtn);
        game.StartRace();
        // The exact list also shows that the network panel and the room have closed.
        Assert.Equal([ViewNames.Game, ViewNames.RacePrepare], ViewManager.OpenViews);
    }

    [Fact]
    public void The_store_variant_shows_no_flags_on_the_leaderboard_the_board_or_the_podium()
    {
        using var game = RaceRig.AtHall(options: new TestOptions { Channel = "Tav" });
        game.GoToTab<PVPView>(ViewNames.Race);
        Assert.All(game.RankingRows, row => Assert.False(row.country.Node.ActiveInScene));
        var board = game.StartRace(RaceRig.ShortChart);
        Assert.All(board.aiList.Append(board.SelfStatus), racer => Assert.False(racer.country.Node.ActiveInScene));

        var podium = game.PlayRace();
        // A flag counts as hidden if it is disabled or if its node is inactive in the scene, so
        // either way of hiding it passes.
        Assert.All(podium.countryList, flag => Assert.False(flag.Enabled && flag.Node.ActiveInScene));
    }
}
