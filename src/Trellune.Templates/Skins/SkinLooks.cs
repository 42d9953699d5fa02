/*
 * Holds the palettes, motifs, drifting particles and beams that set the skins apart, as plain
 * data. SkinCatalogue walks All and registers each entry's assets under addresses that begin with
 * its Name, so names must not repeat. Quality decides how much is registered: hit effects from B,
 * ambience and wave from A, the accomplished flash from S. The default skin gets all of these in
 * spite of its C, because the others borrow from it.
 */
namespace Trellune.Templates;

/// <summary>One description for each row of the skin table.</summary>
public static class SkinLooks
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order of the text, and All would
    /// otherwise copy from null.
    /// </summary>
    private static readonly SkinLook Default = new(SkinManager.DefaultSkin, "lavender", SkinLevel.C)
    {
        Motif = Motif.Star,
        Colors = Hex(0xB07CFF, 0xFFFFFF, 0xFFE060, 0xFF6AC8),
        ClimaxColors = Hex(0xFFD24A, 0xFFFFFF, 0x5AE0FF, 0x9A6CFF),
        Drift = new(Motif.Bokeh, Heading: 90, Speed: 50, Size: 130, Color.Hex(0xFFFFFF, 0.3f)),
    };

    /// <summary>
    /// Skin1 is a copy of the default that changes its name, folder and drift, so it keeps level C
    /// and shares the same colour arrays. Entries that set no Beams, such as Skin2 and Skin3, get
    /// the two white spotlights from SkinLook.
    /// </summary>
    public static readonly IReadOnlyList<SkinLook> All =
    [
        Default,
        Default with
        {
            Name = "Skin1",
            Folder = "mint",
            Drift = new(Motif.Bubble, Heading: 80, Speed: 70, Size: 64, Color.Hex(0xFFFFFF, 0.6f)),
        },
        new("Skin2", "sunset", SkinLevel.B)
        {
            Motif = Motif.Diamond,
            Colors = Hex(0xFFC83A, 0xFFFFFF, 0xFF5A3A, 0xE8388A),
            ClimaxColors = Hex(0xFF4D9A, 0xFFFFFF, 0xFFF48A, 0xB048FF),
            Drift = new(Motif.Dot, Heading: 70, Speed: 80, Size: 44, Color.Hex(0xFFF3C0)),
        },
        new("Skin3", "cherry", SkinLevel.B)
        {
            Motif = Motif.Blossom,
            Colors = Hex(0xFF7AB4, 0xFFFFFF, 0xFFE0EE, 0xFFFFFF),
            ClimaxColors = Hex(0xFF5AA8, 0xFFFFFF, 0xFFE9B0, 0xFFFFFF),
            Drift = new(Motif.Petal, Heading: 245, Speed: 150, Size: 50, Color.Hex(0xFFB0D0)),
        },
        new("Skin4", "ocean", SkinLevel.A)
        {
            Motif = Motif.Bubble,
            Colors = Hex(0x5AF4FF, 0xFFFFFF, 0xC8FFF0),
            ClimaxColors = Hex(0xFF90F0, 0xFFFFFF, 0xFFF4B0),
            Drift = new(Motif.Bubble, Heading: 90, Speed: 130, Size: 70, Color.Hex(0xFFFFFF, 0.65f)),
            Beams = new(Motif.Spotlight, Count: 2, Hex(0xE0FFFF), FromAbove: true),
        },
        new("Skin5", "aurora", SkinLevel.A)
        {
            Motif = Motif.Snowflake,
            Colors = Hex(0x4DF8B8, 0xFFFFFF, 0xA06CFF, 0xFFFFFF),
            ClimaxColors = Hex(0x5DFFC0, 0xFFFFFF, 0xFFF4A0, 0x6AE0FF),
            Drift = new(Motif.Snowflake, Heading: 260, Speed: 100, Size: 46, Color.Hex(0xFFFFFF, 0.8f)),
            Beams = new(Motif.Spotlight, Count: 2, Hex(0xA8FFE0), FromAbove: true),
        },
        new("Skin6", "neon", SkinLevel.S)
        {
            Motif = Motif.Triangle,
            Colors = Hex(0x4AF0FF, 0xFFFFFF, 0xFFF23D, 0xFF2DB8),
            ClimaxColors = Hex(0xFFF23D, 0xFF2DB8, 0xFFFFFF, 0x4AF0FF),
            Drift = new(Motif.Triangle, Heading: 90, Speed: 110, Size: 58, Color.Hex(0x9AF6FF, 0.7f)),
            Beams = new(Motif.Laser, Count: 4, Hex(0xFF5AD0, 0xFFFFFF)),
        },
        new("Skin7", "galaxy", SkinLevel.S)
        {
            Motif = Motif.Star,
            Colors = Hex(0xFFD040, 0xFFFFFF, 0xFFF0A8, 0x8AD8FF),
            ClimaxColors = Hex(0xFFE870, 0xFFFFFF, 0xFF4C9A, 0x9A5CFF),
            Drift = new(Motif.Meteor, Heading: 225, Speed: 420, Size: 150, Color.Hex(0xFFF6D0, 0.8f)),
            Beams = new(Motif.Laser, Count: 4, Hex(0xFFF0A8, 0xFFFFFF), FromAbove: true),
        },
    ];

    /// <summary>
    /// Keeps order and repeats. Order matters, since a tapped tile lights up in the first colour.
    /// </summary>
    private static Color[] Hex(params int[] colors) => [.. colors.Select(rgb => Color.Hex(rgb))];
}
