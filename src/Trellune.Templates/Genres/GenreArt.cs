using System.Collections.Immutable;

namespace Trellune.Templates;

/// <summary>The genres' illustrated cards, which leave their lower left corner free for a caption.</summary>
public static class GenreArt
{
    /// <summary>A card's width over its height.</summary>
    public const float Aspect = 610f / 310;

    /// <summary>Each genre with its card's file, in the order in which the cards are offered.</summary>
    private static readonly ImmutableArray<(string Tag, string File)> Cards =
    [
        ("Hip-Hop", "hip-hop"),
        ("R&B", "r-and-b"),
        ("Classical", "classical"),
        ("EDM", "edm"),
        ("World", "world"),
        ("Rock", "rock"),
        ("Pop", "pop"),
        ("Folk", "folk"),
        ("Jazz", "jazz"),
        ("Funk", "funk"),
    ];

    public static IEnumerable<string> Tags => Cards.Select(card => card.Tag);

    /// <summary>None for a genre that has no card.</summary>
    public static Sprite? Of(string tag) =>
        Cards.FirstOrDefault(card => card.Tag == tag).File is { } file
            ? Assets.Sprite($"pictures/genres/{file}.svg")
            : null;

    /// <summary>Names the genre in the free corner of a card.</summary>
    public static void GenreCaption(this Node card, string tag)
    {
        var name = card.Text(tag, (TextStyle.Heading with { Size = 46, Raised = true }).Left);
        name.At(Anchor.BottomLeft, 26, 14).Sized(0.48f * card.Width, 68);
        (name.OutlineColor, name.OutlineWidth, name.Wrap) = (Theme.Ink.WithAlpha(0.55f), 3, false);
    }
}
