/*
 * Checks how a scroll view moves its content under drags, flings, the wheel and its limits. Each
 * test starts with 3000 units of content in a view 1000 high, which leaves 2000 to scroll;
 * Content.Y is 0 at the top and grows as the content is dragged up. After the input the stage runs
 * on for a while, so that a glide or a spring back is over before positions are compared.
 */
namespace Trellune.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly ScrollView scroll;

    public ScrollViewTests() => scroll = stage.Scroller(view: new(800, 1000), content: new(800, 3000));

    private Node Content => scroll.Content;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_drag_from_a_button_scrolls_and_does_not_click_but_a_shaky_tap_does()
    {
        var button = stage.Box("Row", 800, 3000, parent: Content).Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        stage.Drag(Vector2.Zero, new Vector2(100, 400));
        stage.Run(1);
        Assert.Equal((new Vector2(0, 400), 0), (Content.Position, clicks));
        // The position runs from 1 at the top to 0 at the end: 1 - 400 / 2000 = 0.8.
        Assert.Equal(0.8, scroll.VerticalPosition, 0.001);

        stage.Drag(Vector2.Zero, new Vector2(0, Pointers.DragThreshold - 1));
        Assert.Equal((400, 1), (Content.Y, clicks));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_fling_glides_as_far_at_any_frame_rate_and_comes_to_rest(int frameRate)
    {
        stage.FrameRate = frameRate;
        stage.Drag(Vector2.Zero, new Vector2(0, 400), seconds: 1 / 3.0, fling: true);
        stage.Run(3);
        var changes = 0;
        // Counting starts three seconds after the fling, so a single change in the fourth second
        // would show that the content still creeps.
        scroll.ValueChanged += _ => changes++;
        stage.Run(1);

        Assert.InRange(Content.Y, 920, 960);
        Assert.Equal(0, changes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_or_a_move_by_the_game_ends_a_glide(bool press)
    {
        stage.Drag(Vector2.Zero, new Vector2(0, 400), fling: true);
        if (press)
            stage.Tap(Vector2.Zero);
        else
            Content.Y = 100;
        var stoppedAt = Content.Y;

        stage.Run(1);

        Assert.Equal(stoppedAt, Content.Y);
    }

    [Theory]
    [InlineData(ScrollLimit.Elastic, -250, -100, 0)]
    [InlineData(ScrollLimit.Clamped, 0, 0, 0)]
    [InlineData(ScrollLimit.None, -400, -400, -400)]
    public void Past_its_end_the_content_obeys_the_limit(ScrollLimit limit, float least, float most, float rest)
    {
        scroll.Limit = limit;

        stage.Press(Vector2.Zero);
        stage.Move(new Vector2(0, -400));
        // The finger is still down here, so an elastic view shows only part of the 400 pulled; the
        // spring back to 0 comes after the release.
        stage.Run(0.2);
        Assert.InRange(Content.Y, least, most);
        stage.Release();
        stage.Run(1);

        Assert.Equal(rest, Content.Y);
    }

    [Theory]
    [InlineData(3000, 2000)]
    [InlineData(300, 0)]
    public void A_hard_fling_settles_at_the_end_and_short_content_at_its_top(float height, float end)
    {
        Content.Height = height;

        stage.Drag(new Vector2(0, -450), new Vector2(0, 900), seconds: 0.1, fling: true);
        stage.Run(2);

        Assert.Equal(end, Content.Y);
    }

    [Fact]
    public void A_sideways_view_inside_takes_what_goes_its_way_and_passes_on_the_rest()
    {
        var inner = stage.Scroller(new(800, 3000), new(2400, 3000), parent: Content);
        (inner.Horizontal, inner.Vertical) = (true, false);

        stage.Drag(Vector2.Zero, new Vector2(-300, 50));
        // Mostly upwards, so the outer view takes it and the inner one stays at -300. The wheel
        // step goes to the outer view as well, because the inner one doesn't scroll vertically.
        stage.Drag(Vector2.Zero, new Vector2(-50, 200));
        stage.Wheel(scroll.Node, -1);
        stage.Run(1);
        Assert.Equal(-300, inner.Content.X, 0.01);
        Assert.Equal(200 + scroll.WheelStep, Content.Y, 0.01);

        scroll.Enabled = false;
        // With the outer view disabled, the inner one turns the wheel into sideways scrolling,
        // here far enough to reach its end at 1.
        stage.Wheel(scroll.Node, -100);
        stage.Run(1);
        Assert.Equal(1, inner.HorizontalPosition, 0.001);
    }
}
