namespace Trellune.Tests;

public sealed class NativeHeapTests
{
    [LinuxFact]
    public void Memory_given_back_has_the_heap_trimmed_once_enough_of_it_has_been()
    {
        var before = NativeHeap.Trims;
        // Given back again while waiting, in case another test's trim was under way and took the first in with it.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    NativeHeap.GaveBack(NativeHeap.TrimAfterBytes);
                    return NativeHeap.Trims > before;
                },
                TimeSpan.FromMinutes(1)
            ),
            "The heap was never trimmed."
        );
    }

    [LinuxFact]
    public void In_a_window_the_heap_is_trimmed_once_the_screens_have_settled()
    {
        using var world = new TestWorld();
        Renderer.Current.DisplayScale = 0.5f;
        var (asked, before) = (0, NativeHeap.Trims);
        bool MayTrim() => ++asked > 0;

        // A screen closes, and the next opens before the first has settled: the trim waits for the second.
        Housekeeping.TrimWhenSettled(MayTrim);
        world.Step(Housekeeping.SettleSeconds * 0.75);
        Housekeeping.TrimWhenSettled(MayTrim);
        world.Step(Housekeeping.SettleSeconds * 0.75);
        Assert.Equal(0, asked);
        world.Step(Housekeeping.SettleSeconds * 0.5);

        Assert.Equal(1, asked);
        Assert.True(
            SpinWait.SpinUntil(() => NativeHeap.Trims > before, TimeSpan.FromMinutes(1)),
            "The heap was never trimmed."
        );
    }
}
