namespace Trellune.Templates;

/// <summary>The genres' illustrated cards, which leave their lower left corner free for a caption.</summary>
public static class GenreArt
{
    private static readonly OrderedDictionary<string, string> Files = new()
    {
        ["Hip-Hop"] = "hip-hop",
        ["R&B"] = "r-and-b",
        ["Classical"] = "classical",
        ["EDM"] = "edm",
        ["World"] = "world",
        ["Rock"] = "rock",
        ["Pop"] = "pop",
        ["Folk"] = "folk",
        ["Jazz"] = "jazz",
        ["Funk"] = "funk",
    };

    public static IEnumerable<string> Tags => Files.Keys;

    /// <summary>None for a genre that has no card.</summary>
    public static Sprite? Of(string tag) =>
        Files.TryGetValue(tag, out var file) ? Assets.Sprite($"pictures/genres/{file}.svg") : null;
}
