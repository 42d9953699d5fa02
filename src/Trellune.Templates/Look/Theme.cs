namespace Trellune.Templates;

/// <summary>The game's colours and measures: a violet night, one warm accent, gold for what is earned.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x150A38);
    public static readonly Color Dusk = Color.Hex(0x2A1468);
    public static readonly Color Violet = Color.Hex(0x7E4BFF);
    public static readonly Color Lilac = Color.Hex(0xB79BFF);
    public static readonly Color Accent = Color.Hex(0xFF7A59);
    public static readonly Color Gold = Color.Hex(0xFFD24A);
    public static readonly Color Mint = Color.Hex(0x4FE3B0);
    public static readonly Color Sky = Color.Hex(0x49C8FF);
    public static readonly Color Rose = Color.Hex(0xFF5C93);

    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.Hex(0xCDBFF7);

    /// <summary>Text on gold and other bright grounds.</summary>
    public static readonly Color Ink = Color.Hex(0x2B1259);

    /// <summary>A sunken ground: counters, tracks, text fields.</summary>
    public static readonly Color Well = Color.Hex(0x0E0630, 0.55f);

    /// <summary>The faint light along the edge of a raised surface.</summary>
    public static readonly Color Rim = Color.White.WithAlpha(0.13f);
    public static readonly Color Shade = Color.Hex(0x07021C, 0.5f);

    /// <summary>Multiplies what lies behind a pop-up, so that even the pastel board darkens to violet and not to grey.</summary>
    public static readonly Color Haze = Color.Hex(0xB496FF);

    public static readonly Gradient CardFill = Gradient.Vertical(Color.Hex(0x41268F), Color.Hex(0x321B78));
    public static readonly Gradient DialogFill = Gradient.Vertical(Color.Hex(0x4F2DB0), Color.Hex(0x2C176E));
    public static readonly Gradient AccentFill = Gradient.Vertical(Color.Hex(0xFF9A4D), Color.Hex(0xF5476B));
    public static readonly Gradient VioletFill = Gradient.Vertical(Color.Hex(0x9668FF), Color.Hex(0x6A3BE8));
    public static readonly Gradient MintFill = Gradient.Vertical(Color.Hex(0x2FCF9C), Color.Hex(0x109688));
    public static readonly Gradient GoldFill = Gradient.Vertical(Color.Hex(0xFFE47A), Color.Hex(0xFFB52E));

    public const float SmallRadius = 24;
    public const float CardRadius = 40;
    public const float DialogRadius = 64;
    public const float RimWidth = 3;

    /// <summary>Between the content and the screen's sides.</summary>
    public const float Margin = 40;

    /// <summary>Between neighbours.</summary>
    public const float Gap = 24;

    /// <summary>What the hall's tabs leave free for the currency bar, on a 16:9 screen.</summary>
    public const float TopBarHeight = 150;

    /// <summary>What the hall's tabs leave free for the tab bar.</summary>
    public const float TabBarHeight = 190;
}
