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
        var before = NativeHeap.Trims;

        // A screen closes and the next opens: the two share one trim, a moment after the last.
        Housekeeping.TrimWhenSettled();
        world.Step(Housekeeping.SettleSeconds / 2);
        Housekeeping.TrimWhenSettled();
        world.Step(Housekeeping.SettleSeconds);

        Assert.True(
            SpinWait.SpinUntil(() => NativeHeap.Trims > before, TimeSpan.FromMinutes(1)),
            "The heap was never trimmed."
        );
    }
}
