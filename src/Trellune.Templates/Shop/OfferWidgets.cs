using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>The parts that the shop, the skin screens and their pop-ups share.</summary>
public static class OfferWidgets
{
    public static readonly Vector2 CardSize = new(320, 440);

    private const float StrikeTilt = 7;

    extension(Node parent)
    {
        /// <summary>One line that may hold the currencies' inline icons.</summary>
        public Label Amount(string text, TextStyle style)
        {
            var label = parent.Value(text, style);
            (label.Markup, label.Wrap) = (true, false);
            return label;
        }

        /// <summary>A regular price and a price to pay, side by side. It fills its parent until it is placed.</summary>
        public PriceTag PriceTag(TextStyle style, float struckSize)
        {
            var row = parent.AddChild("Price").Stretch(left: 8, right: 8);
            row.Add(new RowLayout { Spacing = style.Size / 3 });
            var (regular, toPay) = (InlineLabel(row, "", style), InlineLabel(row, "", style));
            return row.Add(
                new PriceTag
                {
                    Regular = regular,
                    ToPay = toPay,
                    Strike = regular.StruckOut(),
                    StruckSize = struckSize,
                }
            );
        }

        /// <summary>A tilted "−25%" sticker. Answers its node and the label of its number.</summary>
        public (Node Badge, Label Number) DiscountBadge(float fontSize = 34)
        {
            var badge = parent.Pill(Theme.AccentFill, Theme.SmallRadius).Named("Discount").At(Anchor.Center);
            (badge.OutlineWidth, badge.Shadow) = (Theme.RimWidth, Shadow.Drop(Theme.Shade, blur: 8, distance: 4));
            var node = badge.Sized(3.5f * fontSize, 1.6f * fontSize).Node;
            node.Rotation = -10;
            node.Add<RowLayout>();
            var style = TextStyle.Badge with { Size = fontSize, Raised = true };
            InlineLabel(node, "−", style);
            var number = InlineLabel(node, "", style);
            InlineLabel(node, "%", style);
            return (node, number);
        }

        /// <summary>The light around a card that has been clicked.</summary>
        public Shape CardHighlight(float radius)
        {
            var light = parent.Pill(Color.White.WithAlpha(0), radius).Named("Highlight");
            (light.Fill, light.OutlineWidth) = (Color.White.WithAlpha(0.18f), 7);
            return light;
        }

        /// <summary>A strip with a picture, a headline and a line below it.</summary>
        public Node Banner(Sprite picture, string headlineKey, string lineKey, float height)
        {
            var strip = parent.Card().Named("Banner");
            strip.Gradient = Gradient.Horizontal(Color.Hex(0xC93E97), Color.Hex(0x5B35D9));
            var node = strip.Node;
            var art = node.AddChild("Art").At(Anchor.Left, 24).Sized(height, height);
            art.Glow(Theme.Gold.WithAlpha(0.45f), 1.3f * height);
            art.Icon(picture, 0.95f * height);
            art.Twinkles();
            var words = node.AddChild("Words").At(Anchor.Center);
            words.Stretch(left: height + 50, top: height / 2 - 62, right: 24, bottom: height / 2 - 62);
            words.Text(headlineKey, TextStyle.Heading.Left with { Size = 46, Raised = true }).TopBand(0, 70);
            words.Text(lineKey, TextStyle.Caption.Left.In(Theme.Text)).BottomBand(0, 56);
            return node;
        }

        /// <summary>The shop's own advertisement for its daily gifts.</summary>
        public Node GiftBanner(float height) =>
            parent.Banner(Assets.Sprite("pictures/shop/daily-gift.svg"), "DailyGiftsTitle", "DailyGiftsLine", height);

        /// <summary>Small stars that light up here and there in the parent.</summary>
        public ParticleEmitter Twinkles(float size = 40, float rate = 2.5f) =>
            parent
                .AddChild("Twinkles")
                .Stretch()
                .Add(
                    new ParticleEmitter
                    {
                        Sprite = Icons.Sparkle,
                        Shape = EmitterShape.Disc,
                        PlayOnEnable = true,
                        Loop = true,
                        Prewarm = true,
                        Rate = rate,
                        Speed = 6,
                        Lifetime = (0.8f, 1.3f),
                        Size = (size / 2, size),
                        SizeOverLife = [0, 1, 0],
                        MaxParticles = 24,
                    }
                );

        /// <summary>A burst of coloured stars from the parent's middle, when it is played.</summary>
        public ParticleEmitter StarBurst() =>
            parent
                .AddChild("Burst")
                .Add(
                    new ParticleEmitter
                    {
                        Sprite = Icons.PlainStar,
                        Burst = 44,
                        Speed = (500, 1500),
                        Drag = 2.2f,
                        Gravity = new Vector2(0, -600),
                        Lifetime = (0.9f, 1.6f),
                        Size = (24, 58),
                        Spin = (-300, 300),
                        Colors = [Theme.Gold, Theme.Gold, Theme.Rose, Theme.Sky, Theme.Mint, Color.White],
                    }
                );
    }

    /// <summary>Draws a line through a label that is as wide as its text, and answers the line.</summary>
    public static Node StruckOut(this Label price)
    {
        var strike = price.Node.Pill(Theme.Rose).Named("Strike").Node;
        strike.SetAnchors(Anchor.Left, Anchor.Right);
        (strike.SizeDelta, strike.Rotation) = (new Vector2(8, 4), StrikeTilt);
        return strike;
    }

    /// <summary>A label as wide as its text, for a row.</summary>
    public static Label InlineLabel(this Node row, string text, TextStyle style)
    {
        var label = row.Amount(text, style).At(Anchor.Center).Sized(0, 1.7f * style.Size);
        label.MinFontSize = 0;
        label.Node.Add(new ContentFitter { FitsWidth = true });
        return label;
    }
}
