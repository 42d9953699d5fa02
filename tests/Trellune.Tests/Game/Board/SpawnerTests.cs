/*
 * Checks the tiles that the board makes from a chart: their kind, time, lane and shape, and the
 * highest score they allow. SpawnAll opens the chart and empties the queue of entries into tiles
 * without playing the song. Most charts begin with the same two taps, which fix the speed and so
 * turn times into known lengths.
 */
using Trellune.Game;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public class SpawnerTests
{
    /// <summary>Two taps 250 ms apart, which make the board move 2160 units a second.</summary>
    private static readonly Entry[] Opening = Taps(2, gap: 250);

    /// <summary>
    /// At 2160 units a second, 710 ms make 1533.6 units and 720 ms make 1555.2, and the zig-zag
    /// begins between them. Skin1 has no zig-zag pictures, so the same length stays a plain hold
    /// there.
    /// </summary>
    [Theory]
    [InlineData(350, "DefaultSkin", typeof(LightSlider))]
    [InlineData(400, "DefaultSkin", typeof(LongSlider))]
    [InlineData(710, "DefaultSkin", typeof(LongSlider))]
    [InlineData(720, "DefaultSkin", typeof(SpecialLongSlider))]
    [InlineData(720, "Skin1", typeof(LongSlider))]
    public void A_holds_length_and_the_skin_decide_its_kind(float length, string skin, Type kind)
    {
        using var game = TestGame.PastTutorial();
        SkinManager.Instance.UseSkin(skin);

        Assert.IsType(kind, SpawnAll(game, Of(Opening, Hold(1000, 1000 + length))).Last());
    }

    [Fact]
    public void Odd_entries_are_consumed_without_harm()
    {
        using var game = TestGame.PastTutorial();
        var chart = Of(
            Opening,
            Mark(500, "unknown"),
            Tap(1000),
            Tap(950), // would reach into the tile before it
            Mark(2000, PressKeys.HoldStart), // has no end, and lasts until the next entry
            Tap(2500),
            Mark(3000, PressKeys.HoldStart)
        );

        var tiles = SpawnAll(game, chart);

        Assert.Equal([0, 0.25f, 1, 2, 2.5f, 3], tiles.Select(tile => tile.startTime));
        // The hold at 2000 lasts until 2500, hence 0.5 s. Single also shows that the hold at 3000,
        // with no entry after it, becomes another kind of tile.
        Assert.Equal(0.5f, Assert.Single(tiles.OfType<LongSlider>()).longtimeuse);
    }

    [Fact]
    public void Single_tiles_walk_a_lane_at_a_time_and_never_thrice_the_same_way()
    {
        using var game = TestGame.PastTutorial();

        var lanes = SpawnAll(game, Of(Taps(200))).ConvertAll(tile => game.Board.LaneAt(tile.pos.X));

        var moves = lanes.Zip(lanes.Skip(1), (from, to) => to - from).ToList();
        Assert.All(moves, move => Assert.Equal(1, Math.Abs(move)));
        // Each move is 1 or -1, so three of them add up to 3 or -3 only when all go the same way.
        Assert.All(Enumerable.Range(0, moves.Count - 2), i => Assert.NotEqual(3, Math.Abs(moves[i..(i + 3)].Sum())));
        Assert.Equal([0, 1, 2, 3], lanes.Distinct().Order());
    }

    [Fact]
    public void Pairs_stand_two_lanes_apart_and_double_zig_zags_keep_to_their_halves()
    {
        using var game = TestGame.PastTutorial();
        var doubles = Enumerable
            .Range(1, 12)
            .SelectMany(i => Pair(2000 * i).Concat(DoubleHold(2000 * i + 500, 2000 * i + 1500)));

        // The two opening taps are skipped. Tiles are sorted by height and then from left to
        // right, so each chunk is one row with its left tile first.
        var rows = SpawnAll(game, Of(Opening, doubles)).Skip(2).Chunk(2).ToList();

        Assert.All(rows, row => Assert.Equal(540, row[1].pos.X - row[0].pos.X));
        Assert.All(
            rows.SelectMany(row => row).OfType<SpecialLongSlider>(),
            band => Assert.Equal(Math.Sign(band.pos.X), Math.Sign(band.pos.X + band.middleGroup[0].XAt(1)))
        );
    }

    /// <summary>
    /// Cuts fall every 1007.7 units. Of 2600, the remaining 584.7 make a third segment, but of 2400
    /// only 384.6 would remain, so the second grows to 1392.3. Each segment crosses one lane of
    /// 270, so three end 270 aside and two end back at 0.
    /// </summary>
    [Theory]
    [InlineData(2600, new[] { 1007.7f, 1007.7f, 584.7f }, 270)]
    [InlineData(2400, new[] { 1007.7f, 1392.3f }, 0)]
    public void A_zig_zag_is_cut_into_segments_and_the_next_tile_stands_beside_its_end(
        float height,
        float[] lengths,
        float endsAside
    )
    {
        using var game = TestGame.PastTutorial();

        var tiles = SpawnAll(game, Of(Opening, Hold(1000, 1000 + height / 2.16f), Tap(3000)));

        var band = Assert.IsType<SpecialLongSlider>(tiles[2]);
        Assert.Equal(lengths, band.middleGroup.Select(segment => MathF.Round(segment.length, 1)));
        var end = band.middleGroup[^1].XAt(1);
        Assert.Equal(endsAside, Math.Abs(end));
        Assert.Equal(270, Math.Abs(tiles[3].pos.X - band.pos.X - end));
    }

    [Fact]
    public void The_maximum_score_counts_taps_presses_and_ticks()
    {
        using var game = TestGame.PastTutorial();
        Entry[] holdWithTap =
        [
            new(5000, PressKeys.HoldStart),
            new(5300, PressKeys.TapInHold),
            new(5650, PressKeys.HoldEnd),
        ];

        game.OpenChart(Of(Opening, Pair(500), Hold(1000, 2000), DoubleHold(3000, 4000), holdWithTap, Hold(6000, 6250)));

        // A tap gives 10, and a hold gives 5 for the press plus its ticks: 8 for 1000 ms, 4 for
        // 650 ms. The tap inside a hold adds 10, and the 250 ms hold is short enough to count as a
        // tap.
        Assert.Equal(20 + 20 + (5 + 8) + 2 * (5 + 8) + (5 + 4 + 10) + 10, game.Board.starLine.max_total_point);
    }

    /// <summary>Turns a whole chart into tiles, from the lowest to the highest.</summary>
    private static List<Tile> SpawnAll(TestGame game, string chart)
    {
        game.OpenChart(chart);
        // Each call takes entries off the queue, so the loop ends when it is empty or gone.
        while (game.Sliders.rhythms is { Count: > 0 } queue)
            game.Sliders.CreateSliders(queue);
        return [.. game.Tiles.OrderBy(tile => tile.pos.Y).ThenBy(tile => tile.pos.X)];
    }
}
