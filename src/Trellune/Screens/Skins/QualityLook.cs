/*
 * Maps a skin's quality to the colours it is drawn in, and its name to its thumbnail.
 * SkinDetailView.SetInfo takes the thumbnail from here, and its ShowQuality spreads the look of Of
 * over the ground, the outlines and the perk slots.
 */
using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>The colours of a skin's quality, on its card and in its pop-up.</summary>
internal sealed record QualityLook(
    Gradient Background,
    Gradient Outline,
    Color Highlight,
    Color Shadow,
    Gradient Content
)
{
    /// <summary>
    /// The position is the quality, from 0 to 3, so reordering the entries recolours the skins, and
    /// a new quality needs its entry at the matching place.
    /// </summary>
    private static readonly QualityLook[] ByQuality =
    [
        new(
            Gradient.Vertical(new(0.024f, 0.773f, 0.341f), new(0.439f, 0.922f, 0.725f)),
            Gradient.Vertical(new(0.675f, 1, 0.949f), new(0.329f, 1, 0.639f)),
            new(0.592f, 1, 0.686f, 0.678f),
            new(0.071f, 0.631f, 0.29f),
            Gradient.Vertical(new(0.039f, 0.659f, 0.29f), new(0.129f, 0.749f, 0.416f))
        ),
        new(
            Gradient.Vertical(new(0.318f, 0.349f, 1), new(0.333f, 0.725f, 1)),
            Gradient.Vertical(new(0.639f, 0.98f, 1), new(0.569f, 0.651f, 1)),
            new(0.592f, 0.898f, 1, 0.68f),
            new(0.122f, 0.298f, 0.82f),
            Gradient.Vertical(new(0.118f, 0.298f, 0.796f), new(0.212f, 0.533f, 0.949f))
        ),
        new(
            Gradient.Vertical(new(0.651f, 0.239f, 1), new(0.898f, 0.227f, 1)),
            Gradient.Vertical(new(0.992f, 0.557f, 1), new(0.894f, 0.392f, 1)),
            new(0.965f, 0.592f, 1, 0.68f),
            new(0.561f, 0.106f, 0.922f),
            Gradient.Vertical(new(0.518f, 0.082f, 0.894f), new(0.663f, 0.145f, 0.941f))
        ),
        new(
            Gradient.Vertical(new(1, 0.518f, 0), new(1, 0.71f, 0.153f)),
            Gradient.Vertical(new(1, 0.996f, 0.459f), new(1, 0.792f, 0.271f)),
            new(1, 0.914f, 0.592f, 0.651f),
            new(0.804f, 0.424f, 0.035f),
            Gradient.Vertical(new(0.863f, 0.6f, 0.161f), new(0.812f, 0.51f, 0.039f))
        ),
    ];

    /// <summary>
    /// A quality outside 0 to 3 throws here; there is no fallback look.
    /// </summary>
    public static QualityLook Of(TableSkinInfo skin) => ByQuality[skin.Quality];

    /// <summary>
    /// The asset is found by the skin's name plus a fixed suffix, so renaming either one breaks the
    /// lookup.
    /// </summary>
    public static Sprite? Thumbnail(TableSkinInfo skin) => AssetAddressHelper.LoadAsset<Sprite>(skin.Name + "缩略图");
}
