/*
 * Types, presses keys, pastes, composes and drags in a single text field, and checks its text,
 * caret and events. The constructor builds the field with its label and placeholder, subscribes to
 * its events and taps it, so tests begin with the field already being edited. The events list then
 * holds the reports in the order they came, and Keyboard.Current is the shared keyboard through
 * which input reaches the field.
 */
namespace Trellune.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> events = [];
    private readonly TextField field;

    public TextFieldTests()
    {
        world.Root.GetOrAdd<InputSystem>();
        var node = world.Root.AddChild(new Node { Size = new Vector2(300, 80) });
        // Gives the node something for a tap to hit.
        node.Add(new RawImage { RaycastTarget = true });
        field = node.Add(
            new TextField
            {
                Label = node.AddChild().Stretch().Add(new Label { Align = TextAlign.Left }),
                Placeholder = node.AddChild().Stretch().Add(new Label { Text = "Search" }),
            }
        );
        field.Changed += text => events.Add($"changed {text}");
        field.Submitted += text => events.Add($"submitted {text}");
        field.EditEnded += text => events.Add($"ended {text}");
        // Comes last, so the listeners are in place before the edit begins.
        world.Tap(field);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_throwing_listener_is_logged_and_does_not_reach_the_window()
    {
        field.Changed += _ => throw new InvalidOperationException("broken");

        // Goes straight to the keyboard, so an exception that escaped the field would fail the
        // test here. The letter and the backspace each change the text, which makes two logged
        // exceptions.
        Keyboard.Current.Type("a");
        Keyboard.Current.Press(EditKey.Backspace);

        Assert.Equal(2, world.TakeExceptions().Count());
    }

    [Fact]
    public void Typing_and_enter_report_in_order_and_give_up_the_keyboard()
    {
        // Being edited isn't enough to hide the placeholder; it takes text.
        Assert.True(field.Placeholder!.Enabled);

        world.Type("Hi");
        world.PressKey(EditKey.Enter);
        // The edit ended with Enter, so this must reach nothing.
        world.Type("!");

        Assert.Equal(["changed H", "changed Hi", "submitted Hi", "ended Hi"], events);
        Assert.False(field.Placeholder.Enabled || Keyboard.Current.IsEditing);
    }

    /// <summary>
    /// A letter with its marks, a surrogate pair and a Thai syllable each go or are passed in one
    /// key press. Backspace at the start and Delete at the end do nothing, and typing over a
    /// selection replaces it.
    /// </summary>
    [Theory]
    [InlineData("ae\u0302\u0301", "a|", EditKey.Backspace)]
    [InlineData("a\U0001F3B5b", "a|b", EditKey.Left, EditKey.Left, EditKey.Delete)]
    [InlineData("ที่นี่", "ที่|นี่", EditKey.Home, EditKey.Backspace, EditKey.Right)]
    [InlineData("ab", "ab|", EditKey.Right, EditKey.Delete)]
    [InlineData("ab", "|", EditKey.SelectAll)]
    [InlineData("ab", "abab|", EditKey.SelectAll, EditKey.Cut, EditKey.Paste, EditKey.Paste)]
    public void Keys_work_on_whole_characters(string text, string expected, params EditKey[] keys)
    {
        world.Type(text);
        foreach (var key in keys)
            world.PressKey(key);
        // Marks where the keys left the caret.
        world.Type("|");

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_paste_becomes_one_line_and_is_cut_to_the_limit_without_losing_what_follows()
    {
        field.CharacterLimit = 6;
        world.Type("[]");
        world.PressKey(EditKey.Left);
        Keyboard.Current.Clipboard.Text = "a\r\nb\U0001F3B5cd";

        world.PressKey(EditKey.Paste);
        world.Type("x");

        // The line break becomes one space. The brackets leave room for four characters, and the
        // note counts as one although it is two chars, so "cd" is dropped, the closing bracket
        // stays and "x" finds no room.
        Assert.Equal("[a b\U0001F3B5]", field.Text);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_it_is_finished()
    {
        Keyboard.Current.Compose("ni hao");
        // Enter belongs to the composition here, so no submit shows up in the events below.
        world.PressKey(EditKey.Enter);
        Assert.Equal(("ni hao", ""), (field.Label.Text, field.Text));

        Keyboard.Current.Type("你好");

        Assert.Equal("你好", field.Label.Text);
        Assert.Equal(["changed 你好"], events);
    }

    [Fact]
    public void A_press_places_the_caret_and_a_drag_selects()
    {
        world.Type("one two");
        // The text is left-aligned, so the field's left edge plus the width of "one" is the gap
        // after the "e".
        var afterOne = new Vector2(field.Node.WorldBounds.X + Fonts.Current.Measure("one", 40).X, 0);

        world.Tap(afterOne);
        world.Type(",");
        // The comma went in after that gap, so the drag starts in front of it, and it ends beyond
        // the text, which selects the rest.
        world.Drag(afterOne, new Vector2(200, 0));

        Assert.Equal(("one, two", ", two"), (field.Text, field.SelectedText));
    }

    [Fact]
    public void Long_text_scrolls_to_keep_the_caret_in_the_box()
    {
        // Setting the text leaves the caret at its end. The box spans -150 to 150, so the caret
        // belongs at the right edge now and at the left one after Home.
        field.Text = "a line much longer than the field is wide";
        Assert.Equal(150, Keyboard.Current.CaretRect.Max.X, 0.1f);

        world.PressKey(EditKey.Home);
        Assert.Equal(-150, Keyboard.Current.CaretRect.X, 0.1f);
    }

    [Fact]
    public void A_press_elsewhere_or_hiding_the_field_ends_the_edit_once()
    {
        world.Tap(new Vector2(0, 500));
        world.Tap(field);
        field.ReadOnly = true;
        world.Type("x");
        field.Node.Active = false;

        // Two edits give two ends, and the "x" typed while read-only gives no change.
        Assert.Equal(["ended ", "ended "], events);
        Assert.False(Keyboard.Current.IsEditing);
    }
}
