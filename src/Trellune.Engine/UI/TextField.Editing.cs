/*
 * Changes the text and the selection in answer to the keyboard. Typed text, pastes and deletions
 * all pass through Edit, which does nothing when the field is read-only, and then Replace, which
 * splices, applies the limit, moves the caret and raises Changed. The caret and anchor are shared
 * with the pointer and drawing code, and MoveCaret sets them and refreshes the label. Unfinished
 * input stays in composition, outside the text, until OnText delivers the final string.
 */
using System.Globalization;

namespace Trellune.Engine;

public partial class TextField
{
    // Indices into the text, always between whole characters. The selection lies between the two.
    private int caret;
    /// <summary>
    /// The end that stays put while a selection grows; it may lie on either side of the caret.
    /// </summary>
    private int anchor;

    /// <summary>An input method's unfinished text. It is shown at the caret, but is not in the text yet.</summary>
    private string composition = "";

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, anchor);
    private int SelectionEnd => Math.Max(caret, anchor);
    private bool HasSelection => caret != anchor;
    /// <summary>
    /// At the end of the text the length is 0, and before the first character the default is 0, so
    /// Delete and Backspace there replace an empty range.
    /// </summary>
    private int NextCharacter => caret + StringInfo.GetNextTextElementLength(text, caret);
    private int PreviousCharacter => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    public void SelectAll()
    {
        MoveCaret(0);
        MoveCaret(text.Length, select: true);
    }

    void IKeyboardTarget.OnText(string typed)
    {
        composition = "";
        Edit(SelectionStart, SelectionEnd, typed);
    }

    void IKeyboardTarget.OnComposition(string unfinished)
    {
        if (ReadOnly)
            return;
        composition = unfinished;
        // The unfinished text takes the place of a selection, as typing would. Later updates find
        // nothing selected and remove nothing.
        if (unfinished.Length > 0)
            Edit(SelectionStart, SelectionEnd, "");
        Show();
    }

    void IKeyboardTarget.OnKey(EditKey key, bool shift)
    {
        // While it composes, the keys belong to the input method.
        if (composition.Length > 0)
            return;

        switch (key)
        {
            case EditKey.Left:
                MoveCaret(HasSelection && !shift ? SelectionStart : PreviousCharacter, shift);
                break;
            case EditKey.Right:
                MoveCaret(HasSelection && !shift ? SelectionEnd : NextCharacter, shift);
                break;
            case EditKey.Home:
                MoveCaret(0, shift);
                break;
            case EditKey.End:
                MoveCaret(text.Length, shift);
                break;
            case EditKey.Backspace:
                Edit(HasSelection ? SelectionStart : PreviousCharacter, SelectionEnd, "");
                break;
            case EditKey.Delete:
                Edit(SelectionStart, HasSelection ? SelectionEnd : NextCharacter, "");
                break;
            case EditKey.SelectAll:
                SelectAll();
                break;
            case EditKey.Copy or EditKey.Cut when HasSelection:
                Keyboard.Current.Clipboard.Text = SelectedText;
                if (key == EditKey.Cut)
                    Edit(SelectionStart, SelectionEnd, "");
                break;
            case EditKey.Paste when Keyboard.Current.Clipboard.Text is { Length: > 0 } pasted:
                Edit(SelectionStart, SelectionEnd, pasted);
                break;
            case EditKey.Enter:
                Submitted?.Invoke(text);
                Unfocus();
                break;
            case EditKey.Escape:
                Unfocus();
                break;
        }
    }

    /// <summary>
    /// Outer line breaks go, inner ones and tabs become spaces. That must precede the control
    /// character filter, or the words around them would run together.
    /// </summary>
    private static string OnOneLine(string text) =>
        string.Concat(text.Trim('\r', '\n').ReplaceLineEndings(" ").Replace('\t', ' ').Where(c => !char.IsControl(c)));

    private void Edit(int start, int end, string inserted)
    {
        if (!ReadOnly)
            Replace(start, end, inserted);
    }

    private void Replace(int start, int end, string inserted)
    {
        string before = text;
        string head = text[..start] + OnOneLine(inserted);
        string tail = text[end..];
        if (CharacterLimit > 0)
        {
            // Counted together with what precedes it, so that a mark can still join the last letter.
            int room = Math.Max(0, CharacterLimit - new StringInfo(tail).LengthInTextElements);
            // With a limit of 5, putting "xyz" into "abcd" at 2 leaves room for 3 before the tail
            // "cd", so the head "abxyz" is cut to "abx". The cut stops at start, so only inserted
            // text is lost.
            int[] starts = StringInfo.ParseCombiningCharacters(head);
            if (starts.Length > room)
                head = head[..Math.Max(start, starts[room])];
        }

        text = head + tail;
        // Comes before Changed, so that a handler finds the caret and label already matching the
        // new text.
        MoveCaret(head.Length);
        if (text != before)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index, bool select = false)
    {
        caret = index;
        if (!select)
            anchor = index;
        Show();
    }

    /// <summary>
    /// Drops the unfinished text instead of committing it; the restart tells the keyboard side,
    /// which would otherwise go on composing.
    /// </summary>
    private void EndComposition()
    {
        if (composition.Length == 0)
            return;
        composition = "";
        Show();
        Keyboard.Current.RestartInput();
    }
}
