namespace Trellune.Templates;

/// <summary>The nine points of a rectangle that a child can hang on.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Places a node or a widget and answers it again, so that making and placing read as one line.</summary>
public static class Placement
{
    extension(Node node)
    {
        /// <summary>Hangs the node's own <paramref name="anchor"/> point on its parent's, then shifts it; y points up.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0)
        {
            var size = node.SizeDelta;
            node.SetAnchors(anchor, anchor);
            (node.Pivot, node.Position, node.SizeDelta) = (anchor, new Vector2(x, y), size);
            return node;
        }

        public Node Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        /// <summary>Spans the parent's width less the margins, a distance below its top.</summary>
        public Node TopBand(float top, float height, float left = 0, float? right = null) =>
            Band(node, edge: 1, -top - height, height, left, right ?? left);

        public Node BottomBand(float bottom, float height, float left = 0, float? right = null) =>
            Band(node, edge: 0, bottom, height, left, right ?? left);

        /// <summary>Moves the pivot to the middle and leaves the node where it is, so that it scales and turns in place.</summary>
        public Node PivotCentered()
        {
            var (min, max) = (node.OffsetMin, node.OffsetMax);
            node.Pivot = Anchor.Center;
            node.SetOffsets(min, max);
            return node;
        }
    }

    extension<T>(T widget)
        where T : Component
    {
        public T At(Vector2 anchor, float x = 0, float y = 0) => Placed(widget, widget.Node.At(anchor, x, y));

        public T Sized(float width, float height) => Placed(widget, widget.Node.Sized(width, height));

        public T Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            Placed(widget, widget.Node.Stretch(left, top, right, bottom));

        public T TopBand(float top, float height, float left = 0, float? right = null) =>
            Placed(widget, widget.Node.TopBand(top, height, left, right));

        public T BottomBand(float bottom, float height, float left = 0, float? right = null) =>
            Placed(widget, widget.Node.BottomBand(bottom, height, left, right));

        public T PivotCentered() => Placed(widget, widget.Node.PivotCentered());

        public T Named(string name)
        {
            widget.Node.Name = name;
            return widget;
        }

        /// <summary>Starts switched off.</summary>
        public T Hidden()
        {
            widget.Node.Active = false;
            return widget;
        }
    }

    private static T Placed<T>(T widget, Node _) => widget;

    private static Node Band(Node node, float edge, float y, float height, float left, float right)
    {
        node.SetAnchors(new Vector2(0, edge), new Vector2(1, edge));
        node.SetOffsets(new Vector2(left, y), new Vector2(-right, y + height));
        return node;
    }
}
