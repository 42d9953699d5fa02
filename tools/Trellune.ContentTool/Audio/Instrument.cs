/*
 * Maps readable names to General MIDI program numbers. The text table is parsed once into a
 * dictionary, from which Named answers each lookup, so a repeated name or a bad number in the
 * table breaks the type's initialization and not just that one entry.
 */
namespace Trellune.ContentTool;

/// <summary>A General MIDI program, counted from 0, or a drum kit.</summary>
public readonly record struct Instrument(int Program, bool IsKit)
{
    /// <summary>
    /// Any white space separates entries, so line breaks mean nothing, but an entry may hold no
    /// space itself. The ending -kit makes a drum kit, which is how piano=0 and standard-kit=0 can
    /// share a number.
    /// </summary>
    private const string Programs = """
        piano=0 bright-piano=1 honky-tonk=3 electric-piano=4 fm-piano=5 harpsichord=6 clavinet=7
        celesta=8 glockenspiel=9 music-box=10 vibraphone=11 marimba=12 xylophone=13 bells=14
        dulcimer=15 organ=16 percussive-organ=17 rock-organ=18 accordion=21 harmonica=22
        nylon-guitar=24 steel-guitar=25 jazz-guitar=26 clean-guitar=27 muted-guitar=28
        overdrive-guitar=29 distortion-guitar=30 upright-bass=32 finger-bass=33 pick-bass=34
        fretless-bass=35 slap-bass=36 synth-bass=38 sub-bass=39 violin=40 cello=42 contrabass=43
        tremolo-strings=44 pizzicato=45 harp=46 timpani=47 strings=48 slow-strings=49
        synth-strings=50 choir=52 voices=53 orchestra-hit=55 trumpet=56 trombone=57 tuba=58
        muted-trumpet=59 horn=60 brass=61 synth-brass=62 alto-sax=65 tenor-sax=66 oboe=68
        bassoon=70 clarinet=71 piccolo=72 flute=73 recorder=74 pan-flute=75 shakuhachi=77
        square=80 saw=81 warm-pad=89 polysynth=90 halo-pad=94 crystal=98 banjo=105 shamisen=106
        koto=107 kalimba=108 fiddle=110 steel-drum=114 woodblock=115 taiko=116
        standard-kit=0 room-kit=8 power-kit=16 electronic-kit=24 machine-kit=25 jazz-kit=32
        brush-kit=40
        """;

    /// <summary>
    /// The null separator splits on white space. For example, jazz-kit=32 becomes the key jazz-kit
    /// with Program 32 and IsKit true.
    /// </summary>
    private static readonly Dictionary<string, Instrument> ByName = Programs
        .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('='))
        .ToDictionary(entry => entry[0], entry => new Instrument(int.Parse(entry[1]), entry[0].EndsWith("-kit")));

    /// <summary>
    /// Names match exactly, including case.
    /// </summary>
    public static Instrument Named(string name) =>
        ByName.TryGetValue(name, out var instrument)
            ? instrument
            : throw new FormatException($"unknown instrument \"{name}\"");
}
