using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public class StarLineTests
{
    [Fact]
    public void A_perfect_song_ends_with_every_star_that_its_score_has_reached()
    {
        // The pair at the end carries the score across the last mark, and no hit follows it.
        using var game = TestGame.Playing(Of(Taps(4, gap: 400), Hold(1600, 2400), Pair(2400)));
        Bot.Start();
        var stars = game.Board.starLine;

        game.RunUntil(() => game.Score == stars.max_total_point);
        Assert.Equal(2, stars.starcount);
        game.RunUntil(() => game.Board.AccomplishedCg.Alpha > 0);

        Assert.Equal(3, stars.starcount);
    }

    [Fact]
    public void A_lost_song_keeps_the_stars_that_its_hits_lit()
    {
        // Tap until the marker has passed a mark whose star waits for the next hit, and then let that hit go by.
        using var game = TestGame.Playing(Of(Taps(40)));
        game.Manager.configCenter.PlayNum = 2;
        var stars = game.Board.starLine;
        while (stars.starcount == 0 || stars.movingpoint.X < stars.stars[stars.starcount].X)
        {
            game.Tap(game.RunUntilTileIsDue());
            game.Run(0.15);
        }
        var lit = stars.starcount;

        game.RunUntil(() => game.IsOpen(ViewNames.Settlement));
        game.Run(3);

        Assert.Equal(lit, game.View<SettlementView>(ViewNames.Settlement).stars.Count(star => star.Alpha > 0));
        Assert.Equal(["开始", "失败"], game.EventsNamed("level").Select(report => report["level_status"]));
    }

    [Theory]
    [InlineData(0, new[] { 10 }, 0)] // a chart without playable entries
    [InlineData(100, new[] { 25 }, 0.25)]
    [InlineData(100, new[] { 50, 150 }, 0.5)] // more than the maximum leaves the bar where it was
    public void The_bar_fills_with_the_share_of_the_maximum_score(int maximum, int[] scores, float share)
    {
        using var game = TestGame.Playing(Of(Taps(2)));
        var bar = game.Board.starLine;
        bar.max_total_point = maximum;

        foreach (var score in scores)
        {
            bar.moveLine(score);
            game.Run(0.2);
        }

        Assert.Equal(share * bar.selfRt.Width, bar.movingpoint.X, 0.01);
        Assert.Equal(share * bar.selfRt.Width, bar.line.Width, 0.01);
    }

    [Fact]
    public void A_great_after_a_perfect_stops_its_sparks_and_a_miss_has_a_picture_of_its_own()
    {
        using var game = TestGame.Playing(Of(Taps(2)));
        var score = game.Board.pointCount;

        score.addPoint(10, PointCount.Perfect);
        Assert.True(score.perfectParticle.IsEmitting);
        score.addPoint(5, PointCount.Great);
        Assert.Equal((false, score.great), (score.perfectParticle.IsEmitting, score.evaluationImg.Sprite));
        score.EffectChange(PointCount.Miss);

        Assert.Same(score.miss, score.evaluationImg.Sprite);
        Assert.Equal("15", score.text.Text);
    }
}
