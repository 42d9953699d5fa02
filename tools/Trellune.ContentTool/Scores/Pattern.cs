namespace Trellune.ContentTool;

/// <summary>
/// A rhythm of one or more bars, parted by "|". The characters of a bar share it evenly:
/// "." rests, "-" holds the note before it, and any other one strikes.
/// </summary>
public sealed record Pattern(string[] Bars)
{
    /// <summary>One stroke; start and length are in bars from the start of its bar.</summary>
    public readonly record struct Stroke(double Start, double Length, char Symbol);

    public static Pattern Parse(string text, string symbols)
    {
        var bars = text.Split('|');
        return bars.All(bar => bar != "" && bar.All((symbols + ".-").Contains))
            ? new(bars)
            : throw new FormatException($"pattern \"{text}\" may only use {symbols}.-");
    }

    public IEnumerable<Stroke> StrokesIn(int bar)
    {
        var steps = Bars[bar % Bars.Length];
        for (var step = 0; step < steps.Length; step++)
        {
            if (steps[step] is '.' or '-')
                continue;
            var length = 1 + steps.Skip(step + 1).TakeWhile(next => next == '-').Count();
            yield return new((double)step / steps.Length, (double)length / steps.Length, steps[step]);
        }
    }
}
