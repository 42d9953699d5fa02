/*
 * Selects the tilt ScreenVibration shakes with: BLOCK about x and y, the stronger BOOM about x
 * alone.
 */
namespace Trellune.Foundation;

public enum ScreenVibType
{
    BLOCK = 0,
    BOOM = 1,
}
