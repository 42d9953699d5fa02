/*
 * Numbers nine pivots row by row, because Point computes coordinates from the number: BottomLeft,
 * 6, gives row 2, column 0, hence (0, 0).
 */
namespace Trellune.Foundation;

public enum PivotPresets
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
