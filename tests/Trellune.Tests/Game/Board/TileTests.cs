/*
 * Plays short charts on a simulated board and checks what taps, holds and misses do to the score,
 * the lives and the look of the board. A test builds a chart, starts a game on it with
 * TestGame.Playing and then moves game time itself through Step, Run and RunUntil, so the waits
 * decide what has happened when an assertion runs. Input comes from explicit Tap, Press and
 * Release calls or from Bot.Start. The hold tests begin through AtHold, which plays two taps
 * first, so their expected totals start at 20.
 */
using Trellune.Game;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

// Taps(2) opens each chart: the board then moves 1080 units a second.
public class TileTests
{
    /// <summary>
    /// A lane is 270 units wide, so the rows stand one unit to either side of that limit, before
    /// the line (positive) and past it (negative): 269 still earns 10, 271 only 5.
    /// </summary>
    [Theory]
    [InlineData(1000, 5)]
    [InlineData(271, 5)]
    [InlineData(269, 10)]
    [InlineData(-269, 10)]
    [InlineData(-271, 5)]
    public void A_tap_is_perfect_within_one_lane_width_of_the_line(float distance, int points)
    {
        using var game = TestGame.Playing(Of(Taps(2)));
        // The run stops roughly 30 units early, and the step then covers exactly what is left. At
        // 1080 units a second, 30 units take about 0.028 s. Without the margin the tile could
        // already be past the wanted distance, and the step would have to be negative.
        var tile = game.RunUntilTileIsDue(distance + 30);
        game.Step((tile.DistanceToLine - distance) / game.Sliders.min_speed);

        game.Tap(tile);
        // The second tap on the same tile must add nothing, since the text is compared with the
        // points of one hit.
        game.Tap(tile);

        var score = game.Board.pointCount;
        Assert.Equal($"{points}", score.text.Text);
        Assert.Same(points == 10 ? score.perfect : score.great, score.evaluationImg.Sprite);
    }

    [Fact]
    public void Every_hit_pulses_the_score_and_pops_its_evaluation_again()
    {
        using var game = TestGame.Playing(Of(Taps(2)));
        var score = game.Board.pointCount;

        // Three rounds with the same expected peaks show that the pulse starts again from rest and
        // does not build up. The text peaks at 123/103, about 1.19, after 0.2 s and is back at 1
        // after 0.5 s. It grows through the node's scale, so the font size is still 103 at the
        // end.
        for (var hit = 1; hit <= 3; hit++)
        {
            score.addPoint(5, PointCount.Perfect);
            game.Step(0.2);
            Assert.Equal((103f + 20) / 103, score.text.Node.Scale.X, 0.001);
            Assert.Equal(1.1f, score.evaluation.Scale.X, 0.001);
            game.Step(0.3);
            Assert.Equal(Vector2.One, score.text.Node.Scale);
            Assert.Equal(1, score.evaluation.Scale.X, 0.001);
        }

        Assert.Equal("15", score.text.Text);
        Assert.Equal(103, score.text.FontSize);
    }

    [Fact]
    public void A_hit_in_a_climax_flashes_the_wave_of_the_skin_there_is_now()
    {
        using var game = TestGame.Playing(Of(Taps(2)));
        var board = game.Board;

        foreach (var skin in new[] { "Skin7", "Skin1" })
        {
            board.SetSkin(skin);
            // The wave is read after SetSkin, because the flash has to appear on the wave that
            // belongs to the skin just set.
            var wave = board.audioVisualizationCg;
            board.ClickEffect(climax: true, playClimaxEffectParticle: false);
            game.Step(0.2);
            Assert.Equal(1, wave.Alpha, 0.01);
            game.Step(0.5);
            Assert.Equal(0, wave.Alpha, 0.01);
        }
    }

