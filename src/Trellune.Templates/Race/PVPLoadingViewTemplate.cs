/*
 * Builds the waiting room of a race: a night backdrop, a title, four seats around a versus
 * picture, a status line and a button to leave. Each seat holds an empty look with a player card
 * over it, and PVPLoadingPlayerItem gets the groups of graphics that tell loading, own and other
 * players apart. PVPLoadingView receives the seats in index order.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>The room: four seats in a square.</summary>
public static class PVPLoadingViewTemplate
{
    private const int Seats = 4;
    private const int SeatsInRow = 2;
    private const float SeatsY = 70;
    private const float PortraitSize = 250;
    private const float PortraitY = 44;

    private static readonly Vector2 SeatSize = new(440, 480);
    /// <summary>
    /// Distance between the middles of neighbouring seats: 488 across and 528 down, which leaves 48
    /// between their edges.
    /// </summary>
    private static readonly Vector2 SeatPitch = SeatSize + new Vector2(48);

    [Address(ViewNames.RaceLoading)]
    public static PVPLoadingView Build() =>
        Screen.Build(
            Layers.SubPage,
            screen =>
            {
                screen.Night();
                screen.Rays(Theme.Violet.WithAlpha(0.4f), 1500).At(Anchor.Center, y: SeatsY);
                screen.Text("RaceRoom", TextStyle.Title with { Size = 88 }).At(Anchor.Center, y: 730).Sized(960, 140);
                // The array is filled at once, so the seats exist before the versus picture and
                // are drawn beneath it.
                PVPLoadingPlayerItem[] seats = [.. Enumerable.Range(0, Seats).Select(index => Seat(screen, index))];
                screen.Picture(RaceWidgets.Art("versus")).At(Anchor.Center, y: SeatsY);
                return new PVPLoadingView
                {
                    PlayerItems = seats,
                    infoText = screen
                        .Text(PVPLoadingView.MatchingKey, TextStyle.Heading)
                        .At(Anchor.Center, y: -550)
                        .Sized(960, 100),
                    btn = screen
                        .TextButton("RaceLeave", ButtonStyle.Quiet, width: 440, height: 120)
                        .WithSound(EnumSoundName.返回)
                        .At(Anchor.Center, y: -730),
                };
            }
        );

    private static PVPLoadingPlayerItem Seat(Node screen, int index)
    {
        // Index 0 gives row 0, column 0 and a middle of (-244, 264); index 3 gives row 1, column 1
        // and (244, -264). SeatsY then raises both by 70, to 334 and -194.
        var (row, column) = Math.DivRem(index, SeatsInRow);
        var middle = new Vector2(column - 0.5f, 0.5f - row) * SeatPitch;
        var seat = screen
            .Pill(radius: Theme.CardRadius)
            .Named("Seat")
            .At(Anchor.Center, middle.X, middle.Y + SeatsY)
            .Sized(SeatSize.X, SeatSize.Y)
            .Node;
        seat.Frame(Theme.Rim, Theme.CardRadius, Theme.RimWidth);
        // Made before the card, so a visible card covers it and a faded one reveals it.
        var empty = seat.Icon(Icons.Person, 190, Theme.Violet);

        var card = seat.Card().Node;
        var portrait = card.Portrait(PortraitSize, Theme.Lilac, ringWidth: 7);
        portrait.Ring.Y = PortraitY;
        // Darkens the portrait while loading, and is listed with the spinner in LoadingImgs so
        // that the two can be switched together.
        var veil = portrait.Ring.Pill(Color.White);
        veil.Fill = Theme.Night.WithAlpha(0.7f);
        var tag = card.Pill(Theme.GoldFill).At(Anchor.Top, y: 28).Sized(170, 60).Node;
        var own = card.Frame(Theme.Gold, Theme.CardRadius);
        tag.Text("RaceYou", TextStyle.Badge.In(Theme.Ink));
        // The gold frame was made after the tag and would be drawn across it without this.
        tag.MoveToFront();
        // ReadyMark is called twice, giving two marks in the same corner. The own and other groups
        // then share no graphic, so hiding one cannot hide the other's mark.
        return seat.Add(
            new PVPLoadingPlayerItem
            {
                seatIcon = empty,
                cg = card.Add<CanvasGroup>(),
                tag = tag.Add<CanvasGroup>(),
                head = portrait.Picture,
                userName = card.Value("", TextStyle.Strong.OneLine).BottomBand(56, 72, Theme.Margin),
                LoadingImgs = [veil, portrait.Ring.Spinner(110)],
                SelfImgs = [own, .. ReadyMark(portrait.Ring)],
                OtherPlayerImgs = [card.Frame(Theme.Lilac, Theme.CardRadius, width: 4), .. ReadyMark(portrait.Ring)],
            }
        );
    }

    private static Graphic[] ReadyMark(Node portrait)
    {
        // The tick is a graphic apart from its disc, so both are returned; a caller that toggled
        // the disc alone would leave the tick behind.
        var disc = portrait.Pill(Theme.MintFill).At(Anchor.BottomRight).Sized(76, 76);
        return [disc, disc.Node.Icon(Icons.Tick, 46)];
    }
}
