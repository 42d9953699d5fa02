namespace Trellune.Templates;

/// <summary>Things that scroll. Each makes the node that it is called on its window.</summary>
public static class Lists
{
    extension(Node window)
    {
        /// <summary>Scrolls its content, which hangs from the top left corner and has yet to be given its length.</summary>
        public ScrollView Scroller(bool horizontal = false)
        {
            window.Add<Mask>();
            window.Add<HitArea>();
            var content = window.AddChild("Content");
            content.SetAnchors(
                horizontal ? Anchor.BottomLeft : Anchor.TopLeft,
                horizontal ? Anchor.TopLeft : Anchor.TopRight
            );
            content.Pivot = Anchor.TopLeft;
            return window.Add(
                new ScrollView
                {
                    Content = content,
                    Horizontal = horizontal,
                    Vertical = !horizontal,
                }
            );
        }

        /// <summary>A vertical list or grid of recycled cells.</summary>
        /// <param name="side">The margin at the left and the right.</param>
        public UIList RecyclingList(
            Vector2 cellSize,
            int columns = 1,
            float side = Theme.Margin,
            float gap = Theme.Gap
        ) =>
            window
                .Scroller()
                .Content.At(Anchor.TopLeft)
                .Add(
                    new UIList
                    {
                        ViewPort = window,
                        StartAxis = GridAxis.Vertical,
                        CellSize = cellSize,
                        ConstraintCount = columns,
                        Spacing = new Vector2(gap),
                        Padding = new Padding(side, side, Top: gap / 2, Bottom: Theme.Margin),
                    }
                );
    }

    /// <summary>Softens edges of a list that lies straight on the night sky, and answers its content again.</summary>
    public static Node MeltingIntoSky(this Node content, params Vector2[] edges)
    {
        foreach (var edge in edges)
            content.Parent!.AddChild("Fade").Stretch().Add(new SkyFade { Content = content, Edge = edge });
        return content;
    }

    public static UIList MeltingIntoSky(this UIList list, params Vector2[] edges)
    {
        list.Node.MeltingIntoSky(edges);
        return list;
    }
}
