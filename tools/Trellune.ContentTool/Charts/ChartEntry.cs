using System.Text.Json;

namespace Trellune.ContentTool;

/// <summary>One element of a chart file; the time is in milliseconds from the start of the audio.</summary>
public sealed record ChartEntry(int Time, string PressKey)
{
    public const string Tap = "light";
    public const string Pair = "heavy";
    public const string AccentPair = "SPheavy";
    public const string TapInHold = "Inslight";
    public const string HoldStart = "tag01";
    public const string HoldEnd = "tag02";
    public const string DoubleHoldStart = "tag03";
    public const string DoubleHoldEnd = "tag04";
    public const string ClimaxStart = "startHigh";
    public const string ClimaxEnd = "endHigh";

    /// <summary>Whether the player presses something at this entry.</summary>
    public bool IsNote() => PressKey is not (HoldEnd or DoubleHoldEnd or ClimaxStart or ClimaxEnd);

    public static List<ChartEntry> ReadAll(string file) =>
        JsonSerializer.Deserialize<List<ChartEntry>>(File.ReadAllText(file), JsonSerializerOptions.Web)!;
}
