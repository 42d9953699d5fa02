/*
 * Builds the dialog that teaches tapping and holding, with an animated hand over its picture.
 * Build fills the rows from top to bottom, then places the hand from the finished picture's
 * position, and KeyCaps lines the key names up with the picture's lanes. Hand gives its Animator a
 * looping clip for each gesture and an idle clip that hides it, under the names that
 * NewPlayerLeading defines.
 */
namespace Trellune.Templates;

public static class TutorialTemplate
{
    /// <summary>The keys of the lanes, from the left.</summary>
    private const string LaneKeys = "DFJK";

    private const float KeySize = 96;

    /// <summary>Where the pages' pictures have a tile on the line, from their middle.</summary>
    private static readonly Vector2 LessonTile = new(90, -100);

    /// <summary>As shares of the hand's picture.</summary>
    private static readonly Vector2 Fingertip = new(0.38f, 0.96f);

    [Address(ViewNames.Tutorial)]
    public static NewPlayerLeading Build() =>
        Dialog.Screen(
            Layers.Tutorial,
            dialog =>
            {
                var title = dialog.Row(96).KeyedText("TapTitle", TextStyle.Title);
                var lesson = dialog.Row(BoardPictures.Load("lesson-tap").Size.Y);
                // The hold picture lies under the tap picture in the same row. Hiding the one
                // passed on as Tap therefore uncovers it.
                lesson.BoardPicture("lesson-hold");
                var firstPage = lesson.BoardPicture("lesson-tap");
                KeyCaps(dialog.Row(KeySize + Theme.Gap / 2), laneWidth: firstPage.Node.Width / LaneKeys.Length);
                var content = dialog.Row(190).KeyedText("TapContent", TextStyle.Body);
                var button = dialog.PrimaryButton("GotIt");

                // The hand hangs beside the panel, not inside it, so it lies over the dialog. Its
                // position is worked out once, here, and it won't follow if the picture moves
                // later.
                var hand = dialog.Panel.Parent!.AddChild("Hand");
                hand.WorldPosition = firstPage.Node.ToWorld(LessonTile);
                return new NewPlayerLeading
                {
                    newPlayerInfo = dialog.Panel,
                    title = title,
                    Tap = firstPage,
                    content = content,
                    btn = button,
                    leadRt = hand,
                    leadAnim = Hand(hand),
                };
            }
        );

    private static void KeyCaps(Node row, float laneWidth)
    {
        for (var lane = 0; lane < LaneKeys.Length; lane++)
        {
            // Centres the keys about the row's middle: with four keys the factors are -1.5, -0.5,
            // 0.5 and 1.5, so lanes 200 wide give -300, -100, 100 and 300.
            var x = (lane - (LaneKeys.Length - 1) / 2f) * laneWidth;
            var cap = row.Pill(Color.White, Theme.SmallRadius).At(Anchor.Top, x).Sized(KeySize, KeySize);
            cap.Shadow = Shadow.Drop(Theme.Lilac, blur: 0, distance: 9);
            cap.Node.Value(LaneKeys[lane].ToString(), TextStyle.Heading.In(Theme.Ink));
        }
    }

    private static Animator Hand(Node holder)
    {
        var group = holder.Add<CanvasGroup>();
        var ripple = holder.BoardPicture("ripple");
        var hand = holder.Picture(Assets.Sprite("pictures/common/hand.svg")).Node;
        (hand.Pivot, hand.Rotation) = (Fingertip, 40);

        // A single key at 0 makes the whole group transparent. The gestures set it back to 1 in
        // their first key, which they need after idle has played.
        var idle = new AnimationClip(NewPlayerLeading.IdleAnimation).Fade(group, (0, 0));
        return holder.Add(
            new Animator(
                Gesture(NewPlayerLeading.TapAnimation, 0.1f),
                Gesture(NewPlayerLeading.HoldAnimation, 1.1f),
                idle
            )
        );

        AnimationClip Gesture(string name, float heldSeconds)
        {
            const float down = 0.25f;
            // The tap lifts at 0.35 seconds and ends at 0.8; the hold lifts at 1.35 and ends at
            // 1.8.
            var (lifted, up, end) = (new Vector2(36, -10), down + heldSeconds, down + heldSeconds + 0.45f);
            return new AnimationClip(name) { Loop = true }
                .Fade(group, (0, 1))
                .Move(hand, (0, lifted), (down, Vector2.Zero), (up, Vector2.Zero), (end, lifted))
                .Scale(hand, (0, 1), (down, 0.85f), (up, 0.85f), (end, 1))
                .Scale(ripple.Node, (down, 0.2f), (end, 1.1f, Ease.OutQuad))
                .Fade(ripple, (down - 0.01f, 0), (down, 1), (up, 1), (end, 0));
        }
    }
}
