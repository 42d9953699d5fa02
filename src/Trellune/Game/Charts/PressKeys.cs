/*
 * Names the strings a Rhythm's pressKey can hold; changing a value here leaves existing chart
 * entries with the old spelling unmatched.
 */
namespace Trellune.Game;

/// <summary>The kinds of chart entries, as chart files spell them.</summary>
public static class PressKeys
{
    public const string Tap = "light";
    public const string Pair = "heavy";
    public const string AccentPair = "SPheavy";
    public const string TapInHold = "Inslight";
    /// <summary>
    /// A hold is two entries, a start and an end.
    /// </summary>
    public const string HoldStart = "tag01";
    public const string HoldEnd = "tag02";
    public const string DoubleHoldStart = "tag03";
    public const string DoubleHoldEnd = "tag04";
    public const string ClimaxStart = "startHigh";
    public const string ClimaxEnd = "endHigh";
}