    [Fact]
    public void Every_tile_that_gets_past_costs_one_life()
    {
        using var game = TestGame.Playing(Of(Pair(0), Taps(2, from: 500)));
        // The bot lets tiles 0 and 1 go, which are the pair, and plays the two taps after it.
        // Those give 2 x 10 = 20 points, while the lives fall from 3 to 1.
        Bot.Start(misses: tile => tile < 2);

        game.RunUntil(() => game.Score == 20);
        game.Run(1.5);

        Assert.Equal(1, game.Sliders.life);
        Assert.Equal([true, false, false], game.Board.lifes.Select(icon => icon.Color == Color.White));
        Assert.Empty(game.Tiles);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_hold_earns_a_point_for_every_tenth_of_a_second_begun(int frameRate)
    {
        using var game = AtHold(Hold(1500, 2800), new TestOptions { FrameRate = frameRate });
        var hold = (HoldTile)game.RunUntilTileIsDue();

        game.Press(hold);
        game.Run(0.22);
        game.Release();
        game.Run(0.5);

        // 20 from the opening taps, 5 for the press and 3 for the tenths begun in 0.22 s (at 0,
        // 0.1 and 0.2). The half second after the release adds nothing, and both frame rates must
        // reach the same sum.
        Assert.Equal(20 + 5 + 3, game.Score);
        Assert.Equal("+8", hold.text.Text);
        Assert.Equal(103, game.Board.pointCount.text.FontSize);
    }

    [Fact]
    public void A_second_finger_keeps_a_hold_pressed_until_its_bar_is_full()
    {
        using var game = AtHold(Hold(1500, 2800));
        var hold = (HoldTile)game.RunUntilTileIsDue();

        game.Press(hold, id: 1);
        game.Press(hold, id: 2);
        game.Release(id: 1);
        game.Run(0.9);
        Assert.True(hold.pressed);
        // After 1.4 s the bar is full, which ends the hold although finger 2 is still down. The
        // tenths stop at 11 for the same reason.
        game.Run(0.5);

        Assert.False(hold.pressed);
        Assert.Equal(20 + 5 + 11, game.Score);
    }

    [Fact]
    public void A_finger_that_lifts_long_after_its_hold_does_not_end_the_one_that_reuses_the_tile()
    {
        using var game = AtHold([.. Hold(1500, 2400), .. Hold(5000, 5900), .. Hold(8500, 9400)]);
        var first = (HoldTile)game.RunUntilTileIsDue();
        game.Press(first, id: 1);

        // Finger 1 stays down while finger 2 plays the holds that follow, until the board hands
        // out the very same tile object again. Only then can the late release of finger 1 be
        // mistaken for one that concerns the new hold.
        while (game.RunUntilTileIsDue() is var hold && hold != first)
        {
            game.Press(hold, id: 2);
            game.Release(id: 2);
        }
        game.Press(first, id: 2);
        game.Release(id: 1);

        Assert.True(first.pressed);
    }

    [Fact]
    public void The_fingers_on_a_double_hold_come_and_go_independently()
    {
        using var game = AtHold(DoubleHold(1500, 2800));
        game.RunUntilTileIsDue();
        var holds = game.Board.LongSliders.ToArray();

        game.Press(holds[0], id: 1);
        game.Press(holds[1], id: 2);
        game.Run(0.4);
        game.Release(id: 1);
        game.Run(1);

        // The first hold was let go after 0.4 s, when its fifth tenth had just begun; the second
        // ran on until its bar was full at 11. Letting go early costs no life.
        Assert.Equal([5 + 5, 5 + 11], holds.Select(hold => hold.point));
        Assert.Equal(3, game.Sliders.life);
    }

    [Fact]
    public void A_finger_that_stays_put_slides_off_a_zig_zag()
    {
        using var game = AtHold(Hold(1500, 4000));
        var band = (SpecialLongSlider)game.RunUntilTileIsDue();

        game.Press(band);
        game.RunUntil(() => !band.pressed);

        // The band moves half its width aside in about half a second.
        Assert.InRange(band.timepassed, 0.4, 0.7);
        // The finger is still down, but once the band has slipped away the remaining 3 s must earn
        // nothing. The bounds of 4 and 7 tenths match the 0.4 to 0.7 s allowed above.
        game.Run(3);
        Assert.InRange(game.Score, 20 + 5 + 4, 20 + 5 + 7);
    }

    [Fact]
    public void A_held_tile_earns_nothing_while_the_board_stands()
    {
        using var game = AtHold(Hold(1500, 2800));
        game.Press(game.RunUntilTileIsDue());

        // Pausing and resuming at once leaves the board standing for a while. The 2.5 s that
        // follow are longer than the whole 1.3 s hold, yet the score stays at the taps plus the 5
        // for the press.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Run(2.5);

        Assert.Equal(20 + 5, game.Score);
    }

    [Fact]
    public void The_climax_look_follows_the_first_hit_inside_and_after_it()
    {
        using var game = TestGame.Playing(
            Of(
                Taps(2),
                Mark(1000, PressKeys.ClimaxStart),
                Taps(3, 1000),
                Mark(2500, PressKeys.ClimaxEnd),
                Taps(4, 2500)
            )
        );
        Bot.Start();

        (int Score, bool InClimax)[] expected = [(20, false), (30, true), (50, true), (60, false)];
        // The look changes with hits and not with the marks: 20 is the last hit before the climax,
        // 30 the first inside it, 50 the last inside and 60 the first after. The 0.35 s give the
        // change time to reach the tiles.
        foreach (var (score, inClimax) in expected)
        {
            game.RunUntil(() => game.Score == score);
            game.Run(0.35);
            Assert.Equal(inClimax, game.Sliders.inClimax);
            Assert.All(game.Tiles, tile => Assert.Equal(inClimax, tile.deco.Sprite!.Name.Contains("climax")));
        }
        game.Run(1);
        Assert.False(game.Board.climaxCanvasGroup.Node.Active);
    }

    [Fact]
    public void A_star_lights_once_with_the_hit_after_its_mark_even_when_that_is_a_pair()
    {
        using var game = TestGame.Playing(Of(Taps(4), Pair(2000), Taps(5, from: 2500)));
        Bot.Start();

        game.RunUntil(() => game.Score == 40);
        game.Run(0.3);
        Assert.Equal(0, game.Board.starLine.starcount);
        // The pair falls into this second wait. Its two hits together may light only one star, so
        // the count goes from 0 to 1.
        game.Run(0.4);

        Assert.Equal(1, game.Board.starLine.starcount);
    }

    /// <summary>A game in which two taps have been played, and the holds come next.</summary>
    private static TestGame AtHold(Entry[] holds, TestOptions? options = null)
    {
        // The holds must start after both taps, as the charts here do with 1500. Both taps are
        // played on the line for 10 points each. The caller owns the returned game and disposes of
        // it.
        var game = TestGame.Playing(Of(Taps(2), holds), options);
        game.Tap(game.RunUntilTileIsDue());
        game.Tap(game.RunUntilTileIsDue());
        return game;
    }
}
