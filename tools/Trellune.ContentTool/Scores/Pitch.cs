namespace Trellune.ContentTool;

/// <summary>Arithmetic on MIDI pitches: semitones, 60 for middle C.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    /// <summary>Semitones above C of a name such as "F#" or "Bb".</summary>
    public static int ClassOf(string name)
    {
        var natural = name is [>= 'A' and <= 'G', ..] ? "C.D.EF.G.A.B".IndexOf(name[0]) : -1;
        return (natural, name.Length > 1 ? name[1..] : "") switch
        {
            (>= 0, "") => natural,
            (>= 0, "#") => natural + 1,
            (>= 0, "b") => natural - 1,
            _ => throw new FormatException($"unknown note \"{name}\""),
        };
    }

    /// <summary>The pitch of a name with its octave, such as "C4".</summary>
    public static int Parse(string name) => ClassOf(name[..^1]) + Octave * (int.Parse(name[^1..]) + 1);

    /// <summary>Moves a pitch by octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int AtOrAbove(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
