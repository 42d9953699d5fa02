using System.Text.Json;
using static Trellune.Game.PressKeys;

namespace Trellune.ContentTool;

/// <summary>One element of a chart file; the time is in milliseconds from the start of the audio.</summary>
public sealed record ChartEntry(int Time, string PressKey)
{
    /// <summary>Whether the player presses something at this entry.</summary>
    public bool IsNote() => PressKey is not (HoldEnd or DoubleHoldEnd or ClimaxStart or ClimaxEnd);

    public static List<ChartEntry> ReadAll(string file) =>
        JsonSerializer.Deserialize<List<ChartEntry>>(File.ReadAllText(file), JsonSerializerOptions.Web)!;
}
