namespace Trellune.Game;

public sealed partial class GameManager
{
    /// <summary>The gap, in milliseconds, of a chart that has none.</summary>
    private const float NoGap = 100000;

    /// <summary>Entries no further apart than this many milliseconds sound together.</summary>
    private const float SameMoment = 1;

    /// <summary>The smallest gap between two notes in milliseconds, from which the board's speed follows.</summary>
    public static float minTimeCount(IReadOnlyList<Rhythm> rhythms)
    {
        if (rhythms.Count < 2)
            return NoGap;

        var first = rhythms[1].time - rhythms[0].time;
        var smallest = first >= SameMoment ? first : NoGap;
        for (int from = 0, to; from < rhythms.Count - 1; from = to)
        {
            while (from < rhythms.Count && rhythms[from].pressKey == PressKeys.HoldStart)
                from++;
            to = from + 1;
            while (to < rhythms.Count && !CanEndGap(rhythms[to]))
                to++;
            if (to < rhythms.Count && rhythms[to].time - rhythms[from].time is > SameMoment and var gap)
                smallest = Math.Min(smallest, gap);
        }
        return smallest;

        static bool CanEndGap(Rhythm entry) =>
            entry.pressKey is not (PressKeys.ClimaxStart or PressKeys.ClimaxEnd or PressKeys.HoldEnd);
    }

    /// <summary>Changes the pivot's height and leaves the node where it is on the screen.</summary>
    public static void SetPivot(Node rectTransform, float pivoty)
    {
        var shift = new Vector2(0, (pivoty - rectTransform.Pivot.Y) * rectTransform.Height);
        var place = Vector2.Transform(shift, rectTransform.LocalMatrix);
        rectTransform.Pivot = rectTransform.Pivot with { Y = pivoty };
        rectTransform.LocalPosition = place;
    }
}
