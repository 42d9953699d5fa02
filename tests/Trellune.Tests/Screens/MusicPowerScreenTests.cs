/*
 * Checks the music power ladder, on which points fill levels that pay coins. Climber starts a game
 * with given progress, the strip takes an award and animates it, and completed levels open a
 * pop-up whose coins are paid when it closes. The tests follow that path to the balance, break it
 * off by restarting at different moments, and scroll the detailed column from end to end.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class MusicPowerScreenTests
{
    private static MusicPowerManager Ladder => MusicPowerManager.Instance;

    /// <summary>
    /// Points beyond a level carry over: 30 + 20 fills the 40 of level 1 and leaves 10. With 20 +
    /// 90 = 110, two levels take 100 together and 10 remain. Level 30 is the last, so its points
    /// are not taken off and may pass the goal, as in 140/120.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, "20/40", 0)]
    [InlineData(0, 30, 20, "10/40", 500)]
    [InlineData(2, 20, 90, "10/60", 500 + 750)]
    [InlineData(29, 100, 20, "120/120", 2500)]
    [InlineData(29, 120, 20, "140/120", 2500)]
    [InlineData(29, 50, 20, "70/120", 0)]
    [InlineData(28, 110, 140, "130/120", 1950 + 2500)]
    public void An_award_pays_each_level_that_it_completes(
        int levelsDone,
        int points,
        int award,
        string shown,
        int coins
    )
    {
        using var game = Climber(levelsDone, points);
        var strip = game.Open<MusicPowerPanel>(ViewNames.MusicPower);
        var sequence = Tween.Sequence();

        strip.Awarding(award, sequence);
        game.RunUntil(() => !sequence.IsActive);

        // The coins are still 0 while the pop-up is open. They are expected only after it closes
        // and the animation has had time to run.
        Assert.Equal((shown, coins > 0, 0), (strip.progressText.Text, game.IsOpen(ViewNames.GetAward), game.Coins));
        // The bar must stay within 804 units even when the points exceed the goal.
        Assert.InRange(strip.progressLine.Width, 1, 1080 - 276);
        ViewManager.HideIfOpen(ViewNames.GetAward);
        game.Run(3);
        Assert.Equal(coins, game.Coins);
    }

    [Theory]
    [InlineData("earned")]
    [InlineData("shown")]
    [InlineData("claimed")]
    public void A_levels_coins_arrive_once_whenever_the_player_quits(string moment)
    {
        // With 20 points saved, an award of 20 reaches exactly the 40 that level 1 needs.
        using var game = Climber(levelsDone: 0, points: 20);
        game.Open<MusicPowerPanel>(ViewNames.MusicPower).Awarding(20, Tween.Sequence());
        if (moment != "earned")
            game.WaitFor<GetAwardView>(ViewNames.GetAward);
        if (moment == "claimed")
            ViewManager.HideView(ViewNames.GetAward);

        // The first restart has to deliver coins that were not yet paid, and the second shows that
        // they are not delivered again.
        game.Restart();
        game.Restart();

        Assert.Equal((500, 2), (game.Coins, Ladder.targetLevel));
    }

    [Fact]
    public void The_ladder_opens_at_the_current_level_and_has_no_gaps_however_it_is_scrolled()
    {
        using var game = Climber(levelsDone: 11, points: 0);
        var strip = game.Open<MusicPowerPanel>(ViewNames.MusicPower);
        game.Tap(strip.progressLine.Parent!.Parent!);
        var column = game.WaitFor<MusicPowerDetailView>(ViewNames.MusicPowerDetail).ScrollRect;
        // Eleven levels are done, so level 12 is the current one and the only one in sight with a
        // lit outline.
        Assert.Equal(12, RowsInView().Single(row => row.outlineLight.Enabled).level);

        game.Drag(column.Node, new Vector2(0, -500), seconds: 0.1, fling: true);
        Glide();
        // Fifty wheel steps go well past either end, so the column has to stop at level 30 above
        // and at level 1 below.
        game.Wheel(column.Node, 50);
        Glide();
        Assert.Equal(30, RowsInView().Max(row => row.level));
        game.Wheel(column.Node, -50);
        Glide();
        Assert.Equal([1, 2, 3, 4, 5], RowsInView().Select(row => row.level).Order());

        void Glide()
        {
            for (var frame = 0; frame < 90; frame++)
            {
                // The rows are checked after each frame, since a gap could open for a moment while
                // rows are moved during the scroll. Levels 3 to 7 pass, as 7 - 3 equals 5 - 1; a
                // row missing between them would make the difference too large.
                game.Step();
                var levels = RowsInView().Select(row => row.level).ToList();
                Assert.True(
                    levels.Count >= 5 && levels.Max() - levels.Min() == levels.Count - 1,
                    string.Join(' ', levels)
                );
            }
        }

        // A row counts as in sight when any part of it overlaps the column, so rows cut off at the
        // edges are included.
        IEnumerable<MusicPowerItem> RowsInView() =>
            column.awardItemList.Where(row =>
                row.rt.WorldBounds.Max.Y > column.Node.WorldBounds.Min.Y
                && row.rt.WorldBounds.Min.Y < column.Node.WorldBounds.Max.Y
            );
    }

    private static TestGame Climber(int levelsDone, int points) =>
        TestGame.Bare(prepare: () =>
        {
            SdkHelper.SetInt("musicPowerLevel", levelsDone);
            SdkHelper.SetInt("musicPower", points);
        });
}
