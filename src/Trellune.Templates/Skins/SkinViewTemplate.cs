/*
 * Builds the skin page and the card that stands for one skin in it. Build sets a scrolling window
 * under a banner and hands both the moving area and the scroller to the view. Card stacks the
 * parts for the different states of a skin in one footer, where later children cover earlier ones.
 * SkinThumbnail is shared with the detail pop-up, so a change to its ratio or mask shows in both
 * places.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class SkinViewTemplate
{
    /// <summary>
    /// Each nested layer takes its inset off this radius: 30 for the card, 25 for the ground, 20
    /// for the picture.
    /// </summary>
    private const float CardRadius = 30;
    /// <summary>
    /// The banner starts right under the top bar and ends 16 above the area. Its offset in the area
    /// is negative for that reason.
    /// </summary>
    private const float BannerHeight = SkinView.TopRoom - Theme.TopBarHeight - 16;

    [Address(ViewNames.Skin)]
    public static SkinView Build() =>
        Screen.Build<SkinView>(
            Layers.Page,
            page =>
            {
                page.Night();
                var area = page.AddChild("Skins").Stretch(top: SkinView.TopRoom, bottom: Theme.TabBarHeight);

                // The banner hangs above the area, outside its window, and moves with its top edge.
                area.Banner(
                        Assets.Sprite("pictures/shop/skins.svg"),
                        "SkinsBannerTitle",
                        "SkinsBannerLine",
                        BannerHeight
                    )
                    .TopBand(Theme.TopBarHeight - SkinView.TopRoom, BannerHeight, Theme.Margin);
                // A child of its own inside the area, so that the cards are clipped here and the
                // banner is not.
                var scroller = area.AddChild("Window").Stretch().Scroller();
                scroller.Content.MeltingIntoSky(Anchor.Top);
                return new() { area = area, scrollView = scroller };
            }
        );

    [Address(SkinItem.Address)]
    public static SkinItem Card()
    {
        var node = new Node().Sized(OfferWidgets.CardSize.X, OfferWidgets.CardSize.Y);
        var outline = node.Card(CardRadius).Stretch(left: 10, top: 8, right: 10, bottom: 4);
        var ground = outline.Node.Pill(Theme.VioletFill, CardRadius - 5).Stretch(5, 5, 5, 5);
        var face = ground.Node;

        // The footer takes up 7 + 64 = 71 from the bottom, so 78 leaves a gap of 7 above it.
        var window = face.AddChild("Window").Stretch(left: 5, top: 5, right: 5, bottom: 78);
        var thumbnail = window.SkinThumbnail(CardRadius - 10);
        // Darkens the foot of the picture, so that the name stays readable on a bright skin.
        window.Pill(Gradient.Vertical(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.92f)), 0).BottomBand(0, 150);
        var name = window.KeyedText("", TextStyle.Badge with { Raised = true }).BottomBand(6, 100, left: 8);
        // A short name sits at the foot, where the shade is darkest, and a longer one grows
        // upwards.
        name.Node.Require<Label>().VerticalAlign = VerticalAlign.Bottom;

        var footer = face.AddChild("Footer").BottomBand(7, 64, left: 6);
        footer.Pill(Theme.Well, CardRadius - 10).Node.Text("SkinOwned", TextStyle.Badge);
        // Covers the "SkinOwned" pill added just before it, which shows once the plate is hidden.
        // It is white so that the gradient effect put on it below keeps its own colours.
        var plate = footer.Pill(Color.White, CardRadius - 10);
        var discount = footer.AddChild("Discount").Stretch();

        // The footer has no room for two prices, so the old one hangs under the sticker.
        var tag = discount.Pill(Theme.Night.WithAlpha(0.85f)).At(Anchor.TopRight, -6, 284).Sized(184, 54);
        var oldPrice = tag.Node.InlineLabel("", TextStyle.Badge with { Size = 34 });
        oldPrice.StruckOut();
        var (badge, discountNum) = discount.DiscountBadge();
        badge.At(Anchor.TopRight, 22, 352);

        // The initialisers run from top to bottom and several add nodes, so their order is also
        // the drawing order: the tick and the price have to come after the plate. The canvas group
        // on the discount node fades the sticker and both prices together.
        return node.Add(
            new SkinItem
            {
                btn = node.Add<Button>().WithSound(),
                bgGradient = ground,
                outlineGradient = outline,
                useGradient = plate.Node.Add(new GradientEffect { Gradient = Theme.GoldFill }),
                content = QualityMarks(face),
                img = thumbnail,
                priceBg = plate,
                useImg = footer.Icon(Icons.Tick, 48, Theme.Ink),
                selected = outline.Node.CardHighlight(CardRadius),
                rankS = Spark(node),
                skinNameText = name,
                price = footer.Amount("", TextStyle.Strong with { Size = 38 }),
                newPrice = discount.Amount("", TextStyle.Strong.In(Theme.Gold)),
                originalPrice = oldPrice,
                discountNum = discountNum,
                discountGroup = discount.Add<CanvasGroup>(),
            }
        );
    }

    /// <summary>Fills this node with a skin's picture, cropped to it, and rounds its corners.</summary>
    internal static Image SkinThumbnail(this Node window, float radius)
    {
        // The fitter makes the picture cover the window at 4:5, so it may stick out on one axis;
        // the mask cuts that off along with the corners.
        window.Add(new Mask { CornerRadius = radius });
        var picture = window.AddChild("Thumbnail");
        picture.Add(new AspectFitter { Mode = AspectMode.CoverParent, AspectRatio = 0.8f });
        return picture.Add<Image>();
    }

    /// <summary>
    /// Element 0 is the pill and the stars follow it, as many as the numeric value of SkinLevel.S.
    /// The pill's width starts at 0 because the fitter derives it from the row of stars plus 10 of
    /// padding at either end.
    /// </summary>
    private static Graphic[] QualityMarks(Node face)
    {
        var ground = face.Pill(Theme.Night.WithAlpha(0.7f)).Named("Quality").At(Anchor.TopLeft, 14, -14).Sized(0, 48);
        ground.Node.Add(new RowLayout { Padding = Insets.Symmetric(10, 0) });
        ground.Node.Add(new ContentFitter { FitsWidth = true });
        return [ground, .. Enumerable.Range(0, (int)SkinLevel.S).Select(_ => ground.Node.Icon(Icons.Star, 36))];
    }

    /// <summary>
    /// Returns the glow, which is the parent of the turning sparkle, so hiding the glow's node
    /// hides both.
    /// </summary>
    private static Image Spark(Node card)
    {
        var spark = card.Glow(Theme.Gold, 110).Named("Spark");
        spark.Node.Icon(Icons.Sparkle, 52).Spinning(secondsPerTurn: 2);
        return spark;
    }
}
