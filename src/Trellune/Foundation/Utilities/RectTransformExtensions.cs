namespace Trellune.Foundation;

/// <summary>Anchors and pivots by name.</summary>
public static class RectTransformExtensions
{
    private const float SamePointDistanceSquared = 1e-10f;
    private const int PointsPerRow = 3;

    public static void SetAnchor(this Node source, AnchorPresets allign, float offsetX = 0, float offsetY = 0)
    {
        source.Position = new Vector2(offsetX, offsetY);
        if (Anchors(allign) is var (min, max))
            source.SetAnchors(min, max);
    }

    public static void SetPivot(this Node source, PivotPresets preset) => source.Pivot = Point(preset);

    /// <summary>The preset of the node's anchors, or the centre when none fits.</summary>
    public static AnchorPresets GetAnchorPresets(this Node source) =>
        Enum.GetValues<AnchorPresets>()
            .FirstOrDefault(
                preset =>
                    Anchors(preset) is var (min, max) && Same(min, source.AnchorMin) && Same(max, source.AnchorMax),
                AnchorPresets.MiddleCenter
            );

    /// <summary>The preset of the node's pivot, or the centre when none fits.</summary>
    public static PivotPresets GetPivotPresets(this Node source) =>
        Enum.GetValues<PivotPresets>()
            .FirstOrDefault(preset => Same(Point(preset), source.Pivot), PivotPresets.MiddleCenter);

    private static (Vector2 Min, Vector2 Max)? Anchors(AnchorPresets preset) =>
        preset switch
        {
            // The nine single points have the same numbers in both enumerations.
            <= AnchorPresets.BottomRight => Between((PivotPresets)preset, (PivotPresets)preset),
            AnchorPresets.VertStretchLeft => Between(PivotPresets.BottomLeft, PivotPresets.TopLeft),
            AnchorPresets.VertStretchRight => Between(PivotPresets.BottomRight, PivotPresets.TopRight),
            AnchorPresets.VertStretchCenter => Between(PivotPresets.BottomCenter, PivotPresets.TopCenter),
            AnchorPresets.HorStretchTop => Between(PivotPresets.TopLeft, PivotPresets.TopRight),
            AnchorPresets.HorStretchMiddle => Between(PivotPresets.MiddleLeft, PivotPresets.MiddleRight),
            AnchorPresets.HorStretchBottom => Between(PivotPresets.BottomLeft, PivotPresets.BottomRight),
            AnchorPresets.StretchAll => Between(PivotPresets.BottomLeft, PivotPresets.TopRight),
            _ => null,
        };

    private static (Vector2, Vector2) Between(PivotPresets min, PivotPresets max) => (Point(min), Point(max));

    /// <summary>The presets are numbered in reading order, over a grid of three by three.</summary>
    private static Vector2 Point(PivotPresets preset)
    {
        var (row, column) = Math.DivRem((int)preset, PointsPerRow);
        return new Vector2(column / 2f, 1 - row / 2f);
    }

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointDistanceSquared;
}
