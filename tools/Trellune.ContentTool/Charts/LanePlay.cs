using Trellune.Game;
using static Trellune.Game.PressKeys;

namespace Trellune.ContentTool;

/// <summary>
/// Places a chart's tiles in lanes as the board does, by its lane walk, to find where a finger that lets go of a
/// hold has to come straight back down in the same lane.
/// </summary>
internal static class LanePlay
{
    /// <summary>In smallest gaps: the board plays a shorter hold as a tap, and makes a zig-zag of a longer one.</summary>
    public const double BoardShortestHold = 1.5;
    public const double BoardShortestZigZag = 2.87;

    /// <summary>In smallest gaps, the most that one segment of a zig-zag's band spans: a tile is twice as high as a
    /// lane is wide, and a segment leans at 75°.</summary>
    private const double ZigZagSegmentGaps = 1.866;

    /// <summary>In ms, the shortest time from a hold's release to the next tile in one of its lanes; null without one.</summary>
    public static int? ShortestRelease(IReadOnlyList<ChartEntry> chart, int seed)
    {
        var dice = new Random(seed);
        var walk = new LaneWalk();
        var starts = chart.Where(entry => entry.IsNote()).Select(entry => entry.Time).Distinct().ToList();
        var gap = starts.Zip(starts.Skip(1), (a, b) => b - a).DefaultIfEmpty(1).Min();
        var tiles = new List<(int Time, int Lane)>();
        var releases = new List<(int Time, List<int> Lanes)>();
        var ends = chart.Where(entry => entry.PressKey is HoldEnd or DoubleHoldEnd).ToList();

        foreach (var entry in chart)
        {
            switch (entry.PressKey)
            {
                case Tap or TapInHold:
                    Place(entry.Time, isPair: false);
                    break;
                case Pair or AccentPair:
                    Place(entry.Time, isPair: true);
                    break;
                case HoldStart or DoubleHoldStart:
                    Hold(entry, entry.PressKey == DoubleHoldStart);
                    break;
            }
        }

        return releases
            .SelectMany(release =>
                tiles
                    .Where(tile => tile.Time >= release.Time && release.Lanes.Contains(tile.Lane))
                    .Select(tile => tile.Time - release.Time)
                    .Take(1)
            )
            .Cast<int?>()
            .Min();

        List<int> Place(int time, bool isPair)
        {
            List<int> lanes = isPair ? [Next(pair: true), Next(pair: false)] : [Next(pair: false)];
            tiles.AddRange(lanes.Select(lane => (time, lane)));
            return lanes;
        }

        // Like the spawner, a hold takes the first end after it.
        void Hold(ChartEntry start, bool isDouble)
        {
            var end = ends.First(end => end.Time >= start.Time && end.PressKey == (isDouble ? DoubleHoldEnd : HoldEnd));
            ends.Remove(end);
            var length = (double)(end.Time - start.Time) / gap;
            if (length <= BoardShortestHold)
            {
                Place(start.Time, isDouble);
                return;
            }
            var lanes = Place(start.Time, isDouble);
            if (length > BoardShortestZigZag)
            {
                // A zig-zag leans into the lane that the walk offers next. A band of an even number of segments
                // comes back to its own lane and leaves that lane to the next tile; an odd one ends in it and
                // uses it up. Of two side by side, the left one leans into the left lane of a pair.
                var endsInOwnLane = Math.Max(1, (int)Math.Round(length / ZigZagSegmentGaps)) % 2 == 0;
                List<int> sides = isDouble ? [Next(pair: true)] : [];
                sides.Add(walk.Next(pair: false, lookOnly: endsInOwnLane, dice));
                if (!endsInOwnLane)
                    lanes = sides;
            }
            releases.Add((end.Time, lanes));
        }

        int Next(bool pair) => walk.Next(pair, lookOnly: false, dice);
    }
}
