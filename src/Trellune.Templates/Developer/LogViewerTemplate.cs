/*
 * Builds the log viewer as an outer node that stays active and a window inside it that starts
 * inactive. LogViewer and its launcher sit on the outer node, so hiding the window doesn't switch
 * them off. The viewer calls addRow to get a label for a level, and Row adds it to the scrolled
 * list.
 */
namespace Trellune.Templates;

/// <summary>The log on a dark sheet over everything else, with the button that opens it.</summary>
public static class LogViewerTemplate
{
    private const float HeaderHeight = 144;

    private static readonly TextStyle Line = TextStyle.Caption.Left with { Size = TextStyle.Smallest };

    public static Node Build()
    {
        var node = new Node(nameof(LogViewer)).Stretch();
        var window = node.AddChild("Window").Stretch();
        window.Active = false;
        // A canvas of its own lets the window sort above the rest by number, wherever its node
        // stands in the tree.
        window.Add(new Canvas { SortingOrder = Layers.LogViewer });
        window.Add<UnblockableInput>();
        window.Add(new Shape { Color = Theme.Night.WithAlpha(0.96f), RaycastTarget = true });

        var header = window.AddChild("Header").TopBand(0, HeaderHeight);
        header.Add(new Shape { Color = Theme.Dusk });
        header.Value("Log", TextStyle.Heading.Left).Stretch(left: Theme.Margin);

        var scroll = window.AddChild("Lines").Stretch(0, HeaderHeight + Theme.Gap, 0, Theme.Gap).Scroller();
        var viewer = new LogViewer
        {
            window = window,
            scroll = scroll,
            close = header.CloseButton(),
            addRow = level => Row(scroll.Content, level),
        };
        node.Add(viewer);
        node.Add(new MyReporterLauncher { reporter = viewer });
        return node;
    }

    private static Label Row(Node list, LogLevel level)
    {
        var color = level switch
        {
            LogLevel.Error => Theme.Rose,
            LogLevel.Warning => Theme.Gold,
            _ => Theme.SoftText,
        };
        var row = list.Value("", Line.In(color));
        // Logged text may hold brackets that look like tags; with markup off they are shown as
        // written.
        row.Markup = false;
        row.Node.Pivot = Anchor.Top;
        return row.TopBand(0, 0, Theme.Margin);
    }
}
