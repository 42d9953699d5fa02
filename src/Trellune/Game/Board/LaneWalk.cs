namespace Trellune.Game;

/// <summary>
/// The random walk that picks each tile's lane, counted from the left. From an inner lane it heads for the middle two
/// times in three, it never makes three moves in a row in one direction, and a single tile never takes the lane of the
/// tile before it.
/// </summary>
public sealed class LaneWalk
{
    public const int LaneCount = 4;

    /// <summary>The two tiles of a pair stand this many lanes apart.</summary>
    private const int PairSpacing = 2;

    /// <summary>The move that would be this many in a row in one direction is turned round.</summary>
    private const int LongestRun = 3;

    /// <summary>The lane of the next tile.</summary>
    public int Lane = 2;

    /// <summary>The lane before the last call that moved on; -1 at first.</summary>
    public int LastLane = -1;

    /// <summary>Moves to the right in a row.</summary>
    public int RightRun;

    /// <summary>Moves to the left in a row.</summary>
    public int LeftRun;

    /// <summary>The lane of the next tile.</summary>
    /// <param name="pair">The left lane of a pair; the next call then answers its partner.</param>
    /// <param name="lookOnly">Only looks, and leaves the walk where it is.</param>
    /// <param name="dice">Where the moves from an inner lane are drawn.</param>
    public int Next(bool pair, bool lookOnly, Random dice)
    {
        var lane = pair ? Lane % PairSpacing : Lane;
        if (pair || !lookOnly)
            LastLane = Lane;
        if (lookOnly)
            return lane;

        if (pair)
            (Lane, RightRun, LeftRun) = (lane + PairSpacing, 0, 0);
        else
            Lane += Move(lane, dice);
        return lane;
    }

    /// <summary>1 for a move to the right, -1 for one to the left.</summary>
    private int Move(int lane, Random dice)
    {
        if (lane is 0 or LaneCount - 1)
            RightRun = LeftRun = 0;
        // From an inner lane the walk heads for the middle two times in three.
        var goesRight = lane switch
        {
            0 => true,
            1 => Between(-0.5f, 1, dice) >= 0,
            2 => Between(-1, 0.5f, dice) >= 0,
            _ => false,
        };
        (RightRun, LeftRun) = goesRight ? (RightRun + 1, 0) : (0, LeftRun + 1);
        if (Math.Max(RightRun, LeftRun) >= LongestRun)
            (goesRight, RightRun, LeftRun) = (!goesRight, 0, 0);
        return goesRight ? 1 : -1;
    }

    /// <summary>A real from <paramref name="from"/> to <paramref name="to"/>, drawn as <see cref="Dice"/> draws it.</summary>
    private static float Between(float from, float to, Random dice) => float.Lerp(from, to, dice.NextSingle());
}
