/*
 * Drives tweens, sequences, paths and animation clips with hand-picked time steps, and checks the
 * node's position and the order of callbacks. The tests share one pattern: build the motion on a
 * fresh node, advance the world, then compare the node and the calls list. Note makes the
 * callbacks that write to that list, so its order is the order in which they ran. Step takes its
 * time as one frame, which is how several events are made to fall due together.
 */
namespace Trellune.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];
    private readonly Node node;

    public TweenTests() => node = world.Root.AddChild();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tween_eases_out_from_the_value_at_the_end_of_its_delay()
    {
        // The delay ends at 1 s, after X was set to 100, so the move runs from 100 and not from
        // the value at creation. At 1.5 s it is half over, and the default ease has covered three
        // quarters: 100 + 100 * 0.75 = 175.
        node.MoveXTo(200, 1).WithDelay(1).OnStart(Note("start")).OnComplete(Note("end"));
        world.Step(0.9);
        node.X = 100;

        world.Step(0.6);
        Assert.Equal(175, node.X, 0.01);
        world.Step(0.5);

        Assert.Equal(200, node.X);
        Assert.Equal(["start", "end"], calls);
    }

    [Fact]
    public void A_speed_sets_the_duration_and_the_time_scale_stops_it()
    {
        // The distance is 500, so a speed of 100 replaces the duration of 0 with 5 s. One second
        // moves X by 300 / 5 = 60, and the second step adds nothing.
        var tween = node.MoveTo(new Vector2(300, 400), 0).AtSpeed(100).WithEase(Ease.Linear);
        world.Step(1);
        Time.Scale = 0;
        world.Step(1);

        Assert.Equal(5, tween.Duration, 0.001);
        Assert.Equal(60, node.X, 0.01);
    }

    [Fact]
    public void One_long_frame_keeps_the_order_of_callbacks()
    {
        // Made first but due last, so running callbacks in order of creation would fail.
        Tween.After(5, Note("last"));
        // Join starts with the move before it, so the sequence is 3 s long and "e" follows "d" at
        // its end. "b at 10" shows that the first move reached its end before the inserted one
        // read its start, though both fall in one frame.
        Tween
            .Sequence()
            .Append(node.MoveXTo(10, 1).OnComplete(Note("a")))
            .Join(node.MoveYTo(10, 3).OnComplete(Note("d")))
            .Insert(1.5f, node.MoveXTo(20, 0.5f).OnStart(() => calls.Add($"b at {node.X}")))
            .InsertCallback(2.5f, Note("c"))
            .AppendCallback(Note("e"))
            .OnComplete(Note("f"));

        world.Step(10);

        Assert.Equal(["a", "b at 10", "c", "d", "e", "f", "last"], calls);
        Assert.Equal(new Vector2(20, 10), node.Position);
    }

    /// <summary>
    /// A lap lasts 2 s. At 2.5 s Restart is half way from 0 to 10 again, while Yoyo runs backwards
    /// through 1.5 s, half way between 10 and 30. The backward lap doesn't repeat the callback,
    /// hence the count of 1.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2.5, 5, 2)]
    [InlineData(LoopMode.Restart, 4, 30, 2)]
    [InlineData(LoopMode.Yoyo, 2.5, 20, 1)]
    [InlineData(LoopMode.Yoyo, 4, 0, 1)]
    public void A_sequence_loops(LoopMode mode, double seconds, float x, int callbacks)
    {
        Tween
            .Sequence()
            .AppendCallback(Note("begin"))
            .Append(node.MoveXTo(10, 1).WithEase(Ease.Linear))
            .Append(node.MoveXTo(30, 1).WithEase(Ease.Linear))
            .WithLoops(2, mode);

        world.Run(seconds);

        Assert.Equal(x, node.X, 0.01);
        Assert.Equal(callbacks, calls.Count);
    }

    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 0, 0)]
    public void Killing_completes_only_when_asked_and_only_once(bool complete, float x, int completions)
    {
        var tween = node.MoveXTo(100, 1).OnComplete(Note("end"));

        tween.Kill(complete);
        // A tween that is already killed ignores this, even where the first kill didn't complete
        // it.
        tween.Kill(complete: true);
        world.Run(2);

        Assert.Equal((x, completions), (node.X, calls.Count));
    }

    [Fact]
    public void A_tween_may_complete_itself_from_its_own_update()
    {
        var tween = node.MoveXTo(100, 1).OnComplete(Note("end"));
        // The kill comes from inside the tween's own update, and the rest of that update must not
        // complete it a second time.
        tween.OnUpdate(() => tween.Kill(complete: true));

        world.Run(0.1);

        Assert.Equal((100, 1), (node.X, calls.Count));
    }

    [Fact]
    public void Tweens_and_sequences_end_with_their_target()
    {
        var tween = node.MoveXTo(1, 1).OnComplete(Note("end"));
        // The sequence is given no target of its own; it ends because the tween inside it loses
        // its node.
        var endless = Tween.Sequence().Append(node.MoveYTo(1, 1)).AppendCallback(Note("lap")).WithLoops(Tween.Forever);

        node.Destroy();
        world.Run(2);

        Assert.False(tween.IsActive || endless.IsActive);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.CatmullRom)]
    public void A_path_runs_through_its_points(PathShape shape)
    {
        node.FollowLocalPath([new(100, 100), new(200, 0)], 1, shape).WithEase(Ease.Linear);

        world.Step(0.25);
        // A quarter of the way the straight path is on the diagonal, where X equals Y, while the
        // curve has risen above it. The two legs are equally long, so the middle point is due at
        // 0.5 s.
        Assert.Equal(shape == PathShape.CatmullRom, node.Y > node.X + 1);
        world.Step(0.25);
        Assert.InRange(Vector2.Distance(new(100, 100), node.Position), 0, 0.1);
        world.Step(0.5);
        Assert.Equal(new Vector2(200, 0), node.Position);
    }

    [Fact]
    public void A_clip_fires_its_events_in_a_long_frame_and_hands_over_to_the_next()
    {
        // The events are added in reverse, so their order in calls must come from their times.
        // Idle moves Y alone, which leaves X at the 50 where In ended.
        var animator = node.Add(
            new Animator(
                new AnimationClip("In") { Next = "Idle" }
                    .MoveX(node, (0, 5), (1, 50))
                    .Event(0.6f, Note("two"))
                    .Event(0.2f, Note("one")),
                new AnimationClip("Idle") { Loop = true }.MoveY(node, (0, 0), (1, 10, Ease.Linear))
            )
        );

        animator.Play("In");
        // Play applies the first key at once, before a step.
        Assert.Equal(5, node.X);
        world.Step(3);
        // Idle has a lap of 1 s and stops half way through one, at Y = 5.
        world.Step(2.5);

        Assert.Equal(["one", "two"], calls);
        Assert.Equal(new Vector2(50, 5), node.Position);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("completed by its kill")]
    [InlineData("over")]
    public void A_restarted_tween_plays_once_more_from_the_value_there_is(string how)
    {
        var tween = node.MoveXTo(100, 1).WithEase(Ease.Linear).OnStart(Note("start")).OnComplete(Note("end"));
        world.Step(0.5);
        if (how == "over")
            world.Step(1);
        else
            tween.Kill(complete: how != "killed");
        calls.Clear();

        // Restarted in the frame of its kill, it must still play only once a frame.
        node.X = 50;
        // Half way from 50 to 100 is 75. Keeping the old start of 0 would give 50, and moving
        // twice in the frame would give 100.
        tween.Restart();
        world.Step(0.5);
        Assert.Equal(75, node.X, 0.01);
        world.Step(1);

        Assert.Equal(100, node.X);
        Assert.Equal(["start", "end"], calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_restarted_sequence_starts_its_tweens_afresh()
    {
        var sequence = Tween
            .Sequence()
            .Append(node.MoveXTo(10, 1).WithEase(Ease.Linear).OnComplete(Note("there")))
            .Append(node.MoveXTo(0, 1).WithEase(Ease.Linear))
            .OnComplete(Note("back"));
        world.Step(3);
        node.X = 30;

        // The first move reads its start again: half way from 30 to 10 is 20.
        sequence.Restart();
        world.Step(0.5);
        Assert.Equal(20, node.X, 0.01);
        world.Step(2);

        Assert.Equal(0, node.X);
        Assert.Equal(["there", "back", "there", "back"], calls);
        var inner = node.MoveYTo(1, 1);
        sequence.Append(inner);
        // A tween that belongs to a sequence can't be restarted on its own.
        Assert.Throws<InvalidOperationException>(inner.Restart);
    }

    [Fact]
    public void A_restart_goes_back_to_the_value_it_was_made_to_start_from_and_may_aim_elsewhere()
    {
        var tween = node.MoveXTo(100, 1).From(40).WithLoops(2, LoopMode.Yoyo);
        world.Step(2);
        Assert.Equal(40, node.X);
        node.X = 70;

        tween.Restart();

        // Unlike a plain restart, From puts its value back at once, before a step.
        Assert.Equal(40, node.X);
        world.Step(1);
        Assert.Equal(100, node.X);

        // Called with the second lap still to run; the new aim replaces 100 and the tween begins
        // again.
        tween.RestartTo(10);
        world.Step(1);
        Assert.Equal(10, node.X);
    }

    /// <summary>
    /// Builds the callback without running it; the entry is added when the tween calls it.
    /// </summary>
    private Action Note(string call) => () => calls.Add(call);
}
