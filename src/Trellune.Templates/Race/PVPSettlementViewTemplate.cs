/*
 * Builds the page with a race's final standings and returns it as a PVPSettlementView. Build calls
 * Row once for each colour in RaceWidgets.Medals, then splits the returned tuples into parallel
 * lists, so one index means the same place in each of them. Names and points start empty. The
 * frame that marks the player's own row is a single node, built under the first row and handed
 * over as selfMark.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class PVPSettlementViewTemplate
{
    private const float TitleY = 640;
    private const float FirstRowY = 200;
    /// <summary>
    /// Row centres step down from FirstRowY by this much: 200, 10, -180 and -370. Rows are 166
    /// high, so 24 stays free between them.
    /// </summary>
    private const float RowPitch = 190;

    private static readonly Vector2 RowSize = new(980, 166);

    [Address(ViewNames.RaceSettlement)]
    public static PVPSettlementView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var page = screen.AddChild("Content").Stretch();
                page.Rays(Theme.Gold.WithAlpha(0.25f), 1000).At(Anchor.Center, y: TitleY);
                var title = page.Picture(RaceWidgets.Art("finish")).At(Anchor.Center, y: TitleY);
                page.Text("RaceResults", TextStyle.Title).At(Anchor.Center, y: 380).Sized(RowSize.X, 110);
                // ToList builds the rows once. The view's lists read them several times, and a
                // lazy query would add four more cards to the page on each pass.
                var rows = RaceWidgets.Medals.Select((medal, place) => Row(page, place, medal)).ToList();
                // The gold line and the label on it are one subtree, so moving or hiding this node
                // takes both along.
                var own = rows[0].Group.Node.Frame(Theme.Gold, Theme.CardRadius).Node;
                own.Pill(Theme.GoldFill)
                    .At(Anchor.TopRight, -Theme.Margin, 20)
                    .Sized(130, 48)
                    .Node.Text("RaceYou", TextStyle.Badge.In(Theme.Ink));
                return new PVPSettlementView
                {
                    content = page,
                    title = title,
                    specialSprite = RaceWidgets.Art("finish-festive"),
                    SettlementPlayerStatuses = [.. rows.Select(row => row.Group)],
                    nameList = [.. rows.Select(row => row.Name)],
                    pointList = [.. rows.Select(row => row.Points)],
                    headList = [.. rows.Select(row => row.Head)],
                    countryList = [.. rows.Select(row => row.Flag)],
                    selfMark = own,
                    returnBtn = page.TextButton("Continue", ButtonStyle.Primary, width: 660).At(Anchor.Center, y: -600),
                    retryBtn = page.TextButton("RaceAgain", ButtonStyle.Secondary, width: 660, icon: Icons.Retry)
                        .At(Anchor.Center, y: -776),
                };
            }
        );

    private static (CanvasGroup Group, Label Name, Label Points, RawImage Head, Image Flag) Row(
        Node page,
        int place,
        Color medal
    )
    {
        var row = page.Card()
            .Named("Place")
            .At(Anchor.Center, y: FirstRowY - place * RowPitch)
            .Sized(RowSize.X, RowSize.Y)
            .Node;
        var disc = row.Pill(medal).At(Anchor.Left, 32).Sized(88, 88);
        (disc.Gradient, disc.OutlineWidth) = (Gradient.Vertical(Color.White, Color.Grey(0.8f)), 5);
        disc.Node.Value($"{place + 1}", TextStyle.Heading.In(Theme.Ink));
        // Across the row, the disc covers 32 to 120 from the left, the portrait 146 to 270, and
        // the name runs from 304 to 240 short of the right edge, where the points have their room.
        var portrait = row.Portrait(124, medal);
        portrait.Ring.At(Anchor.Left, 146);
        if (place == 0)
            portrait.Ring.Icon(RaceWidgets.Art("crown"), 84).At(Anchor.Top, y: 60);
        return (
            row.Add<CanvasGroup>(),
            row.Value("", TextStyle.Strong.Left.OneLine).Stretch(left: 304, right: 240),
            row.Value("", TextStyle.Heading.Right.In(medal)).At(Anchor.Right, -Theme.Margin).Sized(190, RowSize.Y),
            portrait.Picture,
            portrait.Ring.Flag(54).At(Anchor.BottomRight, 12)
        );
    }
}
