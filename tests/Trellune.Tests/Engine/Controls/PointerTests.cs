/*
 * Points at nodes on an empty stage with fingers and the mouse, and checks which nodes hear which
 * events and in what order. Pad makes a 200 by 200 node that takes hits and carries a Listener.
 * The listeners of a test write to one shared list, and Heard joins that list into a line and
 * empties it, so each call returns only what came since the last. Some tests call it just to drop
 * the events of their setup.
 */
namespace Trellune.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_tap_enters_presses_clicks_and_exits_even_within_one_frame()
    {
        Pad("A");

        Pointers.Current.Press(3, Vector2.Zero);
        Pointers.Current.Release(3, Vector2.Zero);
        stage.Step();

        Assert.Equal("A enter, A down, A up, A click, A exit", Heard());
    }

    [Fact]
    public void Each_finger_keeps_its_own_press_and_lifting_elsewhere_is_no_click()
    {
        var (left, right) = (Pad("L", new(-300, 0)), Pad("R", new(300, 0)));
        stage.Press(left, id: 1);
        stage.Press(right, id: 2);
        Heard();

        // Finger 1 slides from L onto R, which finger 2 already holds. R hears a second enter,
        // since hover is kept for each finger. The up still goes to L, where finger 1 was pressed,
        // and no click follows because it was lifted over R.
        stage.Move(right.WorldPosition, id: 1);
        stage.Release(id: 1);
        Assert.Equal("L exit, R enter, L up, R exit", Heard());
        stage.Release(id: 2);
        Assert.Equal("R up, R click, R exit", Heard());
    }

    [Fact]
    public void The_mouse_hovers_and_nodes_that_move_under_it_are_entered_and_left()
    {
        var pad = Pad("A", new(0, 500));
        stage.Move(Vector2.Zero, Pointers.Mouse);

        // The mouse stays at zero and the pad, which covered Y 400 to 600, moves under it, so the
        // enter comes without a pointer move. Unlike a finger, the mouse goes on hovering after
        // its release, hence no exit until the pad leaves.
        pad.Y = 0;
        stage.Step();
        stage.Press(pad, Pointers.Mouse);
        stage.Release(Pointers.Mouse);
        Assert.Equal("A enter, A down, A up, A click", Heard());
        pad.Y = -500;
        stage.Step();
        Assert.Equal("A exit", Heard());
    }

    [Fact]
    public void A_press_goes_to_the_nearest_receiver_and_hover_to_all_above()
    {
        var inner = Pad("Inner", parent: Pad("Outer"));
        // Icon takes the hit but listens to nothing, so the press climbs to Inner and stops there,
        // while the enter goes on to Outer.
        stage.Box("Icon", 50, 50, parent: inner).Add<HitArea>();

        stage.Press(Vector2.Zero);
        stage.Move(new Vector2(80, 0));
        Assert.Equal("Inner enter, Outer enter, Inner down", Heard());
        Pointers.Current.Leave(TestWorld.Finger);
        stage.Step();
        Assert.Equal("Inner up, Inner exit, Outer exit", Heard());
    }

    [Fact]
    public void Hits_follow_rotation_clips_groups_and_sorting_orders()
    {
        static string? At(float x, float y) => Pointers.Current.HitTest(new Vector2(x, y))?.Node.Name;
        var frame = stage.Box("Frame", 400, 400);
        var band = stage.Box("Band", 40, 1000, parent: frame).Add<HitArea>().Node;
        // Turned by 45 degrees the band reaches 500 along the diagonal: (300, 300) is about 424
        // out and hit, while (0, 150) is about 106 off its axis and missed. Upright, both would go
        // the other way.
        band.Rotation = -45;
        Assert.Equal(("Band", null), (At(300, 300), At(0, 150)));

        var mask = frame.Add<Mask>();
        Assert.Equal(("Band", null), (At(190, 190), At(300, 300)));
        // A radius of half the frame makes the clip a circle of 200: (130, 130) is about 184 from
        // the middle, (190, 190) about 269.
        mask.CornerRadius = 200;
        Assert.Equal(("Band", null), (At(130, 130), At(190, 190)));

        var cover = Pad("Cover").Add(new CanvasGroup { Alpha = 0 });
        Assert.Equal("Cover", At(0, 0));
        cover.BlocksRaycasts = false;
        Assert.Equal("Band", At(0, 0));
        cover.BlocksRaycasts = true;
        frame.Add(new Canvas { SortingOrder = 1 });
        Assert.Equal("Band", At(0, 0));

        // Tall reaches 2000 up, so the miss at 970 is not its own edge but the end of the area in
        // which hits count.
        stage.Box("Tall", 100, 4000).Add<HitArea>();
        Assert.Equal(("Tall", null), (At(0, 950), At(0, 970)));
    }

    [Fact]
    public void With_input_off_a_held_finger_stays_and_gets_its_up_and_only_an_unblockable_sheet_answers()
    {
        var (held, other, sheet) = (Pad("Held"), Pad("Other", new(300, 0)), Pad("Sheet", new(-300, 0)));
        sheet.Add<UnblockableInput>();
        stage.Press(held, id: 2);
        Heard();

        stage.Input.Active = false;
        // Aims at a position, because a tap on a node that can't be reached throws.
        stage.Tap(other.WorldPosition);
        Assert.Equal("", Heard());
        stage.Release(id: 2);
        Assert.Equal("Held up, Held exit", Heard());
        stage.Tap(sheet);
        Assert.Contains("Sheet click", Heard());
    }

    [Fact]
    public void A_second_press_in_the_same_frame_meets_the_scene_that_the_first_left()
    {
        Pad("Below");
        var top = Pad("Top");
        var group = top.Add<CanvasGroup>();
        // Runs while the first down is being delivered, so the second press at the same point must
        // find Top closed and fall through to Below.
        top.Require<Listener>().AfterDown = () => group.SetInput(false);

        Pointers.Current.Press(1, Vector2.Zero);
        Pointers.Current.Press(2, Vector2.Zero);
        stage.Step();

        Assert.Equal(["Top down", "Below down"], heard.Where(line => line.EndsWith("down")));
    }

    [Fact]
    public void Tapping_a_node_that_a_player_could_not_reach_says_why()
    {
        var pad = Pad("A");
        string Complaint() => Assert.Throws<InvalidOperationException>(() => stage.Tap(pad)).Message;

        Pad("Cover");
        Assert.Contains("hits \"Cover\"", Complaint());
        // The obstacles pile up: Cover stays when the pad is hidden, and both remain when input
        // goes off. The complaint thus names hiding before covering, and switched-off input before
        // either.
        pad.Add<CanvasGroup>().SetVisible(false);
        Assert.Contains("hidden", Complaint());
        stage.Input.Active = false;
        Assert.Contains("input is off", Complaint());
    }

    [Fact]
    public void Pointing_scrolling_and_layout_allocate_nothing()
    {
        var scroll = stage.Scroller(new(600, 600), new(600, 0));
        scroll.Content.Add<ColumnLayout>();
        scroll.Content.Add(new ContentFitter { FitsHeight = true });
        for (var i = 0; i < 30; i++)
        {
            var row = stage.Box("Row", 600, 100, parent: scroll.Content).Add<Button>().Node;
            row.Add(new Label { Text = "Row" });
            row.Add(new ContentFitter { FitsWidth = true });
        }
        void Swipe()
        {
            Pointers.Current.Move(Pointers.Mouse, Vector2.Zero);
            Pointers.Current.Press(1, Vector2.Zero);
            for (var frame = 0; frame < 20; frame++)
            {
                Pointers.Current.Move(1, new Vector2(0, frame * 10));
                stage.World.Tick(0.016);
            }
            Pointers.Current.Release(1, Vector2.Zero);
            stage.World.Tick(0.016);
        }
        stage.Step();
        // Two swipes go unmeasured, so that what is allocated only the first times, such as
        // growing buffers, is not counted.
        Swipe();
        Swipe();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Swipe();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Node Pad(string name, Vector2 at = default, Node? parent = null)
    {
        var node = stage.Box(name, 200, 200, at, parent);
        node.Add<HitArea>();
        return node.Add(new Listener(heard)).Node;
    }

    private string Heard()
    {
        var lines = string.Join(", ", heard);
        heard.Clear();
        return lines;
    }

    private sealed class Listener(List<string> heard)
        : Component,
            IPointerDown,
            IPointerUp,
            IPointerClick,
            IPointerHover
    {
        public Action? AfterDown { get; set; }

        public void OnPointerDown(PointerEvent pointer)
        {
            heard.Add($"{Node.Name} down");
            AfterDown?.Invoke();
        }

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{Node.Name} click");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"{Node.Name} enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add($"{Node.Name} exit");
    }
}
