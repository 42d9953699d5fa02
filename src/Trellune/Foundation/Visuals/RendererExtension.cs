namespace Trellune.Foundation;

/// <summary>
/// Tells how much of a node can be seen. The scene is flat, so a camera is a node whose rectangle is the screen:
/// as a rule the world's root.
/// </summary>
public static class RendererExtension
{
    private const int Corners = 4;

    extension(Node rectTransform)
    {
        /// <param name="parent">Lends its width and height in place of the screen's.</param>
        public int CountCornersVisibleFrom(Node camera, Node? parent = null)
        {
            var screen = new Rect(camera.Rect.Min, (parent ?? camera).Size);
            var (min, max) = (rectTransform.Rect.Min, rectTransform.Rect.Max);
            Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
            return corners.Count(corner => screen.Contains(camera.ToLocal(rectTransform.ToWorld(corner))));
        }

        public bool IsFullyVisibleFrom(Node camera) => rectTransform.CountCornersVisibleFrom(camera) == Corners;

        public bool IsVisibleFrom(Node camera, Node? parent = null) =>
            rectTransform.CountCornersVisibleFrom(camera, parent) > 0;
    }
}
