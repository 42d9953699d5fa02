namespace Trellune.ContentTool;

/// <summary>One player of the band: a <c>%%track ROLE INSTRUMENT LEVEL ...</c> line of a score.</summary>
/// <param name="Level">Loudness while it plays, in dB against the other tracks.</param>
public sealed record Track(Role Role, Instrument Instrument, int Level)
{
    public int Octave { get; private set; }

    /// <summary>-100 (left) to 100 (right).</summary>
    public int Pan { get; private set; }

    /// <summary>Notes ring on until the chord changes, as under a piano's pedal.</summary>
    public bool Rings { get; private set; }

    /// <summary>The track dips on every beat, as pads do in dance music.</summary>
    public bool Pumps { get; private set; }

    /// <summary>The kinds of section in which the track plays.</summary>
    public HashSet<char> Kinds { get; } = [];
    public Dictionary<char, Pattern> Patterns { get; } = [];
    public Dictionary<char, Groove> Grooves { get; } = [];

    /// <summary>Replaces the groove in the last bar before another kind of section.</summary>
    public Groove? Fill { get; private set; }

    public static Track Parse(string[] words, IReadOnlyDictionary<string, Groove> grooves)
    {
        if (words.Length < 4 || !Enum.TryParse<Role>(words[0], ignoreCase: true, out var role))
            throw new FormatException("expected %%track ROLE INSTRUMENT LEVEL SECTIONS");
        var track = new Track(role, Instrument.Named(words[1]), int.Parse(words[2]));
        foreach (var word in words[3..])
            track.Set(word.Split('='), GrooveNamed);
        return track;

        Groove GrooveNamed(string name) =>
            grooves.GetValueOrDefault(name) ?? throw new FormatException($"unknown groove \"{name}\"");
    }

    private void Set(string[] option, Func<string, Groove> grooveNamed)
    {
        var followsScore = Role is Role.Lead or Role.Harmony or Role.Counter;
        switch (option)
        {
            case ["octave", var octave]:
                Octave = int.Parse(octave);
                break;
            case ["pan", var pan]:
                Pan = Math.Clamp(int.Parse(pan), -100, 100);
                break;
            case ["ring"]:
                Rings = true;
                break;
            case ["pump"]:
                Pumps = true;
                break;
            case ["fill", var name]:
                Fill = grooveNamed(name);
                break;
            case [var kinds] when followsScore && kinds.All(Section.Kinds.Contains):
                Kinds.UnionWith(kinds);
                break;
            case [var kinds, var text] when !followsScore && kinds.All(Section.Kinds.Contains):
                Kinds.UnionWith(kinds);
                foreach (var kind in kinds)
                {
                    if (Role == Role.Drums)
                        Grooves[kind] = grooveNamed(text);
                    else
                        Patterns[kind] = Pattern.Parse(text, Symbols);
                }
                break;
            default:
                throw new FormatException($"cannot read \"{string.Join('=', option)}\"");
        }
    }

    private string Symbols =>
        Role switch
        {
            Role.Bass => "13578tla",
            Role.Arpeggio => "12345678",
            _ => "Xxo",
        };
}
