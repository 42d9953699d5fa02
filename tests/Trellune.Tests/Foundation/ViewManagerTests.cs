/*
 * Checks how ViewManager loads, stacks, blurs, hides and destroys screens, and when it blocks
 * input. The constructor registers named templates with different sorting orders, and the Probe
 * screen behind them records its life-cycle calls for the tests to compare. The game advances only
 * when told to, which lets a test act in the middle of a fade, an input block or a preload.
 */
using Trellune.Foundation;
using Trellune.Templates;

namespace Trellune.Tests;

public sealed class ViewManagerTests : IDisposable
{
    private const int StripeWidth = 30;

    /// <summary>
    /// A point outside the dialogs, so a tap here meets the back layer unless another screen is in
    /// front.
    /// </summary>
    private static readonly Vector2 BesideTheDialog = new(0, 900);

    private readonly TestGame game = TestGame.Bare();

    public ViewManagerTests()
    {
        Register("Low", 10);
        Register("A", 20);
        Register("B", 20);
        // PopUp closes on a click beside it; Question has no such setting and is only told about
        // the click.
        Register("PopUp", 60, () => Screen.Blurred(hideOnClickBack: true));
        Register("Question", 70, () => Screen.Blurred());
        Register("Bar", 100);
    }

    private Canvas BackLayer => game.Manager.mainCanvas.Find(ViewManager.BackLayerName)!.Require<Canvas>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Screens_stack_by_sorting_order_and_reopening_only_shows_again()
    {
        foreach (var name in (string[])["A", "B", "Low", "A"])
            ViewManager.OpenView(name, new StringArg(name));

        // A and B share the order 20 and stay as they were first opened: opening A again runs
        // OnShow once more but neither OnInit nor a move to the front.
        Assert.Equal(["Low", "A", "B"], ViewManager.OpenViews);
        Assert.Equal(["init", "show A", "show A"], game.View<Probe>("A").Calls);

        ViewManager.HideAllView(destroyView: true);
        ViewManager.HideView("A");
        Assert.Null(ViewManager.GetView("A"));
        Assert.Equal(["openViewList not find A"], game.Errors.Where(line => line.StartsWith("openViewList")));
    }

    [Fact]
    public void Input_comes_back_after_the_latest_opening()
    {
        ViewManager.OpenView("A");
        game.Run(0.1);
        ViewManager.OpenView("B");
        game.Run(0.1);
        // A was opened 0.2 s ago and B 0.1 s ago. Counted from A, the input would be back by now,
        // so the later opening must have started the wait anew.
        Assert.False(game.Manager.EventObj.Active);

        game.Run(0.05);
        Assert.True(game.Manager.EventObj.Active);
    }

    [Fact]
    public void The_back_layer_follows_the_front_pop_up_and_takes_the_clicks_beside_it()
    {
        game.Open<Probe>("PopUp");
        var question = game.Open<Probe>("Question");
        // The layer sits two below the pop-up it serves: 68 for Question at 70, and 58 for PopUp
        // at 60.
        Assert.Equal(68, BackLayer.SortingOrder);
        Assert.NotNull(BackLayer.Node.Require<RawImage>().Picture);
        game.Tap(BesideTheDialog);
        Assert.Equal("back", question.Calls[^1]);

        ViewManager.HideView("Question");
        game.Open<Probe>("Bar");
        game.Tap(BesideTheDialog);
        // Bar is in front but not blurred, so the layer stays with PopUp, and Bar keeps the tap
        // from reaching it.
        Assert.Equal((58, true), (BackLayer.SortingOrder, game.IsOpen("PopUp")));

        ViewManager.HideView("Bar");
        game.Tap(BesideTheDialog);
        Assert.Equal((false, false), (BackLayer.Enabled, game.IsOpen("PopUp")));
    }

