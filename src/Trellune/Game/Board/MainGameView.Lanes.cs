namespace Trellune.Game;

// The lanes, and the random walk that picks one for each tile.
public sealed partial class MainGameView
{
    public const int LaneCount = LaneWalk.LaneCount;

    /// <summary>The separators between the lanes.</summary>
    public required List<Node> lines;

    /// <summary>The lanes' flashes.</summary>
    public required List<Image> PressImages;

    /// <summary>The lanes' middles from the left, measured from the middle of the screen.</summary>
    public readonly List<Vector2> raceLine = [];

    /// <summary>Picks the lane of each tile.</summary>
    public readonly LaneWalk walk = new();

    /// <summary>The lane of the next tile.</summary>
    public int raceLineIndex
    {
        get => walk.Lane;
        set => walk.Lane = value;
    }

    public int lastIndex
    {
        get => walk.LastLane;
        set => walk.LastLane = value;
    }

    /// <summary>Moves to the right in a row.</summary>
    public int switchLessRL
    {
        get => walk.RightRun;
        set => walk.RightRun = value;
    }

    /// <summary>Moves to the left in a row.</summary>
    public int switchLessLR
    {
        get => walk.LeftRun;
        set => walk.LeftRun = value;
    }

    /// <summary>The lane of the next tile.</summary>
    /// <param name="if_double">The left lane of a pair; the next call then answers its partner.</param>
    /// <param name="dontSave">Only looks, and leaves the walk where it is.</param>
    public Vector2 CalculatePos(bool if_double, bool dontSave) => raceLine[walk.Next(if_double, dontSave, Dice.Source)];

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
