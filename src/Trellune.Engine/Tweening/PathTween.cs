/*
 * Moves a value along waypoints flattened into a line of points, each stored with its distance
 * from the start. Begin reads the start and builds the line once the delay is over; Show turns the
 * eased share into a distance and finds the stretch that holds it. OnReset undoes Begin, so a
 * restart sets out from where the value is then.
 */
namespace Trellune.Engine;

public enum PathShape
{
    Straight,
    CatmullRom,
}

/// <summary>Moves a point from where it is through a list of points, at an even pace before easing.</summary>
internal sealed class PathTween : Tween
{
    private const int StepsPerCurve = 10;

    private readonly Func<Vector2> get;
    private readonly Action<Vector2> set;
    private readonly List<Vector2> waypoints;
    private readonly PathShape shape;
    private readonly List<(Vector2 Point, float Distance)> line = [];

    /// <summary>Whether the start was put before the points, to be taken out again on a restart.</summary>
    private bool addedStart;

    public PathTween(
        object target,
        Func<Vector2> get,
        Action<Vector2> set,
        IEnumerable<Vector2> points,
        float seconds,
        PathShape shape
    )
        : base(target, Ease.OutQuad)
    {
        (this.get, this.set, this.shape) = (get, set, shape);
        // A copy, as Begin and OnReset insert and remove the start in it.
        waypoints = [.. points];
        Duration = Math.Max(0, seconds);
    }

    private protected override void OnReset()
    {
        if (addedStart)
            waypoints.RemoveAt(0);
        addedStart = false;
        line.Clear();
    }

    private protected override void Begin()
    {
        var start = get();
        if (waypoints.Count == 0 || waypoints[0] != start)
        {
            waypoints.Insert(0, start);
            addedStart = true;
        }

        line.Add((start, 0));
        var steps = shape == PathShape.CatmullRom ? StepsPerCurve : 1;
        for (var leg = 0; leg < waypoints.Count - 1; leg++)
        for (var step = 1; step <= steps; step++)
        {
            // The last step takes the waypoint itself, so rounding can't move it.
            var point = step == steps ? waypoints[leg + 1] : OnCurve(leg, (float)step / steps);
            line.Add((point, line[^1].Distance + Vector2.Distance(line[^1].Point, point)));
        }
    }

    private protected override void Show(double share)
    {
        var distance = Ease.At((float)share) * line[^1].Distance;
        // A back ease can give a distance below 0, which extends the first stretch backwards; one
        // beyond the total stops at the last point.
        for (var i = 1; i < line.Count && share < 1; i++)
        {
            var (from, to) = (line[i - 1], line[i]);
            // Stretches without length are passed over, as they would divide by zero below.
            if (distance >= to.Distance || to.Distance == from.Distance)
                continue;
            set(Vector2.Lerp(from.Point, to.Point, (distance - from.Distance) / (to.Distance - from.Distance)));
            return;
        }
        set(line[^1].Point);
    }

    private Vector2 OnCurve(int leg, float t)
    {
        var (a, b, c, d) = (Waypoint(leg - 1), Waypoint(leg), Waypoint(leg + 1), Waypoint(leg + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// The end points stand in for the neighbours they lack: on the first leg, a and b are both
    /// waypoint 0.
    /// </summary>
    private Vector2 Waypoint(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)];
}
