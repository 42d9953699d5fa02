namespace Trellune.Game;

/// <summary>
/// How a chart sets the board up on a screen of a given size: the spawner plays it so, and <see cref="ChartFit"/>
/// judges it so. Lengths are canvas units and times seconds.
/// </summary>
public readonly record struct BoardSetup
{
    private BoardSetup(BoardSize size, float speed, float firstY)
    {
        Size = size;
        Speed = speed;
        FirstY = firstY;
        // A slow board starts further up, so that its first tile scrolls in from the top like the others.
        var room = size.ScreenHeight - size.LineHeight;
        Shift = Math.Max(0, room - (firstY - size.LaneWidth));
    }

    public BoardSize Size { get; }

    /// <summary>Canvas units per second.</summary>
    public float Speed { get; }

    /// <summary>The board y of the first tile.</summary>
    public float FirstY { get; }

    /// <summary>How far above the judgement line the board starts beyond the usual.</summary>
    public float Shift { get; }

    /// <summary>The board's y as it starts.</summary>
    public float Top => Size.LineHeight + Shift;

    /// <summary>Seconds for which the music waits while a slow board's first tile scrolls in.</summary>
    public float MusicWait => Shift / Speed;

    /// <summary>Seconds from the board's start to the music's.</summary>
    public float MusicDelay => Rhythm.ToSeconds(Rhythm.Lead) + MusicWait;

    /// <summary>The two closest notes of the chart stand one tile height apart.</summary>
    public static BoardSetup For(IReadOnlyList<Rhythm> rhythms, BoardSize size)
    {
        var speed = size.TileHeight / Rhythm.ToSeconds(GameManager.minTimeCount(rhythms));
        var first = rhythms.Count > 0 ? Rhythm.ToSeconds(rhythms[0].time) : 0;
        return new BoardSetup(size, speed, first * speed);
    }

    /// <summary>The board's y once the last tile, <paramref name="lastSeconds"/> into the board, has left it.</summary>
    public static float EndY(float speed, float lastSeconds, float tileHeight) => -(speed * lastSeconds + tileHeight);

    /// <summary>Seconds into the music at which the board ends, as its last tile scrolls out below the line.</summary>
    /// <param name="lastSeconds">The last tile's time on the board, the lead included.</param>
    public float EndInMusic(float lastSeconds) =>
        (Top - EndY(Speed, lastSeconds, Size.TileHeight)) / Speed - MusicDelay;
}
