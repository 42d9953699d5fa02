using System.Globalization;
using System.Text.Json;

namespace Trellune.Game;

/// <summary>Reads a chart: a JSON array of entries with a "time" in milliseconds and a "pressKey".</summary>
public sealed class JsonRead
{
    /// <summary>The last reading, in the order in which the board consumes it.</summary>
    public List<Rhythm> rhythms = [];

    public string localPath = "";
    public string readData = "";

    /// <exception cref="FormatException">The text is no chart, or an empty one.</exception>
    public void ParseENJsonToObj(string jsonStr)
    {
        rhythms = [];
        try
        {
            using var chart = JsonDocument.Parse(jsonStr.TrimStart('\uFEFF'));
            rhythms = Arrange(chart.RootElement.EnumerateArray().Select(ReadEntry));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or OverflowException)
        {
            throw new FormatException($"The text is not a chart: {error.Message}", error);
        }
        if (rhythms.Count == 0)
            throw new FormatException("The chart has no entries.");
    }

    public string? ReadJsonDataByResources(string url) => Assets.Resource<string>(url);

    public string ReadJsonDataByLocal(string url) => File.ReadAllText(World.Current.Options.DataFolder + url);

    private static List<Rhythm> Arrange(IEnumerable<Rhythm> entries)
    {
        List<Rhythm> list = [];
        foreach (var entry in entries)
        {
            var last = list.LastOrDefault();
            // The pair already takes both fingers.
            if (entry.pressKey == PressKeys.Tap && last?.pressKey == PressKeys.Pair && last.time == entry.time)
                continue;

            // A marker written after the note that opens the climax belongs before it.
            var isLateMarker = entry.pressKey == PressKeys.ClimaxStart && last?.time >= entry.time;
            list.Insert(isLateMarker ? list.Count - 1 : list.Count, entry);
        }
        return list;
    }

    private static Rhythm ReadEntry(JsonElement element)
    {
        var time = float.Parse(Required("time"), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!float.IsFinite(time))
            throw new FormatException("A chart entry's time is not finite.");
        return new Rhythm(time + Rhythm.Lead, Required("pressKey"), Whole("index"), Whole("style"), Vector2.Zero);

        string? Text(string name) => element.TryGetProperty(name, out var value) ? value.ToString() : null;
        string Required(string name) => Text(name) ?? throw new FormatException($"A chart entry has no \"{name}\".");
        int Whole(string name) => Text(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
    }
}
