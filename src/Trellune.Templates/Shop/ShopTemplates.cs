/*
 * Builds the shop page, the titled sections of its list and the cards for single products, each
 * under an address of its own. The templates only lay out nodes and hand references to them to
 * ShopView, TagItem and ShopItem; texts, pictures and prices start empty. A section is both header
 * and grid: its own parts are kept out of the layout, so that cards added to it later line up
 * below the header. A click on a card goes to its ShopItem.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class ShopTemplates
{
    /// <summary>
    /// Three cards of 320 take 960 of this, so a row of three fits only while the horizontal
    /// spacing is at most 20.
    /// </summary>
    private const float SectionWidth = 1000;
    private const float HeaderHeight = 76;
    private const float CardRadius = 36;

    /// <summary>The products' pictures are drawn for the reward pop-up, which shows them at full size.</summary>
    private const float PictureScale = 0.68f;

    [Address(ViewNames.Shop)]
    public static ShopView Shop() =>
        Screen.Build<ShopView>(
            Layers.Page,
            page =>
            {
                page.Night();
                // The area starts a full AdHeight below the top bar. The banner is a child of the
                // offers but is placed at -AdHeight, above their top edge, so it fills that
                // reserved strip and ends one gap before the list.
                var area = page.AddChild("Area")
                    .Stretch(top: Theme.TopBarHeight + ShopView.AdHeight, bottom: Theme.TabBarHeight);
                var content = area.AddChild("Offers").Stretch();
                const float adHeight = ShopView.AdHeight - Theme.Gap;
                return new()
                {
                    ad = content.GiftBanner(adHeight).TopBand(-ShopView.AdHeight, adHeight, Theme.Margin),
                    content = content,
                    Content = content.AddChild("Window").Stretch().Scroller().Content.MeltingIntoSky(Anchor.Top),
                };
            }
        );

    [Address(TagItem.Address)]
    public static TagItem Section()
    {
        var node = new Node().At(Anchor.Top).Sized(SectionWidth, HeaderHeight);
        var band = node.Pill(Theme.Lilac, Theme.SmallRadius);
        band.Gradient = Gradient.Horizontal(Color.White, Color.White.WithAlpha(0.25f));
        var cap = node.Pill(Theme.Lilac, Theme.SmallRadius).At(Anchor.Left).Sized(HeaderHeight, HeaderHeight);
        cap.Node.Icon(Icons.Sparkle, 48, Theme.Gold);
        // The time is 296 wide and ends 12 from the right edge, so it reaches 308. The clock
        // covers 310 to 350, and the title's margin of 360 keeps it clear of both. Widening one
        // means moving the others.
        var section = new TagItem
        {
            bgImg = [band, cap],
            setTextStr = node.KeyedText("", TextStyle.Strong.Left with { Raised = true }).Stretch(left: 96, right: 360),
            alertBg = node.Pill(Theme.AccentFill).At(Anchor.Right, -12).Sized(0, 54).Hidden(),
            alertText = node.Text("LimitedOffer", TextStyle.Badge).At(Anchor.Right, -12).Sized(0, 54).Hidden(),
            clockIcon = node.Icon(Icons.Clock, 40, Theme.Gold).At(Anchor.Right, -310).Hidden(),
            time = node.Value("", TextStyle.Badge.In(Theme.Gold) with { Size = 36 })
                .At(Anchor.Right, -12)
                .Sized(296, 60)
                .Hidden(),
            gridLayoutGroup = node.Add(
                new GridLayout
                {
                    Spacing = TagItem.Spacing,
                    Padding = new Insets(Top: HeaderHeight + 18),
                    Alignment = Anchor.Top,
                }
            ),
        };
        // This must follow the last header part and come before any card: a part without the mark
        // would take a grid cell, and a card with it would get none. The top padding of 76 + 18 =
        // 94 keeps the cards below the header.
        foreach (var part in node.Children)
            part.Add(new LayoutItem { Ignored = true });
        return node.Add(section);
    }

    [Address(ShopItem.Address)]
    public static ShopItem Card()
    {
        var node = new Node().Sized(OfferWidgets.CardSize.X, OfferWidgets.CardSize.Y);
        var ground = node.Card(CardRadius).Stretch(left: 5, right: 5);
        ground.OutlineColor = Color.White.WithAlpha(0.45f);
        var face = ground.Node;

        var stage = face.AddChild("Stage").At(Anchor.Center).Sized(260, 220);
        stage.Glow(Color.White.WithAlpha(0.6f), 300);
        // The scale sits on a holder around the icon, so a picture set at its full size is shown
        // at 0.68 of it, and the glow and twinkles keep their own size.
        var holder = stage.AddChild("Holder");
        holder.Scale = new Vector2(PictureScale);
        var icon = holder.Icon(null, 0);
        var twinkles = stage.Twinkles();

        var contentPlate = face.Pill(radius: Theme.SmallRadius).TopBand(14, 70, left: 8);
        var content = contentPlate.Node.Amount("", TextStyle.Strong with { Raised = true }).Stretch(left: 2, right: 2);

        var pricePlate = face.Pill(Theme.VioletFill, 28).BottomBand(16, 84, left: 8);
        pricePlate.Shadow = Shadow.Drop(Theme.Shade.WithAlpha(0.3f), blur: 0, distance: 5);
        var priceTag = pricePlate.Node.PriceTag(TextStyle.Strong, struckSize: 36);
        foreach (var label in (Label[])[priceTag.Regular, priceTag.ToPay])
            (label.OutlineWidth, label.OutlineColor) = (3, Color.Hex(0x2A1A8F));

        var selected = face.CardHighlight(CardRadius);
        var (badge, discountNum) = face.DiscountBadge();
        // The content plate covers 14 to 84 from the top of the face, so the discount badge at 98
        // and the gift at 92 both start below it.
        var card = node.Add(
            new ShopItem
            {
                icon = icon,
                content = content,
                priceTag = priceTag,
                discountNum = discountNum,
                discountGroup = badge.At(Anchor.TopRight, 6, -98).Add<CanvasGroup>(),
                freeIcon = face.Icon(Icons.Gift, 76).At(Anchor.TopRight, -8, -92),
                BgGradient = ground,
                contentBg = contentPlate,
                PriceBGradient = pricePlate,
                selected = selected,
                uishiny = icon.Node.Add(new ShineEffect { Loop = true, Width = 0.4f }),
                particle = twinkles.Node,
            }
        );
        // The handler is bound to this card's instance, so the button is wired after the ShopItem
        // exists.
        node.Add<Button>().WithSound().Clicked += card.ClickBuy;
        return card;
    }
}
