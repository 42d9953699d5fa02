using System.Text.Json;
using Trellune.Game;

namespace Trellune.Testing;

/// <summary>Writes small charts. Times are milliseconds into the music.</summary>
public static class Chart
{
    public static string Of(params IEnumerable<Entry>[] notes) =>
        JsonSerializer.Serialize(notes.SelectMany(entries => entries));

    public static Entry[] Mark(float time, string key) => [new(time, key)];

    public static Entry[] Tap(float time) => Mark(time, PressKeys.Tap);

    public static Entry[] Pair(float time) => Mark(time, PressKeys.Pair);

    /// <summary>Evenly spaced taps. Unless other notes stand closer, the board moves a tile's height in each gap.</summary>
    public static Entry[] Taps(int count, float from = 0, float gap = 500) =>
        [.. Enumerable.Range(0, count).SelectMany(i => Tap(from + i * gap))];

    public static Entry[] Hold(float from, float to) => [new(from, PressKeys.HoldStart), new(to, PressKeys.HoldEnd)];

    public static Entry[] DoubleHold(float from, float to) =>
        [new(from, PressKeys.DoubleHoldStart), new(to, PressKeys.DoubleHoldEnd)];

    public sealed record Entry(float time, string pressKey);
}
