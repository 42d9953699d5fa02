/*
 * Checks the life of nodes and components in a test world: callback order, routines, background
 * work, layout, pausing and restarting. Each test gets a fresh TestWorld, drives it by hand with
 * Step, Run or Tick, and then reads what happened. Probe is the shared instrument: it writes down
 * each callback by name, and its OnUpdate hook lets a test misbehave in the middle of a frame.
 */
namespace Trellune.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_component_sleeps_until_its_node_is_in_the_scene_and_then_lives_in_order()
    {
        var template = new Node();
        // The probe sits on a child of a detached node, so it has to wake through its parent
        // joining the scene.
        var probe = template.AddChild().Add<Probe>();
        world.Step();
        Assert.Empty(probe.Calls);

        template.SetParent(world.Root);
        // Long enough for two fixed steps, which run before the frame's single update.
        world.Step(0.03);
        template.Active = false;
        world.Step();
        template.Active = true;
        // No step lies between switching on and destroying, so the expected "enable disable" shows
        // that both callbacks come at once, and that start is not repeated.
        template.Destroy();
        world.Step();

        Assert.Equal(
            "create enable start fixed fixed update late disable enable disable destroy",
            string.Join(' ', probe.Calls)
        );
        Assert.True(probe.IsDestroyed && probe.Node.IsDestroyed);
    }

    [Fact]
    public void A_throwing_or_destroying_update_does_not_disturb_the_others()
    {
        var (first, second, third) = (AddProbe(), AddProbe(), AddProbe());
        // The first probe updates before the second, so the second is destroyed in the very frame
        // in which its turn was still to come.
        first.OnUpdate = () =>
        {
            second.Node.Destroy();
            throw new InvalidOperationException("broken");
        };

        // Ticked directly, so that the failure can be collected below; world.Run throws what was
        // logged.
        world.World.Tick(0.01);

        Assert.Equal("broken", Assert.Single(world.TakeExceptions()).Message);
        Assert.DoesNotContain("update", second.Calls);
        Assert.Contains("update", third.Calls);
    }

    [Fact]
    public void Emptying_a_destroyed_node_does_nothing()
    {
        var list = world.Root.AddChild();
        var probe = list.AddChild().Add(new Probe());

        list.Destroy();
        list.DestroyChildren();

        // Counts the matching entries, so a second "destroy" would fail here.
        Assert.Single(probe.Calls, "destroy");
    }

    [Fact]
    public void A_routine_waits_in_game_time_and_ends_when_its_node_is_switched_off()
    {
        var probe = AddProbe();
        var ticks = 0;
        var routine = probe.StartRoutine(Count());

        world.Run(0.25);
        Time.Scale = 0;
        world.Run(1);
        // The count is 1 at the start, 2 after 0.1 seconds and 3 after 0.2. The second spent at
        // scale zero adds nothing.
        Assert.Equal(3, ticks);

        // Time runs again before the node is switched, so that the count can stand still only
        // because the routine has ended.
        Time.Scale = 1;
        probe.Node.Active = false;
        probe.Node.Active = true;
        world.Run(1);
        Assert.Equal((3, false), (ticks, routine.IsRunning));

        IEnumerator<Wait> Count()
        {
            for (ticks = 1; ; ticks++)
                yield return Wait.Seconds(0.1f);
        }
    }

    [Fact]
    public void Background_work_continues_on_the_main_thread_and_a_forgotten_failure_is_logged()
    {
        Assert.Equal(Environment.CurrentManagedThreadId, world.Await(ThreadAfterWork()));

        Background.Run(new Action(() => throw new IOException("lost"))).Forget();
        // Nobody awaits the forgotten task, so its exception surfaces through the log, which the
        // test world turns into a throw while it runs.
        var failure = Assert.Throws<AggregateException>(() => world.Run(0.1));
        Assert.Equal("lost", failure.InnerException?.Message);

        static async Task<int> ThreadAfterWork()
        {
            await Background.Run(() => Thread.Sleep(1));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void Rectangles_follow_their_anchors_through_scale_and_rotation()
    {
        var panel = world.Root.AddChild().Stretch(left: 80, top: 20);
        var corner = panel.AddChild();
        corner.SetAnchors(Vector2.One, Vector2.One);
        (corner.Pivot, corner.Size, corner.Position) = (Vector2.One, new(100, 50), new(-10, 0));
        Assert.Equal(new Vector2(1000, 1900), panel.Size);
        // The panel's top right corner is at (540, 940). Ten units to the left of it, the
        // rectangle spans x from 430 to 530 and y from 890 to 940.
        Assert.Equal(new Rect(430, 890, 100, 50), corner.WorldBounds);

        (panel.Rotation, panel.Scale) = (90, new Vector2(2));
        // The panel's centre is (40, -10) and the corner's pivot lies (490, 950) from it. Doubled
        // and turned by 90 degrees, that offset becomes (-1900, 980).
        Assert.InRange(Vector2.Distance(new(40 - 1900, -10 + 980), corner.WorldPosition), 0, 0.01);
        corner.WorldPosition = new Vector2(7, 9);
        Assert.InRange(corner.ToLocal(new Vector2(7, 9)).Length(), 0, 0.01);
    }

    [Fact]
    public void A_pause_stops_game_time_and_a_restart_forgets_shared_state()
    {
        world.World.Shared<List<int>>().Add(1);
        world.World.SetPaused(true);
        world.Run(1);
        Assert.Equal(0, Time.Now);

        world.Restart();
        Assert.Empty(world.World.Shared<List<int>>());
    }

    private Probe AddProbe() => world.Root.AddChild().Add<Probe>();

    private sealed class Probe : Component, IUpdate, ILateUpdate, IFixedUpdate
    {
        public List<string> Calls { get; } = [];
        public Action? OnUpdate { get; set; }

        public void Update()
        {
            Calls.Add("update");
            OnUpdate?.Invoke();
        }

        public void LateUpdate() => Calls.Add("late");

        public void FixedUpdate() => Calls.Add("fixed");

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
