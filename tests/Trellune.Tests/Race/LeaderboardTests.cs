/*
 * Checks the race leaderboard: the generated rows of each tier, the window shown around the
 * player, and what a finished race does to cups, coins and opponents' strength. Tests of the lists
 * work on a bare game and call the data manager directly. The others start in the hall through
 * RaceRig with stored cups, race to a chosen place, collect the rewards and compare the tab before
 * and after a restart. Rewards have to be collected before the tab can be checked at rest.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class LeaderboardTests
{
    private static PVPRankingDataManager Leaderboard => PVPRankingDataManager.Instance;
    private static PersonalInfo Player => PlayerCenter.Instance.UserInfo;

    [Fact]
    public void Every_tier_has_a_row_for_each_of_its_counts_of_cups_in_falling_order()
    {
        using var game = TestGame.Bare();
        Assert.InRange(Leaderboard.top3[0].cups, 697, 703);
        for (var tier = 0; tier <= RaceTiers.Top; tier++)
        {
            var rows = Leaderboard.CreateNowList(tier);
            var least = RaceTiers.Row(tier).CupCount;
            // A tier spans the counts from its own threshold up to one below the next. The top
            // tier has no higher threshold, so Max gives 1 and its rows all hold the threshold
            // itself.
            var counts = Math.Max(1, RaceTiers.Row(RaceTiers.Next(tier)).CupCount - least);

            Assert.Equal(Enumerable.Range(1, 1005), rows.Select(row => row.ranking));
            // Distinct keeps the order of first appearance, so this checks the falling order and
            // that no count is left out.
            Assert.Equal(Enumerable.Range(least, counts).Reverse(), rows.Select(row => row.cups).Distinct());
        }
    }

    [Fact]
    public void A_run_that_starts_in_the_top_tier_heads_its_list_with_the_leaders_once()
    {
        using var game = RaceRig.AtHall(cups: 650);
        var (least, rows) = (RaceTiers.Row(RaceTiers.Top).CupCount, Leaderboard.nowInfos);

        Assert.Equal(RaceTiers.Top, game.Race.Ranking);
        Assert.Equal(Leaderboard.top3, rows.Take(3));
        Assert.Equal(Enumerable.Range(1, 1005), rows.Select(row => row.ranking));
        Assert.All(rows.Skip(3), row => Assert.Equal(least, row.cups));
        // A list created afresh holds no leaders. They are added to the current list afterwards,
        // and must not be added twice.
        Assert.All(Leaderboard.CreateNowList(RaceTiers.Top), row => Assert.Equal(least, row.cups));
    }

    /// <summary>
    /// The player goes in just before the first row with equal cups. For row 1003 the window is
    /// places 996 to 1003, the player at 1004, then rows 1004 and 1005: eleven in all. Row 2 still
    /// gives place 6, and with no equal row the player comes first.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(2, 6, 5)]
    [InlineData(500, 501, 5)]
    [InlineData(1003, 1004, 8)]
    public void The_window_keeps_eleven_rows_wherever_the_player_stands(int firstEqual, int place, int indexInWindow)
    {
        using var game = TestGame.Bare();
        // At -1 no row gets 0 cups, which is the case without an equal.
        foreach (var (i, row) in Leaderboard.nowInfos.Index())
            row.cups = i == firstEqual ? 0 : 1;

        var window = Leaderboard.HandleRankingList(toprank: false);

        Assert.Equal((11, place, indexInWindow), (window.Count, Player.ranking, window.IndexOf(Player)));
        // The row below keeps the same number, because the player is inserted and replaces nobody.
        Assert.Equal(place, window[indexInWindow + 1].ranking);
    }

    /// <summary>
    /// First to fourth place bring 5, 3, 1 and 0 cups, and move a strength of 0.5 by -0.1, -0.05,
    /// +0.05 and +0.1. A win at 9997 leaves the cups as they are instead of making 10002.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 5, 0.7f)]
    [InlineData(0, 0.5f, 1, 3, 0.45f)]
    [InlineData(0, 0.5f, 2, 1, 0.55f)]
    [InlineData(0, 0.5f, 3, 0, 0.6f)]
    [InlineData(9997, 0.5f, 0, 9997, 0.4f)]
    public void A_place_sets_the_cups_and_the_next_opponents_strength(
        int cups,
        float rate,
        int place,
        int cupsAfter,
        float rateAfter
    )
    {
        using var game = RaceRig.AtHall(cups, rate);
        var coins = game.RaceToPlace(place);
        game.CollectRaceRewards();

        game.AssertAtRestWith(cupsAfter, coins);
        Assert.Equal(rateAfter, game.Race.AddRate, 0.001f);
    }

    [Fact]
    public void A_player_who_overtakes_the_leaders_takes_their_podium()
    {
        using var game = RaceRig.AtHall(cups: 690);
        // The first leader has 697 to 703 cups, so 700 and the 5 for a win pass him wherever in
        // that range he stands.
        game.Race.SelfCups = 700;
        game.RaceToPlace(0);
        game.CollectRaceRewards();

        Assert.Same(Player, game.RaceTab.top3Items[0].Info);
        Assert.Equal(("705", "100%"), (game.RaceTab.top3Items[0].score.Text, game.RaceTab.progressText.Text));
    }

    [Fact]
    public void The_ladder_can_be_climbed_to_the_top_tier_and_raced_there()
    {
        using var game = RaceRig.AtHall();
        var tab = game.GoToTab<PVPView>(ViewNames.Race);
        var coins = game.Coins;

        // Each step pays the award of the tier it reaches, and its rewards must be over before the
        // next step is taken.
        for (var tier = 1; tier <= RaceTiers.Top; tier++)
        {
            tab.RankUp();
            game.WaitForRaceRewards();
            coins += RaceTiers.Row(tier).Award;
        }
        coins += game.RaceToPlace(0);
        game.CollectRaceRewards();

        Assert.Equal((RaceTiers.Top, "100%"), (game.Race.Ranking, tab.progressText.Text));
        game.AssertAtRestWith(RaceTiers.Row(RaceTiers.Top).CupCount + 5, coins);
    }

    [Fact]
    public void The_tab_follows_a_new_name_and_a_restored_save()
    {
        using var game = RaceRig.AtHall(cups: 50);
        // Taken at 50 cups, before they are set to 0. Putting it back while the tab is open shows
        // whether the tab follows the save.
        var save = PlayerCenter.Instance.GetUserSave();
        game.Race.RestoreCups(0);
        var tab = game.GoToTab<PVPView>(ViewNames.Race);
        PlayerCenter.Instance.SetUserSave(save);
        game.Open<UIView>(ViewNames.Personal);
        EventCenter.Dispatch(EventEnum.ChangeName, "Robin");
        ViewManager.HideView(ViewNames.Personal);
        game.Run(0.1);

        Assert.Equal("Robin", game.RankingRows.Single(row => row.ShowsPlayer).username.Text);
        Assert.Equal(("Cup[cup2]", "62%"), (tab.cup1.Sprite!.Name, tab.progressText.Text));
        game.AssertAtRestWith(cups: 50, coins: 0);
    }
}
