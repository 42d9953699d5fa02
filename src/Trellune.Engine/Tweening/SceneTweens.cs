namespace Trellune.Engine;

/// <summary>The everyday tweens of nodes and their components.</summary>
public static class SceneTweens
{
    extension(Node node)
    {
        /// <summary>Tweens the anchored position.</summary>
        public ValueTween<Vector2> MoveTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.Position, value => node.Position = value, end, seconds);

        public ValueTween<float> MoveXTo(float end, float seconds) =>
            Tween.To(node, () => node.X, value => node.X = value, end, seconds);

        public ValueTween<float> MoveYTo(float end, float seconds) =>
            Tween.To(node, () => node.Y, value => node.Y = value, end, seconds);

        public ValueTween<Vector2> MoveLocalTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, seconds);

        public ValueTween<Vector2> MoveWorldTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.WorldPosition, value => node.WorldPosition = value, end, seconds);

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
            Tween.To(node, () => node.SizeDelta, value => node.SizeDelta = value, end, seconds);

        public ValueTween<Vector2> ScaleTo(Vector2 end, float seconds) =>
            Tween.To(node, () => node.Scale, value => node.Scale = value, end, seconds);

        public ValueTween<Vector2> ScaleTo(float end, float seconds) => node.ScaleTo(new Vector2(end), seconds);

        public ValueTween<float> RotateTo(float degrees, float seconds) =>
            Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds);

        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }

    public static void KillTweens(this Component component, bool complete = false) =>
        Tween.KillAll(component, complete);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static ValueTween<Color> TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds);
}
