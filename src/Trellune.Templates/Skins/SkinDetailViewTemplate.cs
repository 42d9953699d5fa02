/*
 * Draws the pop-up that presents one skin: a framed picture and name on a panel, three perk slots
 * under them, and a button below. Build hands Draw to the screen builder. Draw asks AddPerk for
 * each slot, then spreads the slots' parts over parallel arrays of the view, so that one index
 * means the same perk in each array. The buy button, the use button and the in-use pill share one
 * place, so their visibility has to be settled from outside this template. One animator holds both
 * clips, the preview and the reveal after a purchase.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>Drawn for the tallest canvas; the screen shrinks it to the one in use.</summary>
public static class SkinDetailViewTemplate
{
    private const float PanelRadius = 72;
    /// <summary>
    /// The panel is centred at 70 and 1500 high, so its foot is at -680. A button 168 high centred
    /// here reaches up to -746, which leaves a gap of 66.
    /// </summary>
    private const float ButtonY = -830;
    private const float ButtonWidth = 720;
    private const float ButtonHeight = 168;

    /// <summary>The smallest size of text once the screen has been shrunk.</summary>
    private const float PerkTextSize = 40;

    /// <summary>Seconds after a purchase at which the skin is revealed.</summary>
    private const float RevealAt = 0.15f;

    /// <summary>
    /// The order is the order of the columns from left to right and of the view's content arrays.
    /// Key serves both as the slot's node name and as the key of its caption.
    /// </summary>
    private static readonly (string Key, string Picture)[] Perks =
    [
        ("PerkHitEffects", "perk-hits"),
        ("PerkStage", "perk-stage"),
        ("PerkDeluxe", "perk-deluxe"),
    ];

    [Address(ViewNames.SkinDetail)]
    public static SkinDetailView Build() => Screen.Build(Layers.PopUp, Draw, Screen.Blurred(hideOnClickBack: true));

    private static SkinDetailView Draw(Node page)
    {
        // Added before the panel, so that the panel covers their middle.
        var rays = page.Rays(Theme.Gold, 2300).At(Anchor.Center, y: 100);
        var panel = page.Card(PanelRadius).Named("Preview").At(Anchor.Center, y: 70).Sized(940, 1500);
        // The backdrop closes the pop-up when it is clicked, so the panel has to catch the taps
        // that land on it.
        panel.RaycastTarget = true;
        var golden = panel
            .Node.Pill(Gradient.Vertical(Color.Hex(0xFF7A1A), Color.Hex(0xFFC13D)), PanelRadius - 10)
            .Stretch(10, 10, 10, 10);
        // Lies exactly over the golden fill and its twinkles. Its canvas group is handed to the
        // view, and lowering that group's alpha lets the gold show through.
        var ground = panel.Node.Pill(Theme.VioletFill, PanelRadius - 10).Stretch(10, 10, 10, 10);
        var light = panel.Node.AddChild("Light").Stretch(10, 10, 10, 10);
        // Cuts the rays, 1700 wide, to the panel's inner shape. An inset of 10 takes 10 off the
        // radius too (72 to 62), which keeps the corners parallel.
        light.Add(new Mask { CornerRadius = PanelRadius - 10 });
        light.Rays(Color.White.WithAlpha(0.45f), 1700).At(Anchor.Center, y: 120);
        golden.Node.Twinkles(size: 90, rate: 8);

        // Less its inset of 10 on each side, this leaves a window of 672 by 840. That is the 0.8
        // ratio SkinThumbnail gives its picture, so nothing is cropped but the corners.
        var border = panel.Node.Card(52).At(Anchor.Top, y: -190).Sized(692, 860);
        var thumbnail = border.Node.AddChild("Window").Stretch(10, 10, 10, 10).SkinThumbnail(42);
        var frame = border.Node.Picture(Assets.Sprite("pictures/shop/golden-frame.svg"));
        var slots = Perks.Select((perk, index) => AddPerk(panel.Node, index, perk.Key, perk.Picture)).ToArray();
        var burst = page.StarBurst();

        var caption = ButtonStyle.Primary.Caption with { Size = 68 };
        var buy = page.Button(ButtonStyle.Primary, ButtonWidth, ButtonHeight)
            .Named("Buy")
            .At(Anchor.Center, y: ButtonY);
        var priceTag = buy.Node.PriceTag(caption, struckSize: 58);
        priceTag.Strike.Require<Shape>().Color = Theme.Ink;
        priceTag.Strike.Height = 5;
        var (badge, discountText) = buy.Node.DiscountBadge(fontSize: 52);
        badge.Require<Shape>().Gradient = Theme.MintFill;
        var use = page.Button(ButtonStyle.Positive, ButtonWidth, ButtonHeight)
            .Named("Use")
            .At(Anchor.Center, y: ButtonY);
        use.Node.Text("SkinUse", caption).Stretch(left: 50, right: 50);
        // The text's left inset of 150 leaves room for the tick, which is 80 wide and placed at
        // 60.
        var inUse = page.Pill().Named("InUse").At(Anchor.Center, y: ButtonY).Sized(ButtonWidth, ButtonHeight);
        (inUse.Color, inUse.Fill, inUse.OutlineColor, inUse.OutlineWidth) = (Color.White, Theme.Night, Theme.Mint, 4);
        inUse.Node.Text("SkinInUse", caption.In(Theme.Mint)).Stretch(left: 150, right: 100);

        // The doubled zero keys keep the panel and rays out of sight until RevealAt. Then the
        // panel springs up to full size by 0.65 s, while the burst and the sound start at the same
        // moment.
        var bought = new AnimationClip(SkinDetailView.BoughtClip)
            .Scale(panel.Node, (0, 0), (RevealAt, 0), (0.65f, 1, Ease.OutBack))
            .Fade(rays, (0, 0), (RevealAt, 0), (0.6f, 0.9f))
            .Event(RevealAt, () => burst.Play())
            .Event(RevealAt, () => SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_buy, 1));
        // contentImg holds the three pictures first and then the three locks, so the lock of perk
        // i is at i + 3. The preview clip writes zero to the rays, which clears the 0.9 that the
        // purchase clip leaves behind.
        return new()
        {
            skinGroup = panel.Node,
            skinNameText = panel.Node.Value("", TextStyle.Title.OneLine with { Size = 80 }).TopBand(30, 136, left: 176),
            BgCanvasGroup = ground.Node.Add<CanvasGroup>(),
            bgGradient = ground,
            OutlineGradient = [panel, border],
            img = thumbnail,
            frame = frame,
            contentBg = [.. slots.Select(slot => slot.Face)],
            contentHighlight = [.. slots.Select(slot => slot.Highlight)],
            contentShadow = [.. slots.Select(slot => slot.Shadow)],
            contentImg = [.. slots.Select(slot => slot.Picture), .. slots.Select(slot => slot.Lock)],
            contentText = [.. slots.Select(slot => slot.Text)],
            animator = page.Add(
                new Animator(new AnimationClip(SkinDetailView.PreviewClip).Fade(rays, (0, 0), (0.1f, 0)), bought)
            ),
            discount = badge.At(Anchor.TopRight, 30, 40).Add<CanvasGroup>(),
            discountText = discountText,
            priceTag = priceTag,
            use = use,
            buy = buy,
            close = panel
                .Node.IconButton(Icons.Close, ButtonStyle.Secondary, size: 120)
                .WithSound(EnumSoundName.返回)
                .At(Anchor.TopRight, -26, -34),
            usedImgs = [inUse, inUse.Node.Icon(Icons.Tick, 80, Theme.Mint).At(Anchor.Left, 60)],
        };
    }

    /// <summary>
    /// Builds one slot with both of its states, plain and locked, on the same spot. Art and Caption
    /// run once for each state, and the plain pair is added last, so it lies over the locked one.
    /// </summary>
    private static PerkSlot AddPerk(Node panel, int index, string key, string picture)
    {
        // Indexes 0, 1 and 2 land at -290, 0 and 290. With a width of 272 that leaves 18 between
        // slots; a fourth perk would not be centred.
        var slot = panel.AddChild(key).At(Anchor.Bottom, (index - 1) * 290, 64).Sized(272, 320);
        // Equal and opposite insets move the shape down by 12 without resizing it, so that it
        // peeps out under the face.
        var shadow = slot.Pill(Color.White, Theme.CardRadius).Stretch(top: 12, bottom: -12);
        var face = slot.Pill(Theme.VioletFill, Theme.CardRadius);
        // A clear fill leaves just the outline, so the face stays visible beneath.
        var highlight = slot.Pill(Color.White, Theme.CardRadius);
        (highlight.Fill, highlight.OutlineWidth) = (Color.Clear, 4);
        var art = Assets.Sprite($"pictures/shop/{picture}.svg");

        // A perk that the skin lacks is still named, in the dusk behind a padlock.
        var locked = slot.AddChild("Locked").Stretch().Add(new Image { Color = Color.Clear });
        locked.Node.Pill(Theme.Night.WithAlpha(0.5f), Theme.CardRadius);
        Art(locked.Node).Color = Color.Grey(0.5f).WithAlpha(0.4f);
        locked.Node.Icon(Icons.Lock, 84).At(Anchor.Top, y: -60);
        Caption(locked.Node).Alpha = 0.75f;
        return new PerkSlot(face, highlight, shadow, Art(slot), locked, Caption(slot));

        Image Art(Node parent) => parent.Icon(art, 170).At(Anchor.Top, y: -18);

        Label Caption(Node parent)
        {
            var caption = parent.Text(key, TextStyle.Strong with { Size = PerkTextSize, Raised = true });
            // Equal to the font size, so a long caption can't be shrunk below the readable
            // minimum.
            caption.MinFontSize = PerkTextSize;
            return caption.BottomBand(10, 126, left: 10);
        }
    }

    /// <summary>
    /// Lock is the clear image on the node that carries the whole locked state, not the padlock
    /// icon itself.
    /// </summary>
    private sealed record PerkSlot(Shape Face, Shape Highlight, Shape Shadow, Image Picture, Image Lock, Label Text);
}
