using Trellune.Game;

namespace Trellune.Testing;

/// <summary>
/// Plays whatever is on the board through pointer events, going by the picture of the last frame as a player does.
/// It is a part of the scene, so it plays on the simulated clock and in a real window alike, and allocates nothing.
/// </summary>
public sealed class Bot : Component, ILateUpdate
{
    private const int FirstPointerId = 21;

    /// <summary>By pointer: the hold that it is on, and where.</summary>
    private readonly (HoldTile Tile, Vector2 Point)?[] fingers = new (HoldTile, Vector2)?[MainGameView.LaneCount];

    /// <summary>The tiles that it has let go by. Tiles are reused, so each is kept with its place on the board.</summary>
    private readonly Dictionary<Tile, Vector2> skipped = [];

    /// <summary>Seconds by which every tap is late; negative is early.</summary>
    public float TimingError { get; set; }

    /// <summary>Whether to let a tile go by, given how many have reached the line before it.</summary>
    public Func<int, bool> Misses { get; set; } = _ => false;

    /// <summary>Whether it taps the tile that a stopped board waits for, after a revive or in the tutorial.</summary>
    public bool Resumes { get; set; } = true;

    /// <summary>The tiles that it has played or let go by.</summary>
    public int TilesMet { get; private set; }

    /// <summary>The most pointers that it has needed at once: holds held, and tiles pressed in one frame.</summary>
    public int MostPointers { get; private set; }

    private static SliderManager Sliders => SliderManager.Instance;

    /// <summary>Puts a bot into the running world. Disable or destroy it to take over.</summary>
    public static Bot Start(float timingError = 0, Func<int, bool>? misses = null) =>
        World
            .Current.Root.AddChild(nameof(Bot))
            .Add(new Bot { TimingError = timingError, Misses = misses ?? (_ => false) });

    public void LateUpdate()
    {
        if (!ViewManager.IsOpenView(ViewNames.Game))
            return;
        MoveFingers();
        var board = MainGameView.Instance;
        var needed = 0;
        foreach (var finger in fingers)
            needed += finger is null ? 0 : 1;
        for (var i = 0; i < board.TileCount; i++)
            if (board.TileAt(i) is { clicked: false } tile && Wants(tile))
            {
                Press(tile);
                MostPointers = Math.Max(MostPointers, ++needed);
            }
    }

    private bool Wants(Tile tile)
    {
        if (Sliders.IsStopped)
            return Resumes && Sliders.missStatus == MissStatus.AwaitingTap && tile.is_miss_tile;

        // Due in the frame that comes nearest to the chosen moment.
        var secondsToGo = tile.DistanceToLine / Sliders.min_speed + TimingError;
        if (secondsToGo > Time.Delta / 2 || tile.calculatePos <= 0)
            return false;
        if (skipped.TryGetValue(tile, out var place) && place == tile.pos)
            return false;
        if (!Misses(TilesMet++))
            return true;
        skipped[tile] = tile.pos;
        return false;
    }

    private void Press(Tile tile)
    {
        var finger = 0;
        while (fingers[finger] is not null)
            finger++;
        var point = tile.CenterAt(tile.rt.WorldPosition.Y);
        Pointers.Current.Press(FirstPointerId + finger, point);
        if (tile is HoldTile hold)
            fingers[finger] = (hold, point);
        else
            Pointers.Current.Release(FirstPointerId + finger, point);
    }

    private void MoveFingers()
    {
        for (var finger = 0; finger < fingers.Length; finger++)
        {
            if (fingers[finger] is not var (hold, point))
                continue;
            if (hold.pressed)
                Pointers.Current.Move(FirstPointerId + finger, hold.CenterAt(point.Y));
            else
            {
                Pointers.Current.Leave(FirstPointerId + finger);
                fingers[finger] = null;
            }
        }
    }
}
