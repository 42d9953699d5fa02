namespace Trellune.Templates;

/// <summary>One description for each row of the skin table.</summary>
public static class SkinLooks
{
    private static readonly SkinLook Default = new(SkinAddresses.DefaultSkin, "lavender", SkinLevel.C)
    {
        Motif = Motif.Star,
        Colors = Hex(0xFFFFFF, 0xFFE98A, 0xFF7AD0, 0x7A5CFF),
        ClimaxColors = Hex(0xFFF3B0, 0xFFFFFF, 0xFFD84A, 0x8AF0FF),
        Drift = new(Motif.Bokeh, Heading: 90, Speed: 50, Size: 130, Color.Hex(0xFFFFFF, 0.3f)),
    };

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
            Colors = Hex(0xFFFBE0, 0xFFD23A, 0xFF5A3A, 0xE8388A),
            ClimaxColors = Hex(0xFFFFFF, 0xFFF48A, 0xFF3D7A, 0xB048FF),
            Drift = new(Motif.Dot, Heading: 70, Speed: 80, Size: 44, Color.Hex(0xFFF3C0)),
        },
        new("Skin3", "cherry", SkinLevel.B)
        {
            Motif = Motif.Blossom,
            Colors = Hex(0xFF7AB4, 0xFFFFFF, 0xFFC8E0, 0xFFFFFF),
            ClimaxColors = Hex(0xFFFFFF, 0xFF8AC0, 0xFFE9B0, 0xFFFFFF),
            Drift = new(Motif.Petal, Heading: 245, Speed: 150, Size: 50, Color.Hex(0xFFB0D0)),
        },
        new("Skin4", "ocean", SkinLevel.A)
        {
            Motif = Motif.Bubble,
            Colors = Hex(0xE0FFFF, 0xFFFFFF, 0x9DFFE8),
            ClimaxColors = Hex(0xFFFFFF, 0xFFB0F4, 0xFFF4B0),
            Drift = new(Motif.Bubble, Heading: 90, Speed: 130, Size: 70, Color.Hex(0xFFFFFF, 0.65f)),
            Beams = new(Motif.Spotlight, Count: 2, FromAbove: true),
        },
        new("Skin5", "aurora", SkinLevel.A)
        {
            Motif = Motif.Snowflake,
            Colors = Hex(0xFFFFFF, 0x5DFFB8, 0xA06CFF, 0xFFFFFF),
            ClimaxColors = Hex(0x9DFFD8, 0xFFFFFF, 0xFFF4A0, 0x6AE0FF),
            Drift = new(Motif.Snowflake, Heading: 260, Speed: 100, Size: 46, Color.Hex(0xFFFFFF, 0.8f)),
            Beams = new(Motif.Spotlight, Count: 2, FromAbove: true),
        },
        new("Skin6", "neon", SkinLevel.S)
        {
            Motif = Motif.Triangle,
            Colors = Hex(0x4AF0FF, 0xFFFFFF, 0xFFF23D, 0xFF2DB8),
            ClimaxColors = Hex(0xFFF23D, 0xFF2DB8, 0xFFFFFF, 0x4AF0FF),
            Drift = new(Motif.Triangle, Heading: 90, Speed: 110, Size: 58, Color.Hex(0x9AF6FF, 0.7f)),
            Beams = new(Motif.Laser, Count: 6),
        },
        new("Skin7", "galaxy", SkinLevel.S)
        {
            Motif = Motif.Star,
            Colors = Hex(0xFFF0A8, 0xFFFFFF, 0xFFC82A, 0x8AD8FF),
            ClimaxColors = Hex(0xFFFFFF, 0xFFF6B0, 0xFF4C9A, 0x9A5CFF),
            Drift = new(Motif.Meteor, Heading: 225, Speed: 420, Size: 150, Color.Hex(0xFFF6D0, 0.8f)),
            Beams = new(Motif.Laser, Count: 4, FromAbove: true),
        },
    ];

    private static Color[] Hex(params int[] colors) => [.. colors.Select(rgb => Color.Hex(rgb))];
}
