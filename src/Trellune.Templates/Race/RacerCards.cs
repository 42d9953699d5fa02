/*
 * Builds one racer's card under the given group and returns the PlayerStatus component attached to
 * it. Children are added from back to front, so the order of the statements decides what covers
 * what: the mask goes over the portrait, place and points, and the player's own frame goes over
 * the mask. Parts for later events, such as the emoji and the picture for being out, are built now
 * but start fully transparent.
 */
using Trellune.Game;

namespace Trellune.Templates;

/// <summary>The racers' cards at the top of the board, one above each lane.</summary>
internal static class RacerCards
{
    private const float Top = 24;
    private const float Radius = 30;

    private static readonly Vector2 Size = new(250, 176);

    public static PlayerStatus Build(Node group, bool isPlayer)
    {
        var card = group.AddChild("Racer").At(Anchor.Top, y: -Top).Sized(Size.X, Size.Y);
        var ground = card.Pill(Gradient.Vertical(Color.White, Color.Grey(0.82f)), Radius);
        ground.Shadow = Shadow.Drop(Theme.Shade.WithAlpha(0.3f), blur: 12, distance: 6);
        var rim = card.Frame(Color.White, Radius, width: 4);

        var portrait = card.Portrait(96, Color.White, ringWidth: 4);
        portrait.Ring.At(Anchor.TopLeft, 14, -12);
        var flag = portrait.Ring.Flag(42).At(Anchor.BottomRight, 10);
        // The shadow copy must be made first so that it lies behind the number. PlayerStatus
        // receives both labels, since a new place has to be written to each.
        var (shadow, number) = (Place(card, drop: 5), Place(card, drop: 0));
        var points = card.Pill(Theme.Night.WithAlpha(0.8f)).BottomBand(12, 48, left: 14).Node;
        // A child of the number, so it moves with it. Its right edge ends 58 - 52 = 6 inside the
        // card.
        var suffix = number
            .Node.Value("", TextStyle.Badge.Left.In(Theme.Ink))
            .At(Anchor.TopRight, 52, -14)
            .Sized(54, 48);
        var mask = card.Pill(Color.Clear, Radius);

        var own = card.Frame(Color.White, Radius, width: 8);
        // The frame exists on each card because selfMark needs one, but shows only on the
        // player's.
        own.Enabled = isPlayer;
        if (isPlayer)
            card.Pill(Theme.AccentFill).At(Anchor.Bottom, y: -38).Sized(130, 46).Node.Text("RaceYou", TextStyle.Badge);

        // Hangs below the card. The player's label sticks out 38 under the edge, so the bubble
        // there starts at 212 from the top instead of 176.
        var bubble = card.Picture(RaceWidgets.Art("bubble"))
            .At(Anchor.Top, y: -Size.Y - (isPlayer ? 36 : 0))
            .Sized(90, 100)
            .Node;
        return card.Add(
            new PlayerStatus
            {
                bg = ground,
                lines = [rim],
                avatarImage = portrait.Picture,
                country = flag,
                rankText = number,
                rankText2 = shadow,
                addText = suffix,
                pointText = points.Value("0", TextStyle.Badge with { Size = 34 }),
                loseMaskImg = mask,
                selfMark = own,
                loseImg = card.Icon(RaceWidgets.Art("out"), 150, Color.White.WithAlpha(0)),
                emoji = bubble.Add(new CanvasGroup { Alpha = 0 }),
                emojiImage = bubble.Icon(null, 72).At(Anchor.Center, y: -6),
            }
        );
    }

    private static Label Place(Node card, float drop)
    {
        // A drop of 5 shifts the copy 5 right and 5 down, to (-53, -7) from (-58, -2), and leaves
        // out the outline.
        var number = card.Value("", TextStyle.Title with { Size = 80, Raised = false })
            .At(Anchor.TopRight, -58 + drop, -2 - drop)
            .Sized(66, 116);
        (number.OutlineColor, number.OutlineWidth) = (Theme.Ink, drop > 0 ? 0 : 5);
        return number;
    }
}
