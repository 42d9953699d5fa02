/*
 * Holds the fixed colour sets from which ShopItem.SetBg picks one by kind of card, putting its
 * gradients, content colour and icon scale on the card.
 */
namespace Trellune.Screens;

/// <summary>The colours of one kind of shop card.</summary>
internal sealed record ShopCardLook(Gradient Background, Gradient PricePlate, Color ContentPlate, float IconScale = 1)
{
    private const float SmallIcon = 0.8f;

    /// <summary>
    /// Has to stand above the looks that use it: static fields are initialised in the order they
    /// are written, and a look built earlier would get null as its plate.
    /// </summary>
    private static readonly Gradient VioletPlate = Gradient.Vertical(
        new(0.365f, 0.047f, 0.8f),
        new(0.502f, 0.122f, 0.855f)
    );

    public static readonly ShopCardLook Package = new(
        Gradient.Vertical(new(0.667f, 0.376f, 1, 0.749f), new(1, 0.894f, 0.525f)),
        VioletPlate,
        Color.Black.WithAlpha(0.2f)
    );

    public static readonly ShopCardLook Free = new(
        Gradient.Vertical(new(1, 0.604f, 0.086f), new(1, 0.965f, 0.875f)),
        Gradient.Vertical(new(0.553f, 1, 0.953f), new(0.137f, 0.396f, 0.976f)),
        new(0.91f, 0.525f, 0, 0.851f),
        SmallIcon
    );

    /// <summary>
    /// Shifted turns -0.078 into blend points at 0.922 and -0.078, still one full height apart.
    /// </summary>
    public static readonly ShopCardLook Coin = new(
        Shifted(new(0.58f, 0.316f, 1), new(0.835f, 0.98f, 1), -0.078f),
        VioletPlate,
        Color.Black.WithAlpha(0.2f),
        SmallIcon
    );

    public static readonly ShopCardLook Fragment = new(
        Shifted(new(0.373f, 0.231f, 0.898f), new(0.737f, 0.961f, 1), -0.12f),
        VioletPlate,
        Color.Black.WithAlpha(0.15f)
    );

    /// <param name="offset">Moves the blend up by this share of the card's height.</param>
    private static Gradient Shifted(Color top, Color bottom, float offset) =>
        new(top, bottom, new(0, 1 + offset), new(0, offset));
}
