namespace Trellune.Templates;

/// <summary>The board's own pictures; those of the tiles and backgrounds come with the skin.</summary>
internal static class BoardPictures
{
    public static Sprite Load(string name, SliceBorder border = default) =>
        Assets.Sprite($"pictures/board/{name}.svg", border);

    public static Image BoardPicture(this Node parent, string name) => parent.Picture(Load(name));

    /// <summary>Starts transparent, for the game to fade in.</summary>
    public static T Faded<T>(this T graphic)
        where T : Graphic
    {
        graphic.Alpha = 0;
        return graphic;
    }

    /// <summary>Hangs a node by its middle on a point of its parent.</summary>
    public static Node CenteredOn(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.At(anchor, x, y).Pivot = Anchor.Center;
        return node;
    }

    public static T CenteredOn<T>(this T widget, Vector2 anchor, float x = 0, float y = 0)
        where T : Component
    {
        widget.Node.CenteredOn(anchor, x, y);
        return widget;
    }
}
