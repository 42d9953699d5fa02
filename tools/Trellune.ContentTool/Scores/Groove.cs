namespace Trellune.ContentTool;

/// <summary>A named drum beat from grooves.txt: a pattern for each drum.</summary>
public sealed record Groove(IReadOnlyList<(Groove.Drum Drum, Pattern Pattern)> Lines)
{
    /// <param name="Key">The drum's General MIDI key.</param>
    /// <param name="Velocity">Of a plain stroke; it balances the drums of a kit.</param>
    public readonly record struct Drum(int Key, int Velocity);

    public static readonly IReadOnlyDictionary<string, Drum> Drums = new Dictionary<string, Drum>
    {
        ["kick"] = new(36, 108),
        ["rim"] = new(37, 92),
        ["snare"] = new(38, 102),
        ["clap"] = new(39, 96),
        ["hat"] = new(42, 70),
        ["pedal"] = new(44, 72),
        ["open"] = new(46, 66),
        ["floor"] = new(43, 96),
        ["tom"] = new(47, 92),
        ["high-tom"] = new(50, 90),
        ["crash"] = new(49, 84),
        ["ride"] = new(51, 74),
        ["tambourine"] = new(54, 68),
        ["cowbell"] = new(56, 62),
        ["conga"] = new(63, 78),
        ["low-conga"] = new(64, 82),
        ["shaker"] = new(70, 58),
        ["block"] = new(76, 70),
        ["triangle"] = new(81, 60),
    };

    /// <summary>Reads lines of the form <c>name drum=pattern drum=pattern</c>.</summary>
    public static Dictionary<string, Groove> ReadAll(string file)
    {
        var grooves = new Dictionary<string, Groove>();
        SourceText.ForEachLine(
            file,
            line =>
            {
                if (SourceText.Words(line) is [var name, .. var lines] && name[0] != '#')
                    grooves[name] = new([.. lines.Select(ParseLine)]);
            }
        );
        return grooves;
    }

    private static (Drum, Pattern) ParseLine(string text) =>
        text.Split('=') is [var name, var pattern] && Drums.TryGetValue(name, out var drum)
            ? (drum, Pattern.Parse(pattern, "Xxo"))
            : throw new FormatException($"\"{text}\" is not drum=pattern");
}
