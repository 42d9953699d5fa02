/*
 * Turns the text, caret and composition into what the label shows. Show pushes the text with the
 * composition inserted into the label, and editing reaches it through MoveCaret. The scroll is not
 * updated there: CaretRect, IndexAt and DrawCaretAndSelection each call KeepCaretInView before
 * they use it. Band gives places before scrolling, so its users subtract the scroll or draw on a
 * shifted canvas.
 */
namespace Trellune.Engine;

public partial class TextField
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1.06;

    /// <summary>How far the text is moved to the left, in canvas units.</summary>
    private float scroll;
    private double blinkStart;

    public Color SelectionColor { get; set; } = new(0.45f, 0.6f, 1, 0.45f);

    public Rect CaretRect
    {
        get
        {
            KeepCaretInView();
            return (LocalCaret with { X = LocalCaret.X - scroll }).Transformed(Label.Node.WorldMatrix);
        }
    }

    private Rect LocalCaret => Band(caret + composition.Length, caret + composition.Length) with { Width = CaretWidth };

    private void Show()
    {
        Label.Text = text.Insert(caret, composition);
        Placeholder?.Enabled = Label.Text.Length == 0;
        // Restarting the blink keeps the caret visible for the first 0.53 seconds after each
        // change or move.
        if (IsFocused)
            blinkStart = Time.UnscaledNow;
    }

    /// <summary>The line between two places in the shown text, in the label's space before scrolling.</summary>
    private Rect Band(int start, int end)
    {
        var box = Label.Node.Rect;
        float height = Label.FontSize * LineBreaker.LineHeight;
        // Relies on the enum's numbers: 0 is the top, 1 the middle, 2 the bottom. In a box 50
        // high, a line of 30 drops by 10 at 1.
        float top = box.Max.Y - (box.Height - height) * (int)Label.VerticalAlign / 2;
        return new Rect(
            box.X + Label.Layout.XOf(start),
            top - height,
            Label.Layout.XOf(end) - Label.Layout.XOf(start),
            height
        );
    }

    private void KeepCaretInView()
    {
        float room = Math.Max(0, Label.Node.Width - CaretWidth);
        float left = Label.Layout.XOf(0);
        float right = Label.Layout.XOf(Label.Text.Length);
        float caretX = Label.Layout.XOf(caret + composition.Length);
        // Text that fits does not scroll. Otherwise the scroll moves only as far as the caret
        // requires: with room 100, text from 0 to 250, scroll 0 and the caret at 180, it becomes
        // 80.
        scroll =
            right - left <= room
                ? Math.Max(0, right - room)
                : Math.Max(left, Math.Min(right - room, Math.Clamp(scroll, caretX - room, caretX)));
    }

    /// <summary>
    /// The index counts in the shown text, so it fits the real text only while nothing is being
    /// composed; the pointer handlers see to that.
    /// </summary>
    private int IndexAt(Vector2 worldPoint)
    {
        KeepCaretInView();
        float x = Label.Node.ToLocal(worldPoint).X - Label.Node.Rect.X + scroll;
        foreach (ref readonly var character in Label.Layout.Characters)
        {
            if (x < character.Origin.X + character.Width / 2)
                return character.Cluster.TextIndex;
        }
        return text.Length;
    }

    private void DrawCaretAndSelection(DrawContext context)
    {
        KeepCaretInView();

        // Only the sides clip: stacked accents may reach above the box.
        var box = Label.Node.Rect;
        context.Canvas.ClipRect((box.Expanded(Label.FontSize) with { X = box.X, Width = box.Width }).ToSkia());
        context.Canvas.Translate(-scroll, 0);
        if (!IsFocused)
            return;

        if (composition.Length > 0)
            context.FillRect(Band(caret, caret + composition.Length) with { Height = CaretWidth }, Label.Color);
        if (HasSelection)
            context.FillRect(Band(SelectionStart, SelectionEnd), SelectionColor);
        else if (!ReadOnly && (Time.UnscaledNow - blinkStart) % BlinkSeconds < BlinkSeconds / 2)
            context.FillRect(LocalCaret, Label.Color);
    }
}
