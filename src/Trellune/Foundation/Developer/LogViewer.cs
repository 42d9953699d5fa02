using System.Collections.Concurrent;

namespace Trellune.Foundation;

/// <summary>Shows the latest lines of the log over the game, and follows new ones while it rests at the end.</summary>
public sealed class LogViewer : Component, IUpdate
{
    public const int MostLines = 200;

    /// <summary>The rest of a longer line is in the log file only.</summary>
    private const int MostCharacters = 600;

    /// <summary>Canvas units between two rows, and from the end within which the list counts as resting there.</summary>
    private const float Gap = 16;

    public required Node window;
    public required ScrollView scroll;
    public required Button close;

    /// <summary>Adds an empty row to the list's content.</summary>
    public required Func<LogLevel, Label> addRow;

    /// <summary>Lines that have no row yet. Any thread adds to it.</summary>
    private readonly ConcurrentQueue<LogLine> unseen = [];
    private readonly Queue<Node> rows = [];

    public bool IsShown => window.Active;

    private float EndPosition => Math.Max(0, scroll.Content.Height - scroll.Viewport.Height);

    public void Show()
    {
        window.Active = true;
        AddUnseen();
        scroll.VerticalPosition = 0;
    }

    public void Update()
    {
        // While the reader has scrolled back, new lines wait, so that the rows stay where they are.
        if (!IsShown || unseen.IsEmpty || scroll.Content.Position.Y < EndPosition - Gap)
            return;
        AddUnseen();
        scroll.VerticalPosition = 0;
    }

    protected override void OnCreate()
    {
        close.Clicked += () => window.Active = false;
        Log.Written += Keep;
    }

    protected override void OnDestroy() => Log.Written -= Keep;

    private void Keep(LogLine line)
    {
        unseen.Enqueue(line);
        if (unseen.Count > MostLines)
            unseen.TryDequeue(out _);
    }

    private void AddUnseen()
    {
        for (var left = unseen.Count; left > 0 && unseen.TryDequeue(out var line); left--)
        {
            var row = addRow(line.Level);
            row.Text = line.Text.Length > MostCharacters ? line.Text[..MostCharacters] + "…" : line.Text;
            row.Node.SizeDelta = row.Node.SizeDelta with { Y = row.PreferredHeight };
            rows.Enqueue(row.Node);
        }
        while (rows.Count > MostLines)
            rows.Dequeue().Destroy();

        var length = 0f;
        foreach (var row in rows)
        {
            row.Position = row.Position with { Y = -length };
            length += row.Height + Gap;
        }
        scroll.Content.SizeDelta = scroll.Content.SizeDelta with { Y = length };
    }
}
