/*
 * Builds the race tab and returns it as a PVPView. The layout constants stack the bands: each top
 * is the one above plus its height, so a change to TierHeight moves the leaders and the
 * leaderboard with it. Tier and Progress fill the card at the top, RankingTemplates.Leader makes
 * the podium, and Leaderboard fits a scrolling list into what the screen's height leaves over.
 * That last step reads GameManager.Instance, which must therefore exist before Build runs.
 */
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>The race tab, from the top down: the tier, the leaders, the leaderboard and the start button.</summary>
public static class PVPViewTemplate
{
    private const float TierHeight = 214;
    private const float BadgeSize = 150;
    private const float BarHeight = 46;
    private const float LeadersTop = Theme.TopBarHeight + TierHeight;
    /// <summary>
    /// The leaders get 396 of height, and the winner with its crown needs nearly that much. The
    /// band built from this constant gives up half a Theme.Gap at its foot.
    /// </summary>
    private const float ListTop = LeadersTop + 396;
    private const float StartBottom = Theme.TabBarHeight + 48;
    private const float RowGap = 12;

    [Address(ViewNames.Race)]
    public static PVPView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var page = screen.AddChild("Content").Stretch();
                var stage = page.Picture(RaceWidgets.Art("stage")).At(Anchor.Top, y: -Theme.TopBarHeight);
                var tier = page.Card().TopBand(Theme.TopBarHeight, TierHeight, Theme.Margin).Node;
                var (from, to) = (Tier(tier, Anchor.TopLeft), Tier(tier, Anchor.TopRight));
                tier.Icon(Icons.Forward, 48, Theme.Lilac).At(Anchor.Top, y: -50);
                var (fill, percent) = Progress(tier);
                var leaders = page.AddChild("Leaders").TopBand(LeadersTop, ListTop - LeadersTop - Theme.Gap / 2);

                // There are no private rooms, so these two stay out of sight.
                var unused = page.AddChild(new Node("Rooms") { Active = false });
                return new PVPView
                {
                    content = page,
                    bgDeco = stage.Node,
                    cup1 = from.Badge,
                    cup1Name = from.Name,
                    cup2 = to.Badge,
                    cup2Name = to.Name,
                    progressLine = fill,
                    progressText = percent,
                    top3Items =
                    [
                        .. Enumerable
                            .Range(0, PVPRankingDataManager.LeaderCount)
                            .Select(place => RankingTemplates.Leader(leaders, place)),
                    ],
                    uiList = Leaderboard(page),
                    startButton = page.TextButton("RaceStart", ButtonStyle.Primary, width: 660, icon: Icons.Flag)
                        .WithSound(EnumSoundName.开始按钮)
                        .At(Anchor.Bottom, y: StartBottom),
                    CreateButton = unused.Button(ButtonStyle.Secondary),
                    JoinButton = unused.Button(ButtonStyle.Secondary),
                };
            }
        );

    /// <summary>
    /// Makes one end of the tier card, mirrored by corner. For TopRight the offsets turn negative
    /// and the text aligns right, so both ends grow towards the middle. The name starts 150 + 36 =
    /// 186 from its corner, beyond the badge.
    /// </summary>
    private static (Image Badge, SetTextStr Name) Tier(Node card, Vector2 corner)
    {
        var isLeft = corner == Anchor.TopLeft;
        var inwards = isLeft ? 1 : -1;
        var style = isLeft ? TextStyle.Heading.Left : TextStyle.Heading.Right;
        return (
            card.Icon(null, BadgeSize).At(corner, inwards * Theme.Gap),
            card.KeyedText("", style).At(corner, inwards * (BadgeSize + 36), -34).Sized(280, 80)
        );
    }

    private static (Node Fill, Label Percent) Progress(Node card)
    {
        // The card already stands Theme.Margin in from the page, so taking that off leaves the
        // track ProgressMargins / 2 from the page's edge.
        var track = card.Pill().BottomBand(18, BarHeight, PVPView.ProgressMargins / 2 - Theme.Margin).Node;
        var window = track.AddChild("Window").Stretch();
        // The mask cuts the square-ended fill to the track's round shape at any width. The
        // percentage is a child of the track, not of this window, so it is not clipped and lies
        // over the fill.
        window.Add(new Mask { CornerRadius = Shape.Round });
        var fill = window.Pill(Theme.AccentFill, radius: 0).At(Anchor.Left).Sized(0, BarHeight);
        return (fill.Node, track.Value("", TextStyle.Badge with { Raised = true }));
    }

    private static UIList Leaderboard(Node page)
    {
        // The list centres the player's row, so a window of an odd number of rows shows each of them whole; the
        // room left over goes above and below it, clear of the leaders' cards.
        const float Bottom = StartBottom + Buttons.Height + RowGap;
        var room = GameManager.Instance.ScreenHeight - ListTop - Bottom;
        var pitch = RankingTemplates.RowSize.Y + RowGap;
        var rows = (int)(room / pitch);
        // A row with its gap takes 120. With a room of 760, six rows would fit, so five are shown
        // and (760 - 600) / 2 = 80 is left at each end; with 700, five fit and 50 is left.
        var spare = (room - (rows % 2 == 0 ? rows - 1 : rows) * pitch) / 2;
        var window = page.AddChild("Leaderboard").Stretch(top: ListTop + spare, bottom: Bottom + spare);
        // Centres the rows across the screen: a width of 1080 gives (1080 - 960) / 2 = 60 on each
        // side.
        var side = (GameManager.Instance.ScreenWidth - RankingTemplates.RowSize.X) / 2;
        var list = window.RecyclingList(RankingTemplates.RowSize, side: side, gap: RowGap);
        list.Padding = list.Padding with { Bottom = list.Padding.Top };
        return list.MeltingIntoSky(Anchor.Top, Anchor.Bottom);
    }
}