    [Theory]
    [InlineData(true, 0.08, 0.16)]
    [InlineData(false, 0, 0.01)]
    public void A_pop_up_shows_the_busy_screen_beneath_it_blurred_and_tinted(bool grayBack, float least, float most)
    {
        Assets.Register("Stripes", () => Screen.Build(10, Stripes).Node);
        Register(
            "Dim",
            60,
            () =>
            {
                var setting = Screen.Blurred();
                setting.grayBack = grayBack;
                return setting;
            }
        );
        game.Open<Probe>("Stripes");
        game.Open<Probe>("Dim");
        game.Run(1);

        using var frame = game.Capture();
        // Two stripe widths take in both a white and a black stripe, so an average can't hide
        // stripes that remained sharp.
        var across = Enumerable.Range(0, 2 * StripeWidth).Select(x => frame.At(x, 0));

        // Sharp stripes would alternate between 0 and 0.24, a blur without the tint would be near 0.29.
        Assert.All(across, colour => Assert.InRange(colour.G, least, most));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_destroyed_during_its_fade_in_stays_invisible_unless_it_is_opened_again(bool reopen)
    {
        ViewManager.OpenView("PopUp");
        var view = game.View<Probe>("PopUp");
        game.Run(0.1);
        ViewManager.HideView("PopUp", destroyView: true);
        game.Run(0.1);
        // Hiding sets the alpha to 0 at once and must also end the fade-in, which would raise it
        // again. The destruction comes later, which leaves time for the reopening below to call it
        // off.
        Assert.Equal((0, false), (view.group.Alpha, view.IsDestroyed));

        if (reopen)
            ViewManager.OpenView("PopUp");
        game.Run(1);

        Assert.Equal((reopen ? 1 : 0, !reopen), (view.group.Alpha, view.IsDestroyed));
    }

    [Fact]
    public void An_opening_takes_over_a_preload_in_flight()
    {
        var preload = Task.WhenAll(
            ViewManager.PreloadView("A"),
            ViewManager.PreloadView("A"),
            ViewManager.PreloadView("B")
        );
        // Opens A while its preload is still running. Both preloads and the opening have to share
        // one instance, so two probes exist in all, and B stays loaded but invisible.
        ViewManager.OpenView("A");
        game.Await(preload);

        Assert.Equal(2, game.World.FindAll<Probe>().Count);
        Assert.Equal(["init", "show "], game.View<Probe>("A").Calls);
        Assert.Equal((1, 0), (game.View<Probe>("A").group.Alpha, game.View<Probe>("B").group.Alpha));
    }

    [Fact]
    public void A_preload_that_loads_nothing_fails_its_task_and_the_next_one_loads_again()
    {
        // Nothing is registered under this name yet. The failure must not be remembered, because
        // the same name is preloaded again below once its template exists.
        var failed = ViewManager.PreloadView("Later");
        var error = Assert.ThrowsAny<Exception>(() => game.Await(failed));
        Assert.Contains("Later", error.Message);

        Assets.Register("Hollow", () => new Node("Hollow"));
        // A template that loads but has no screen only logs an error; its task ends without an
        // exception.
        game.Await(ViewManager.PreloadView("Hollow"));
        Register("Later", 20);
        game.Await(ViewManager.PreloadView("Later"));

        Assert.Equal(["init"], game.View<Probe>("Later").Calls);
        Assert.Equal(0, game.View<Probe>("Later").group.Alpha);
        Assert.Contains("not find view script at Hollow prefab ", game.Errors);
    }

    [Fact]
    public void A_template_without_a_screen_shows_nothing_and_frees_the_input()
    {
        Assets.Register("Hollow", () => new Node("Hollow"));

        ViewManager.OpenView("Hollow");
        game.Run(0.2);

        Assert.Contains("not find view script at Hollow prefab ", game.Errors);
        Assert.Null(game.Manager.mainCanvas.Find("Hollow"));
        // Opening blocks the input, so giving up on the template has to release it as well.
        Assert.True(game.Manager.EventObj.Active);
    }

    [Fact]
    public void The_network_panel_retries_with_the_latest_action_until_it_is_hidden()
    {
        List<string> retries = [];
        game.Open<NetworkPanel>(ViewNames.Network, new ActionArg(() => retries.Add("first")));
        // Opening the panel while it is shown replaces its action, so the tap runs only the second
        // one.
        var panel = game.Open<NetworkPanel>(ViewNames.Network, new ActionArg(() => retries.Add("second")));
        game.Tap(panel.retryBtn);

        ViewManager.HideView(ViewNames.Network);
        // Opened without an action after being hidden, the panel must not run the old one again.
        game.Tap(game.Open<NetworkPanel>(ViewNames.Network).retryBtn);

        Assert.Equal(["second"], retries);
    }

    private static Probe Stripes(Node screen)
    {
        const float canvasWidth = 1080,
            canvasHeight = 1920;
        for (var x = 0; x < canvasWidth; x += StripeWidth)
        {
            // Relies on integer division: x / 30 numbers the stripes 0, 1, 2 and so on, and the
            // even ones are white.
            var colour = x / StripeWidth % 2 == 0 ? Color.White : Color.Black;
            screen.AddChild().Add(new Image { Color = colour }).At(Anchor.Left, x).Sized(StripeWidth, canvasHeight);
        }
        return new Probe();
    }

    /// <summary>
    /// The setting is passed as a function so that each screen built from the template gets its own
    /// ViewSetting; without one the screen gets null.
    /// </summary>
    private static void Register(string name, int order, Func<ViewSetting>? setting = null) =>
        Assets.Register(name, () => Screen.Build(order, _ => new Probe(), setting?.Invoke()).Node);

    private sealed class Probe : UIView
    {
        public List<string> Calls { get; } = [];

        public override void OnInit() => Calls.Add("init");

        public override void OnShow(IArg? arg)
        {
            base.OnShow(arg);
            // Without a StringArg the text after "show " is empty.
            Calls.Add($"show {(arg as StringArg)?.value}");
        }

        /// <summary>
        /// Only records the click. A PopUp still closes although nothing here hides it, so
        /// hideOnClickBack is handled outside this method.
        /// </summary>
        public override void OnClickBack() => Calls.Add("back");
    }
}
