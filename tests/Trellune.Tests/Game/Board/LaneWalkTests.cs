using Trellune.Game;

namespace Trellune.Tests;

public class LaneWalkTests
{
    /// <summary>Rolls that send the walk from an inner lane to the left, or to the right.</summary>
    private const float Left = 0.1f;
    private const float Right = 0.9f;

    [Theory]
    // From an edge the walk turns back without a roll, and the runs start afresh.
    [InlineData(0, 0, 2, Left, 1, 1, 0)]
    [InlineData(3, 2, 0, Right, 2, 0, 1)]
    // From an inner lane the roll decides.
    [InlineData(1, 0, 0, Left, 0, 0, 1)]
    [InlineData(1, 0, 1, Right, 2, 1, 0)]
    [InlineData(2, 1, 0, Right, 3, 2, 0)]
    [InlineData(2, 0, 0, Left, 1, 0, 1)]
    // The third move in a row one way is turned round.
    [InlineData(1, 2, 0, Right, 0, 0, 0)]
    [InlineData(2, 0, 2, Left, 3, 0, 0)]
    public void A_single_tile_takes_the_lane_and_moves_the_walk_one_lane_on(
        int lane,
        int rightRun,
        int leftRun,
        float roll,
        int nextLane,
        int nextRightRun,
        int nextLeftRun
    )
    {
        var walk = new LaneWalk
        {
            Lane = lane,
            RightRun = rightRun,
            LeftRun = leftRun,
        };

        Assert.Equal(lane, walk.Next(pair: false, lookOnly: false, new Rolls(roll)));

        Assert.Equal(
            (nextLane, nextRightRun, nextLeftRun, lane),
            (walk.Lane, walk.RightRun, walk.LeftRun, walk.LastLane)
        );
    }

    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 3)]
    public void A_pair_takes_a_left_lane_and_the_next_tile_its_partner(int lane, int left, int partner)
    {
        var walk = new LaneWalk { Lane = lane, RightRun = 2 };
        var rolls = new Rolls(Right);

        Assert.Equal(left, walk.Next(pair: true, lookOnly: true, rolls));
        Assert.Equal((lane, 2), (walk.Lane, walk.RightRun));
        Assert.Equal(left, walk.Next(pair: true, lookOnly: false, rolls));
        Assert.Equal(partner, walk.Next(pair: false, lookOnly: true, rolls));
        Assert.Equal(partner, walk.Next(pair: false, lookOnly: false, rolls));
        Assert.Equal(0, walk.LeftRun + walk.RightRun - 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2026)]
    public void A_long_walk_never_repeats_a_lane_nor_runs_three_lanes_one_way_and_heads_for_the_middle(int seed)
    {
        const int steps = 20_000;
        var walk = new LaneWalk();
        var dice = new Random(seed);
        var lanes = Enumerable.Range(0, steps).Select(_ => walk.Next(pair: false, lookOnly: false, dice)).ToList();

        var moves = lanes.Zip(lanes.Skip(1), (from, to) => to - from).ToList();
        Assert.All(moves, move => Assert.Equal(1, Math.Abs(move)));
        Assert.DoesNotContain(
            moves.Zip(moves.Skip(1), moves.Skip(2)),
            run => run.First == run.Second && run.Second == run.Third
        );
        var fromInnerLanes = lanes.Zip(moves).Where(step => step.First is 1 or 2).ToList();
        var inwards = fromInnerLanes.Count(step => step.Second == (step.First == 1 ? 1 : -1));
        // Two in three by the roll, and a few more where a third move outwards is turned round.
        Assert.InRange(inwards / (double)fromInnerLanes.Count, 0.67, 0.8);
    }

    /// <summary>Dice that roll the same number every time.</summary>
    private sealed class Rolls(float value) : Random
    {
        public override float NextSingle() => value;
    }
}
