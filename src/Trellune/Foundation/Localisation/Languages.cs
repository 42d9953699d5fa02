namespace Trellune.Foundation;

/// <summary>The names by which a language is known outside the table of texts.</summary>
internal static class Languages
{
    /// <summary>In the order of <see cref="EnumLanguageType"/>.</summary>
    private static readonly (string OwnName, string Tag)[] All =
    [
        ("简体中文", "zh-Hans"),
        ("English", "en"),
        ("Português", "pt"),
        ("Español", "es"),
        ("Tiếng Việt", "vi"),
        ("Deutsch", "de"),
        ("Italiano", "it"),
        ("Français", "fr"),
        ("Türkçe", "tr"),
        ("ประเทศไทย", "th"),
        ("русский", "ru"),
    ];

    /// <summary>The language of a stored or system name; English for one that the game doesn't speak.</summary>
    public static EnumLanguageType FromName(string name) =>
        name == "ChineseSimplified"
            ? EnumLanguageType.Chinese
            : Enum.GetValues<EnumLanguageType>().FirstOrDefault(id => id.ToString() == name, EnumLanguageType.English);

    public static EnumLanguageType? FromOwnName(string shown) =>
        Array.FindIndex(All, language => language.OwnName == shown) is >= 0 and var id ? (EnumLanguageType)id : null;

    /// <summary>The tag that chooses a language's fonts and glyph forms.</summary>
    public static string Tag(EnumLanguageType id) => All[(int)(Enum.IsDefined(id) ? id : EnumLanguageType.English)].Tag;
}
