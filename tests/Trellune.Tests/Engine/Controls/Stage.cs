namespace Trellune.Tests;

/// <summary>An empty world with input switched on, and the plain pieces that pointer tests are built from.</summary>
internal sealed class Stage : TestWorld
{
    public static readonly Vector2 TopLeft = Vector2.UnitY;

    public Stage() => Input = Root.AddChild("Input").Add<InputSystem>().Node;

    public Node Input { get; }

    public Node Box(string name, float width, float height, Vector2 at = default, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild(name);
        node.Size = new Vector2(width, height);
        node.Position = at;
        return node;
    }

    /// <summary>A clipping scroll view whose content starts at its top left corner.</summary>
    public ScrollView Scroller(Vector2 view, Vector2 content, Node? parent = null)
    {
        var node = Box("View", view.X, view.Y, parent: parent);
        node.Add<Mask>();
        var inner = Box("Content", content.X, content.Y, parent: node);
        inner.AnchorMin = inner.AnchorMax = inner.Pivot = TopLeft;
        return node.Add(new ScrollView { Content = inner });
    }
}
