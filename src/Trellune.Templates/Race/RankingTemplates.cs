/*
 * Builds the two looks of PVPRankingUIItem: a wide row for the scrolling leaderboard and a podium
 * card for a leader. Both use RaceWidgets for the portrait and NameLine for the flag and name,
 * then attach the item with references to the parts. Row is a free-standing node registered under
 * an address, while Leader adds itself to a parent and positions itself by place.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>The leaderboard's rows, and the leaders on their podium.</summary>
public static class RankingTemplates
{
    /// <summary>
    /// Also sets the pitch and side margins of the list in PVPViewTemplate, so a change here alters
    /// how many rows fit there.
    /// </summary>
    public static readonly Vector2 RowSize = new(960, 108);

    private const float LeaderWidth = 324;
    private const float RowRadius = 30;

    [Address(PVPRankingUIItem.Address)]
    public static PVPRankingUIItem Row()
    {
        var row = new Node().Sized(RowSize.X, RowSize.Y);
        row.Card(RowRadius).Shadow = null;
        // Added before the row's contents so that the highlight lies behind them.
        var own = row.Pill(Theme.VioletFill, RowRadius);
        (own.OutlineColor, own.OutlineWidth) = (Theme.Gold, 4);

        var portrait = row.Portrait(84, Theme.Lilac, ringWidth: 3);
        portrait.Ring.At(Anchor.Left, 140);
        // Across the 960: rank 12 to 132, portrait 140 to 224, name 248 to 750, cup 766 to 822,
        // score 824 to 940. Widening one means moving its neighbours.
        var (line, flag, name) = NameLine(
            row.AddChild("Name").Stretch(left: 248, right: 210),
            TextStyle.Strong with
            {
                Size = 38,
            },
            flagWidth: 54
        );
        line.Alignment = Anchor.Left;
        row.Icon(Icons.Cup, 56).At(Anchor.Right, -138);
        return row.Add(
            new PVPRankingUIItem
            {
                selfBg = own,
                rankingText = row.Value("", TextStyle.Strong).At(Anchor.Left, 12).Sized(120, RowSize.Y),
                avatar = portrait.Picture,
                LayoutGroup = line,
                country = flag,
                username = name,
                score = row.Value("", TextStyle.Strong.In(Theme.Gold))
                    .At(Anchor.Right, -20)
                    .Sized(116, RowSize.Y)
                    .PivotCentered(),
            }
        );
    }

    /// <summary>Stands on the parent's lower edge: the winner in the middle and highest, second left, third right.</summary>
    /// <param name="place">0 is first.</param>
    public static PVPRankingUIItem Leader(Node parent, int place)
    {
        // Side is the column, step the card's height and size the portrait's. Columns are 324 + 14
        // = 338 apart, so three cards span 1000. Places after the second share the last case and
        // would land on the same spot.
        var (side, step, size) = place switch
        {
            0 => (0, 164f, 156f),
            1 => (-1, 140f, 132f),
            _ => (1, 128f, 132f),
        };
        var medal = RaceWidgets.Medals[place];
        var card = parent.AddChild("Leader").At(Anchor.Bottom, side * (LeaderWidth + 14)).Sized(LeaderWidth, step);
        var block = card.Card(Theme.SmallRadius);
        (block.Gradient, block.OutlineColor) = (Theme.DialogFill, medal.WithAlpha(0.7f));

        var portrait = card.Portrait(size, medal, ringWidth: 7);
        // Sits on the card's upper edge, overlapping it by 8. The winner reaches 164 + 156 - 8 =
        // 312 above the parent's lower edge, second place 264 and third 252.
        portrait.Ring.At(Anchor.Top, y: size - 8);
        // The glow is a child of the ring, so it has to go to the back or it would cover the
        // picture.
        portrait.Ring.Glow(medal.WithAlpha(0.4f), 2 * size).Node.MoveToBack();
        if (place == 0)
            portrait.Ring.Icon(RaceWidgets.Art("crown"), 104).At(Anchor.Top, y: 76);
        // The place is fixed, so the number is written here and the item gets no rankingText.
        var number = portrait.Ring.Pill(medal).At(Anchor.BottomRight, 8).Sized(52, 52);
        number.Node.Value($"{place + 1}", TextStyle.Badge.In(Theme.Ink));

        // The line where the name's band meets the cups' band below it. With a step of 164 it is
        // 78: the name takes 78 to 132, the cups 26 to 78.
        var middle = step / 2 - 4;
        var (line, flag, name) = NameLine(
            card.AddChild("Name").BottomBand(middle, 54, left: 10),
            TextStyle.Badge,
            flagWidth: 42
        );
        line.Alignment = Anchor.Center;
        var cups = card.AddChild("Cups").At(Anchor.Bottom, y: middle - 52).Sized(150, 52);
        cups.Icon(Icons.Cup, 44).At(Anchor.Left, 6);
        return card.Add(
            new PVPRankingUIItem
            {
                selfBg = card.Frame(Theme.Gold, Theme.SmallRadius),
                avatar = portrait.Picture,
                LayoutGroup = line,
                country = flag,
                username = name,
                score = cups.Value("", TextStyle.Strong.Left with { Size = 38, Color = Theme.Gold }).Stretch(left: 58),
            }
        );
    }

    /// <summary>
    /// The flag is added before the name, and the layout spaces them by a quarter of the flag's
    /// width, 13.5 for 54. The name starts with no width of its own.
    /// </summary>
    private static (RowLayout Line, Image Flag, Label Name) NameLine(Node line, TextStyle style, float flagWidth) =>
        (
            line.Add(new RowLayout { Spacing = flagWidth / 4 }),
            line.Flag(flagWidth),
            line.Value("", style.Left.OneLine).At(Anchor.Left).Sized(0, 54)
        );
}
