namespace Trellune.Game;

// The lanes, and the random walk that picks one for each tile.
public sealed partial class MainGameView
{
    public const int LaneCount = 4;

    /// <summary>The two tiles of a pair stand this many lanes apart.</summary>
    private const int PairSpacing = 2;

    /// <summary>The move that would be this many in a row in one direction is turned round.</summary>
    private const int LongestRun = 3;

    /// <summary>The separators between the lanes.</summary>
    public required List<Node> lines;

    /// <summary>The lanes' flashes.</summary>
    public required List<Image> PressImages;

    /// <summary>The lanes' middles from the left, measured from the middle of the screen.</summary>
    public readonly List<Vector2> raceLine = [];

    /// <summary>The lane of the next tile.</summary>
    public int raceLineIndex = 2;

    public int lastIndex = -1;

    /// <summary>Moves to the right in a row.</summary>
    public int switchLessRL;

    /// <summary>Moves to the left in a row.</summary>
    public int switchLessLR;

    /// <summary>The lane of the next tile.</summary>
    /// <param name="if_double">The left lane of a pair; the next call then answers its partner.</param>
    /// <param name="dontSave">Only looks, and leaves the walk where it is.</param>
    public Vector2 CalculatePos(bool if_double, bool dontSave)
    {
        var lane = if_double ? raceLineIndex % PairSpacing : raceLineIndex;
        if (if_double || !dontSave)
            lastIndex = raceLineIndex;
        if (dontSave)
            return raceLine[lane];

        if (if_double)
            (raceLineIndex, switchLessRL, switchLessLR) = (lane + PairSpacing, 0, 0);
        else
            raceLineIndex += NextMove(lane);
        return raceLine[lane];
    }

    /// <summary>The lowest tile in a lane that is on the screen and still waits to be played.</summary>
    public Tile? NextTileIn(int lane)
    {
        Tile? lowest = null;
        for (var i = 0; i < TileCount; i++)
        {
            var tile = TileAt(i);
            var isOnScreen = tile.calculatePos > 0 && tile.calculatePos - Game.sliderWidth < Game.ScreenHeight;
            if (isOnScreen && !tile.clicked && LaneAt(tile.pos.X) == lane && !(lowest?.pos.Y <= tile.pos.Y))
                lowest = tile;
        }
        return lowest;
    }

    /// <summary>The lane whose middle is at an x; -1 when there is none.</summary>
    public int LaneAt(float x)
    {
        const float tolerance = 0.01f;
        for (var lane = 0; lane < raceLine.Count; lane++)
            if (MathF.Abs(raceLine[lane].X - x) <= tolerance)
                return lane;
        return -1;
    }

    /// <summary>1 for a move to the right, -1 for one to the left.</summary>
    private int NextMove(int lane)
    {
        if (lane is 0 or LaneCount - 1)
            switchLessRL = switchLessLR = 0;
        // From an inner lane the walk heads for the middle two times in three.
        var goesRight = lane switch
        {
            0 => true,
            1 => Dice.Range(-0.5f, 1) >= 0,
            2 => Dice.Range(-1, 0.5f) >= 0,
            _ => false,
        };
        (switchLessRL, switchLessLR) = goesRight ? (switchLessRL + 1, 0) : (0, switchLessLR + 1);
        if (Math.Max(switchLessRL, switchLessLR) >= LongestRun)
            (goesRight, switchLessRL, switchLessLR) = (!goesRight, 0, 0);
        return goesRight ? 1 : -1;
    }

    private void LayOutLanes()
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var x = (lane + 0.5f) * Game.sliderWidth - Game.ScreenWidth / 2;
            raceLine.Add(new Vector2(x, Game.ScreenHeight / 2 + Game.sliderWidth));
            PressImages[lane].Node.X = x;
            PressImages[lane].Node.Size = new Vector2(Game.sliderWidth, Game.ScreenHeight);
        }
        for (var i = 0; i < lines.Count; i++)
            (lines[i].X, lines[i].Height) = (Game.sliderWidth * (i + 1), Game.ScreenHeight);
    }
}
