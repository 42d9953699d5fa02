/*
 * Checks when delayed calls, periodic updates, per-frame hooks and timers fire, and in what order.
 * Callbacks made by Note append their text to one shared string, so a single comparison covers
 * count and order together. TestWorld advances by fixed frames, by single steps of a chosen length
 * or by its calendar, so nothing depends on the real clock.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// A frame lasts 1/64 s, a fraction that binary floating point holds exactly, so adding up
    /// frames brings no rounding error.
    /// </summary>
    private readonly TestWorld world = new(new TestOptions { FrameRate = 64 });
    private string ran = "";

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_timed_call_runs_once_in_game_time_or_as_its_kill_says()
    {
        CadenceManager.TimedInvoke(Note("due "), 0.15f);
        CadenceManager.TimedInvoke(Note("dropped "), 0.15f).Kill();
        CadenceManager.TimedInvoke(Note("hurried "), 0.15f).Kill(complete: true);
        CadenceManager.DelayInvoke(Note("routine "), 0.3f);
        CadenceManager.DelayFrameInvoke(Note("now "), 0);
        CadenceManager.DelayFrameInvoke(Note("frames "), 2);

        // With the scale at 0 a whole second of frames adds no game time. The 0.14 s that follow
        // stay short of 0.15, so the timed calls are still waiting at the first check.
        Time.Scale = 0;
        world.Run(1);
        Time.Scale = 1;
        world.Run(0.14);
        Assert.Equal("hurried now frames ", ran);

        world.Run(1);
        Assert.Equal("hurried now frames due routine ", ran);
    }

    [Fact]
    public void Seconds_step_once_a_frame_and_carry_the_rest_over()
    {
        CadenceManager.AddSecondUpdate(Note("s"), "clock");
        CadenceManager.AddMinuteUpdate(Note("m"), "clock");

        // The first step of exactly 1 s brings no call. After 2.5 s in total one call comes in
        // that frame and one in the next, which leaves 0.5 s and an empty third frame. The jump of
        // 57.5 s brings a single second call, and the minute call as the total reaches 60.
        foreach (var seconds in new[] { 1, 1.5, 0, 0, 57.5 })
        {
            world.Step(seconds);
            ran += "|";
        }

        Assert.Equal("|s|s||sm|", ran);
    }

    [Fact]
    public void An_entry_rests_with_its_node_and_may_remove_others_while_the_list_runs()
    {
        var resting = CadenceManager.AddSecondUpdate(Note("a"), "a");
        CadenceManager.AddSecondUpdate(Note("b"), "b");
        // The entry for "b" was added earlier, yet it never runs: the list is walked from its
        // newest entry back, so "c" comes first and removes it. That is also why "a" follows "c"
        // in the result.
        CadenceManager.AddSecondUpdate(Note("c") + (() => CadenceManager.RemoveUpdate("b")), "c");
        CadenceManager.AddSecondUpdate(Note("d"), "d").Destroy();

        resting.Active = false;
        world.Run(1.5);
        resting.Active = true;
        world.Run(1);

        Assert.Equal("cca", ran);
    }

    [Fact]
    public void An_each_hour_entry_runs_in_every_frame_of_minute_zero()
    {
        CadenceManager.AddEachHourUpdate(Note("h"), "x");

        world.Step();
        world.Step();
        world.Calendar.Now += TimeSpan.FromMinutes(1);
        world.Step();
        // The clock is in minute zero of the next hour, where the entry would run again if it had
        // not been removed before the step.
        world.Calendar.Now += TimeSpan.FromMinutes(59);
        CadenceManager.RemoveUpdate("x");
        world.Step();

        Assert.Equal("hh", ran);
    }

    [Fact]
    public void An_update_event_started_again_runs_once_a_frame()
    {
        // A duration of 0 goes straight to the end callback without an update.
        var blink = CadenceManager.AddUpdateEvent(Note("u"), Note("e"), 0);
        world.Run(1);

        // Three frames of 1/64 s give two updates and then the end. A second registration left
        // over from the first start would show as doubled letters.
        CadenceManager.ReInvoke(blink, 3 / 64f);
        world.Run(1);

        Assert.Equal("euue", ran);
    }

    [Fact]
    public void Frame_calls_keep_their_order_and_one_off_actions_run_once()
    {
        var frames = FrameAssist.Instance;
        frames.AddOnceLateStep(Note("late "));
        // Calls added with AddOnceUpdate run last in, first out, while one-time actions with no
        // delay keep the order in which they were added.
        frames.AddOnceUpdate(Note("pushed-first "));
        frames.AddOnceUpdate(Note("pushed-last "));
        frames.AddOneTimeAction(0, Note("one "));
        frames.AddOneTimeAction(0, Note("two "));
        frames.AddOnceFixedStep(Note("fixed "));
        frames.EventAppQuit += Note("quit");

        world.Step(0.03);
        // A second frame would repeat anything that had not been taken off its list.
        world.Step(0.03);
        world.Restart();

        Assert.Equal("fixed one two pushed-last pushed-first late quit", ran);
    }

    [Fact]
    public void A_repeating_timer_waits_out_its_delay_and_keeps_its_time_over_a_pause()
    {
        // Waits 1 s and then ticks every 0.5 s, so the first tick is due at 1.5 s. It has 1.45 s
        // behind it at the pause and 1.55 s after the resume; one more second adds the ticks at
        // 2.0 and 2.5, which makes three.
        var timer = new TymTimer(new("beat", null, null, 0.5f, 1, TymTimerType.Repeat));
        timer.Start();

        world.Run(1.45);
        timer.Pause();
        world.Run(5);
        Assert.Equal(0, timer.TickCount);

        timer.Resume();
        world.Run(0.1);
        Assert.Equal(1, timer.TickCount);

        world.Run(1);
        timer.Stop();
        world.Run(5);
        Assert.Equal(3, timer.TickCount);
    }

    [Fact]
    public void A_named_timer_is_shared_while_it_lives_and_a_one_off_frees_its_name()
    {
        List<TymTimer> handed = [];
        var info = new TymCreateTimerInfo("x", handed.Add, _ => ran += "tick ", 0.5f).SetOnStop(_ => ran += "stop");
        TimeModule.Instance.EventRegister();

        EventCenter.Dispatch(EventEnum.Timer_Create, info);
        // The name is taken, so this logs the error but still hands out the existing timer. After
        // the one-off has stopped, the third request gets a new timer and no error.
        EventCenter.Dispatch(EventEnum.Timer_Create, info);
        handed[0].Start();
        world.Run(2);
        EventCenter.Dispatch(EventEnum.Timer_Create, info);

        Assert.Equal("tick stop", ran);
        Assert.Same(handed[0], handed[1]);
        Assert.NotSame(handed[0], handed[2]);
        Assert.Equal(["尝试创建重名【x】计时器"], world.Errors);
    }

    private Action Note(string text) => () => ran += text;
}
