/*
 * Builds the bar of five tabs at the foot of the hall, with the two promotion buttons above it.
 * Build adds the promotions, then the bar, then the tabs from left to right, and last the burst,
 * which so lies over them. Each tab holds its plain look and, on top of it, a selected look under
 * a CanvasGroup that starts at zero; raising that alpha is enough to show a tab as selected.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class NavigationViewTemplate
{
    /// <summary>
    /// Five tabs take 5 * 212 = 1060. The outer ones are centred at -424 and 424.
    /// </summary>
    private const float TabWidth = 212;
    private const float CaptionHeight = 52;
    private const float CaptionBottom = 16;
    private const float BubbleSize = 124;

    /// <summary>The selected tab's bubble stands this far above the middle of the bar, and so out of its top.</summary>
    private const float BubbleLift = 44;
    /// <summary>
    /// Shared by the two promotion buttons, to keep them level with each other.
    /// </summary>
    private const float PromotionY = -480;

    private static readonly Gradient BarFill = Gradient.Vertical(Color.Hex(0x2E1772), Color.Hex(0x1A0C48));

    [Address(ViewNames.Navigation)]
    public static NavigationView Build() =>
        Screen.Build(
            Layers.TabBar,
            screen =>
            {
                screen.CrossIcon(PromotionY);
                screen.MoreGamesButton(PromotionY);
                var bar = Bar(screen);
                return new NavigationView
                {
                    musicList = Tab(bar, -2, Icons.Note, "TabSongs"),
                    search = Tab(bar, -1, Icons.Search, "TabSearch"),
                    pvp = Tab(bar, 0, Icons.Trophy, "TabRace"),
                    skin = Tab(bar, 1, Icons.Palette, "TabSkins"),
                    shop = Tab(bar, 2, Icons.Bag, "TabShop"),
                    particleSystem = Burst(bar),
                };
            }
        );

    private static Node Bar(Node screen)
    {
        var bar = screen.AddChild("Bar").BottomBand(0, Theme.TabBarHeight);

        // The lower corners and the side rims lie outside the canvas.
        var ground = bar.Card().Stretch(left: -Theme.RimWidth, right: -Theme.RimWidth, bottom: -Theme.CardRadius);
        (ground.Gradient, ground.Shadow, ground.RaycastTarget) = (BarFill, null, true);
        return bar;
    }

    /// <param name="place">Tab widths from the middle.</param>
    private static NavigationBtn Tab(Node bar, int place, Sprite icon, string key)
    {
        // The key serves twice, as the node's name and as the caption's text key. A place of -2
        // gives -2 * 212 = -424, the leftmost tab.
        var tab = bar.AddChild(key).At(Anchor.Center, place * TabWidth).Sized(TabWidth, Theme.TabBarHeight);
        tab.Icon(icon, 72, Theme.Lilac).At(Anchor.Center, y: 28);
        Caption(tab, key, Theme.Lilac);

        // The plain icon and caption stay underneath. The bubble reaches from 44 - 62 = -18 to 106
        // above the bar's middle and so hides the plain icon, which lies between -8 and 64. With
        // half the bar at 95, the bubble stands out by 11.
        var selected = tab.AddChild("Selected").Stretch();
        selected.Glow(Theme.Rose.WithAlpha(0.5f), 2 * BubbleSize).At(Anchor.Center, y: BubbleLift);
        var bubble = selected.Pill(Theme.AccentFill).At(Anchor.Center, y: BubbleLift).Sized(BubbleSize, BubbleSize);
        (bubble.OutlineColor, bubble.OutlineWidth) = (Color.White.WithAlpha(0.4f), 4);
        bubble.Node.Icon(icon, 72);
        // Exactly over the plain caption, in a brighter colour, so the text seems to light up as
        // the group fades in.
        Caption(selected, key, Theme.Text);

        return tab.Add(
            new NavigationBtn
            {
                rt = tab,
                btn = tab.Add<Button>().WithSound(),
                canvasGroup = selected.Add(new CanvasGroup { Alpha = 0 }),
            }
        );
    }

    /// <summary>
    /// Used for both looks of a tab, so that their captions coincide.
    /// </summary>
    private static void Caption(Node parent, string key, Color color) =>
        parent.Text(key, TextStyle.Badge.In(color)).BottomBand(CaptionBottom, CaptionHeight);

    /// <summary>
    /// Starts at the bubble's height over the middle tab. The high speed and the drag of 4 make the
    /// sparkles shoot out and then slow down within their short life.
    /// </summary>
    private static ParticleEmitter Burst(Node bar) =>
        bar.AddChild("Burst")
            .At(Anchor.Center, y: BubbleLift)
            .Add(
                new ParticleEmitter
                {
                    Sprite = Icons.Sparkle,
                    Burst = 12,
                    Duration = 0.1f,
                    Direction = (-10, 190),
                    Speed = (380, 620),
                    Drag = 4,
                    Lifetime = (0.35f, 0.6f),
                    Size = (20, 40),
                    Spin = (-180, 180),
                    SizeOverLife = [0.5f, 1, 0.3f],
                    Colors = [Theme.Gold, Theme.Rose, Color.White],
                }
            );
}
