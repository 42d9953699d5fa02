/*
 * Checks buttons, toggles and drop-downs through a Stage, which taps, presses and scrolls as a
 * player would. Each test places its controls on the stage, sends input and then reads events,
 * state or captured pixels. DropDownAt builds the drop-down that two of the tests share, with more
 * options than its list can show at once.
 */
namespace Trellune.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_button_answers_only_while_it_and_its_groups_are_interactable()
    {
        var group = stage.Root.AddChild().Add<CanvasGroup>();
        var button = stage.Box("Button", 200, 200, parent: group.Node).Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        stage.Tap(button);
        // The three taps meet everything on, the group off, and the button itself off, so one
        // click is expected.
        group.Interactable = false;
        stage.Tap(button);
        (group.Interactable, button.Interactable) = (true, false);
        stage.Tap(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_button_is_drawn_smaller_and_darker_in_stopped_time_but_keeps_its_scale_and_its_reach()
    {
        var face = stage.Box("Button", 300, 300).Add<Shape>();
        var clicked = false;
        face.Node.Add<Button>().Clicked += () => clicked = true;
        // Game time is stopped, so the press must animate without it.
        Time.Scale = 0;
        // Half the button is 150 wide, so this point lies 3 inside the edge and is bare once the
        // face shrinks below 98 percent. The release there must still click.
        var edge = new Vector2(147, 0);

        stage.Press(edge);
        stage.Run(0.3);
        using var frame = stage.Capture();
        stage.Release();

        Assert.Equal(0, frame.At(edge).R);
        Assert.InRange(frame.At(0, 0).R, 0.7, 0.9);
        // Scale and colour are unchanged on the node and the shape: the effect exists in the
        // drawing alone.
        Assert.Equal((Vector2.One, Color.White), (face.Node.Scale, face.Color));
        Assert.True(clicked);
    }

    [Fact]
    public void In_a_group_one_toggle_is_on_and_a_click_does_not_switch_it_off()
    {
        var group = new ToggleGroup();
        List<string> changes = [];
        Toggle Make(string name, float x)
        {
            var node = stage.Box(name, 100, 100, new(x, 0));
            var toggle = node.Add(new Toggle { Group = group, Mark = node.AddChild("Mark") });
            toggle.ValueChanged += on => changes.Add($"{name} {on}");
            return toggle;
        }
        var (a, b) = (Make("A", -200), Make("B", 200));

        stage.Tap(a);
        stage.Tap(b);
        stage.Tap(b);

        // The old toggle reports off before the new one reports on, and the second tap on B
        // reports nothing.
        Assert.Equal(["A True", "A False", "B True"], changes);
        Assert.Equal((false, true), (a.Mark!.Active, b.Mark!.Active));
    }

    [Theory]
    [InlineData(800)]
    [InlineData(-800)]
    public void A_drop_down_opens_on_the_canvas_and_scrolls_to_an_option_to_choose(float y)
    {
        var dropDown = DropDownAt(y);
        List<int> chosen = [];
        dropDown.ValueChanged += chosen.Add;

        stage.Tap(dropDown);
        // Row 10 is out of reach until the list is scrolled. After it has been chosen, the list
        // opens with it in reach.
        Assert.False(stage.CanTap(dropDown.Rows[10].Node));
        stage.Wheel(dropDown.Rows[0].Node, -10);
        stage.Run(0.5);
        stage.Tap(dropDown.Rows[10]);

        Assert.Equal([10], chosen);
        Assert.Equal(("Option 10", false), (dropDown.Caption!.Text, dropDown.IsOpen));
        stage.Tap(dropDown);
        Assert.True(stage.CanTap(dropDown.Rows[10].Node));
    }

    [Fact]
    public void A_drop_down_closes_on_a_press_outside_and_with_its_screen()
    {
        var dropDown = DropDownAt(0);

        stage.Tap(dropDown);
        // While the list is open, a press on the drop-down's own place counts as outside and
        // closes it.
        stage.Tap(dropDown.Node.WorldPosition);
        Assert.False(dropDown.IsOpen);

        stage.Tap(dropDown);
        Assert.True(dropDown.IsOpen);
        dropDown.Node.Add<CanvasGroup>().SetVisible(false);
        // Hiding the screen sends no input, so the list closes in the step that follows.
        stage.Step();
        Assert.False(dropDown.IsOpen);
    }

    /// <summary>
    /// Eleven options, 100 high each, need 1100 in a list of 450, so the last ones have to be
    /// scrolled to. The options are filled in before the drop-down joins its node.
    /// </summary>
    private DropDown DropDownAt(float y)
    {
        var node = stage.Box("Languages", 400, 100, new(0, y));
        var dropDown = new DropDown
        {
            Caption = node.AddChild().Stretch().Add<Label>(),
            BuildList = () => stage.Scroller(new(0, 450), default, parent: new Node()).Node,
            BuildOption = text => new Node(text) { Height = 100 }.Add<Toggle>(),
        };
        dropDown.Options.AddRange(Enumerable.Range(0, 11).Select(i => $"Option {i}"));
        return node.Add(dropDown);
    }
}
