using System.Globalization;

namespace Trellune.Engine;

/// <summary>Language and country of a culture in the forms the game uses.</summary>
public static class SystemLocale
{
    /// <summary>The language's English name, such as "German"; Chinese is told apart by script.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var language = culture;
        for (; language.Parent.Name.Length > 0; language = language.Parent)
        {
            if (language.Name == "zh-Hant")
                return "ChineseTraditional";
        }

        return language.Name switch
        {
            "" => "English",
            "zh" => "ChineseSimplified",
            _ => language.EnglishName,
        };
    }

    /// <summary>The two-letter country code in capitals; empty when the culture names no country.</summary>
    public static string Country(CultureInfo culture) =>
        culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";
}
