/*
 * Makes tweens that move, size, turn, fade or tint a node or component. Apart from the paths, they
 * hand Tween.Of the object, a static getter and setter, and the end; the object is both what the
 * accessors are given and the target that the tween ends with. A tween joins the runner as it is
 * made, but reads its start value once its delay is over, not at the call. A second tween of the
 * same property doesn't stop the first: both go on writing until they end or are killed.
 */
namespace Trellune.Engine;

/// <summary>The everyday tweens of nodes and their components.</summary>
public static class SceneTweens
{
    extension(Node node)
    {
        /// <summary>Tweens the anchored position.</summary>
        public ValueTween<Vector2> MoveTo(Vector2 end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).Position,
                static (owner, value) => ((Node)owner!).Position = value,
                end,
                seconds
            );

        // Goes through X alone, so it can run beside a MoveYTo with another ease or duration.
        public ValueTween<float> MoveXTo(float end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).X,
                static (owner, value) => ((Node)owner!).X = value,
                end,
                seconds
            );

        public ValueTween<float> MoveYTo(float end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).Y,
                static (owner, value) => ((Node)owner!).Y = value,
                end,
                seconds
            );

        public ValueTween<Vector2> MoveLocalTo(Vector2 end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).LocalPosition,
                static (owner, value) => ((Node)owner!).LocalPosition = value,
                end,
                seconds
            );

        // The end is a fixed point in world space; it doesn't follow a node that moves.
        public ValueTween<Vector2> MoveWorldTo(Vector2 end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).WorldPosition,
                static (owner, value) => ((Node)owner!).WorldPosition = value,
                end,
                seconds
            );

        // The accessors capture the node, so each call makes delegates. The points are copied at
        // the call; when the tween starts, the current local position goes before them unless the
        // first point equals it.
        public Tween FollowLocalPath(
            IEnumerable<Vector2> points,
            float seconds,
            PathShape shape = PathShape.Straight
        ) => new PathTween(node, () => node.LocalPosition, value => node.LocalPosition = value, points, seconds, shape);

        public Tween FollowWorldPath(
            IEnumerable<Vector2> points,
            float seconds,
            PathShape shape = PathShape.Straight
        ) => new PathTween(node, () => node.WorldPosition, value => node.WorldPosition = value, points, seconds, shape);

        /// <summary>Tweens <see cref="Node.SizeDelta"/>.</summary>
        public ValueTween<Vector2> ResizeTo(Vector2 end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).SizeDelta,
                static (owner, value) => ((Node)owner!).SizeDelta = value,
                end,
                seconds
            );

        public ValueTween<Vector2> ScaleTo(Vector2 end, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).Scale,
                static (owner, value) => ((Node)owner!).Scale = value,
                end,
                seconds
            );

        public ValueTween<Vector2> ScaleTo(float end, float seconds) => node.ScaleTo(new Vector2(end), seconds);

        // The angle is mixed as a plain number, without seeking the shorter way round: from 350 to
        // 10 it turns back through 340 degrees.
        public ValueTween<float> RotateTo(float degrees, float seconds) =>
            Tween.Of(
                node,
                static owner => ((Node)owner!).Rotation,
                static (owner, value) => ((Node)owner!).Rotation = value,
                degrees,
                seconds
            );

        // Matches the node itself, so a fade of its CanvasGroup or a tween of a child plays on.
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }

    /// <summary>
    /// Tweens made on the component's node are left alone, as the target must be this component.
    /// </summary>
    public static void KillTweens(this Component component, bool complete = false) =>
        Tween.KillAll(component, complete);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Of(
            group,
            static owner => ((CanvasGroup)owner!).Alpha,
            static (owner, value) => ((CanvasGroup)owner!).Alpha = value,
            alpha,
            seconds
        );

    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Of(
            graphic,
            static owner => ((Graphic)owner!).Alpha,
            static (owner, value) => ((Graphic)owner!).Alpha = value,
            alpha,
            seconds
        );

    /// <summary>
    /// Ends on the whole colour, its alpha included; AtSpeed measures the distance over all four
    /// channels.
    /// </summary>
    public static ValueTween<Color> TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Of(
            graphic,
            static owner => ((Graphic)owner!).Color,
            static (owner, value) => ((Graphic)owner!).Color = value,
            color,
            seconds
        );
}
