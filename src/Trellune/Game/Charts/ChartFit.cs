namespace Trellune.Game;

/// <summary>
/// Whether a chart can be played against its song's clip: the board must neither outrun a hand nor run on for long
/// without its music. A chart that fails is refused before its board opens.
/// </summary>
public static class ChartFit
{
    /// <summary>
    /// The closest that two notes may stand, in milliseconds. The board's speed follows from the closest pair, which
    /// stands one tile height apart, so a tile is in view for about 3.1 times this gap: at 75 ms that is some 0.23 s,
    /// just what it takes to see a tile and move a finger, and 13 taps a second is as fast as a practised hand goes.
    /// The shipped songs' closest notes are twice as far apart (153 ms).
    /// </summary>
    public const float ClosestNotes = 75;

    /// <summary>
    /// Seconds by which the board may run on without its music: before it, while a slow board's first tile scrolls
    /// in from the top, and after it, while the last tile scrolls out. For longer an empty or a silent board looks
    /// like a game that has stopped. The shipped songs need none before and under one after.
    /// </summary>
    public const float LongestWait = 10;

    /// <summary>Whether the chart text reads and fits a clip of <paramref name="clipSeconds"/> on this board.</summary>
    public static bool Fits(string chart, float clipSeconds)
    {
        var reader = new JsonRead();
        try
        {
            reader.ParseENJsonToObj(chart);
        }
        catch (FormatException)
        {
            return false;
        }
        return Fits(reader.rhythms, clipSeconds);
    }

    /// <param name="rhythms">A chart as read, with its times on the board (the lead included).</param>
    public static bool Fits(IReadOnlyList<Rhythm> rhythms, float clipSeconds)
    {
        var gap = GameManager.minTimeCount(rhythms);
        if (rhythms.Count == 0 || gap < ClosestNotes || !float.IsFinite(clipSeconds))
            return false;

        // A note before the board's start is below the line already. One after the music is played in silence, and the
        // bound on the board's run after its music below ends a chart that would leave the player waiting.
        var latest = 0f;
        foreach (var entry in rhythms)
        {
            var seconds = Rhythm.ToSeconds(entry.time);
            if (!(seconds >= 0 && float.IsFinite(seconds)))
                return false;
            latest = Math.Max(latest, seconds);
        }

        // As the spawner sets the board up: a slow board starts higher and the music waits for it, and the board
        // ends when the last tile has scrolled out below the line.
        var board = BoardSetup.For(rhythms, BoardSize.Of(GameManager.Instance));
        return board.MusicWait <= LongestWait && board.EndInMusic(latest) <= clipSeconds + LongestWait;
    }
}
