/*
 * Lays out the detail page and, separately, one row of the ladder that it scrolls. Build stacks a
 * header, an emblem and a masked window whose content column starts empty, then hands the parts
 * that change to MusicPowerDetailView. Row is reached through its own address and returns a row
 * with its possible looks already in place, one over the other, for MusicPowerItem to choose from.
 * Nothing here knows a level or an award: texts are blank and the award picture is null until the
 * row is filled. Creation order matters throughout, because later siblings are drawn over earlier
 * ones.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class MusicPowerDetailViewTemplate
{
    /// <summary>The most that the pooled rows fill wherever the column stands.</summary>
    private const float WindowHeight = (MusicPowerDetailView.PooledRows - 1) * MusicPowerItem.RowHeight;
    /// <summary>
    /// The badge is 104 wide and centred on the rail, so it reaches about 52 to each side and stays
    /// clear of the card, which starts at 210.
    /// </summary>
    private const float RailX = 110;
    private const float RailWidth = 14;

    private static readonly Color RailLight = Color.Hex(0x4DEFEF);

    [Address(ViewNames.MusicPowerDetail)]
    public static MusicPowerDetailView Build() =>
        Screen.Build(
            Layers.SubPage,
            screen =>
            {
                screen.PageHeader("PowerTitle").Clicked += () =>
                    ViewManager.HideView(ViewNames.MusicPowerDetail, destroyView: true);
                // The lookup takes an Image that already exists under the screen, so it runs
                // before the icons below add pictures of their own. The negative inset carries it
                // up past the screen's top edge by the height of the bar.
                screen.GetInChildren<Image>()!.Stretch(top: -Theme.TopBarHeight);
                var help = screen.IconButton(Icons.Info).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);

                // The bottom inset equals the top of the ladder, which stands Margin above the
                // floor and is WindowHeight tall.
                var emblem = screen
                    .AddChild("Emblem")
                    .Stretch(top: Screen.HeaderHeight, bottom: WindowHeight + Theme.Margin);
                emblem.Rays(Theme.Rose.WithAlpha(0.3f), 700);
                emblem.Icon(Assets.Sprite("pictures/unlock/power.svg"), 330);

                // The window is one row shorter than the pool. With a pool of seven it is six rows
                // tall, and scrolled by half a row it shows five whole rows and two halves, which
                // takes all seven.
                var window = screen
                    .Pill(radius: Theme.DialogRadius)
                    .Named("Ladder")
                    .BottomBand(Theme.Margin, WindowHeight, Theme.Margin)
                    .Node;
                window.Add(new Mask { CornerRadius = Theme.DialogRadius });
                var column = window.AddChild("Content");
                // The column hangs from the window's floor with no height, so any height it is
                // given later makes it grow upward.
                column.Pivot = Anchor.Bottom;
                return new MusicPowerDetailView
                {
                    ruleBtn = help,
                    ScrollRect = window.Add(new MusicPartyScrollRect { Content = column.BottomBand(0, 0) }),
                    rule = Rules(screen),
                };
            }
        );

    [Address(MusicPowerDetailView.RowAddress)]
    public static MusicPowerItem Row()
    {
        var row = new Node { Pivot = Anchor.Bottom }.BottomBand(0, MusicPowerItem.RowHeight);
        var rail = row.AddChild("Rail");
        // Anchored to both ends of the row's left edge, the rail is as tall as the row, so the
        // rails of adjoining rows meet.
        rail.SetAnchors(Anchor.BottomLeft, Anchor.TopLeft);
        (rail.X, rail.Width) = (RailX, RailWidth);
        var (up, upDot) = RailHalf(rail, Anchor.Top);
        var (down, downDot) = RailHalf(rail, Anchor.Bottom);
        var badge = rail.Pill(Theme.VioletFill).At(Anchor.Center).Sized(104, 104);
        (badge.OutlineColor, badge.OutlineWidth) = (Theme.Lilac, 5);

        var card = row.AddChild("Card").Stretch(210, 22, 36, 22);
        // Made first so that it lies behind the backgrounds. It stands out by 6 on each side, and
        // its radius is 6 larger to keep the corners parallel.
        var outline = card.Pill(Theme.Gold, Theme.CardRadius + 6).Stretch(-6, -6, -6, -6);
        outline.Shadow = Shadow.Glow(Theme.Gold.WithAlpha(0.5f), blur: 18);
        // The backgrounds fill the same card and cover one another in the order they are made. The
        // third is passed on as a CanvasGroup, so it can be faded as a whole.
        var (locked, done) = (card.Card(), card.Pill(Theme.Dusk, Theme.CardRadius));
        var current = card.Pill(Theme.VioletFill, Theme.CardRadius).Node.Add<CanvasGroup>();
        var summit = card.Pill(Theme.AccentFill, Theme.CardRadius);
        var milestone = card.Pill(
            Gradient.Horizontal(Theme.Gold.WithAlpha(0.5f), Theme.Rose.WithAlpha(0)),
            Theme.CardRadius
        );

        var icon = card.AddChild("Prize").Stretch(30, 16, 480, 16).Icon(null, 0);
        icon.Node.Add(new AspectFitter { Mode = AspectMode.FitParent });
        // The swing starts and ends at angle 0, so the 1.2 second loop repeats without a jump.
        var rocking = new AnimationClip("Rock") { Loop = true }.Rotate(
            icon.Node,
            (0, 0),
            (0.3f, 7),
            (0.9f, -7),
            (1.2f, 0)
        );
        var amount = card.Value("", TextStyle.Title.Left).Stretch(left: 290, right: 130);
        // Comes after the prize and the amount so that it dims both. The lock is made later still,
        // in the initializer below, and so lies above this veil.
        var collected = card.Pill(Theme.Night.WithAlpha(0.45f), Theme.CardRadius).Node;
        collected.Icon(Icons.Tick, 76, Theme.Mint).At(Anchor.Right, -44);

        return row.Add(
            new MusicPowerItem
            {
                levelText = badge.Node.Value("", TextStyle.Heading),
                awardText = amount,
                awardIcon = icon,
                specialBg = milestone,
                lockImg = card.Icon(Icons.Lock, 64, Theme.Lilac).At(Anchor.Right, -50),
                up = up,
                down = down,
                upDot = upDot,
                downDot = downDot,
                outlineLight = outline,
                bg1 = locked,
                bg2 = done,
                bg3 = current,
                bg4 = summit,
                mask = collected.Add<CanvasGroup>(),
                anim = icon.Node.Add(new Animator(rocking)),
            }
        );
    }

    /// <summary>The lit rail from a row's middle to one of its edges, and the dot on the way.</summary>
    private static (Shape Line, Shape Dot) RailHalf(Node rail, Vector2 edge)
    {
        var line = rail.Pill(RailLight.WithAlpha(0.5f), radius: 0);
        // For the top edge, where Y is 1, the line spans 0.5 to 1 of the rail's height; for the
        // bottom edge, where Y is 0, it spans 0 to 0.5.
        line.Node.SetAnchors(new Vector2(0, edge.Y / 2), new Vector2(1, edge.Y / 2 + 0.5f));
        return (line, rail.Pill(Color.White).At(edge, y: edge == Anchor.Top ? -16 : 16).Sized(24, 24));
    }

    private static Node Rules(Node screen)
    {
        // Starts hidden and takes the clicks that would otherwise reach the page beneath. OK hides
        // it again; showing it is up to the holder of the returned node.
        var shade = screen.Pill(Theme.Night.WithAlpha(0.85f), radius: 0).Named("Rules").Hidden();
        shade.RaycastTarget = true;
        new Dialog(shade.Node)
            .Title("PowerRulesTitle")
            .Picture(Icons.Power, 180)
            .Message("PowerRules", height: 300)
            .PrimaryButton("OK")
            .Clicked += () => shade.Node.Active = false;
        return shade.Node;
    }
}
