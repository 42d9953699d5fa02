using System.Text.RegularExpressions;

namespace Trellune.ContentTool;

/// <summary>A chord symbol such as "F#m7" or "C/E". Root and bass are pitch classes, 0 for C.</summary>
public sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    // Root, third and fifth come first, in that order.
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim7"] = [0, 3, 6, 9],
        ["m7b5"] = [0, 3, 6, 10],
        ["7sus4"] = [0, 5, 7, 10],
        ["9"] = [0, 4, 7, 10, 2],
        ["m9"] = [0, 3, 7, 10, 2],
        ["maj9"] = [0, 4, 7, 11, 2],
    };

    public int Third => Intervals[1];
    public int Fifth => Intervals[2];

    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Kinds.TryGetValue(match.Groups[2].Value, out var intervals))
            throw new FormatException($"unknown chord \"{symbol}\"");
        var root = Pitch.ClassOf(match.Groups[1].Value);
        var bass = match.Groups[3].Success ? Pitch.ClassOf(match.Groups[3].Value) : root;
        return new(root, bass, intervals);
    }

    public Chord Transposed(int semitones) => new(Root + semitones, Bass + semitones, Intervals);

    public bool Contains(int pitch) => Intervals.Contains(Pitch.AtOrAbove(0, pitch - Root));

    /// <summary>
    /// The chord within the octave above <paramref name="lowest"/>. Keeping every chord in the same
    /// octave moves each voice by small steps. A ninth chord leaves its root to the bass.
    /// </summary>
    public int[] Voicing(int lowest) =>
        [.. Intervals.TakeLast(4).Select(interval => Pitch.AtOrAbove(lowest, Root + interval)).Order()];

    [GeneratedRegex("^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
