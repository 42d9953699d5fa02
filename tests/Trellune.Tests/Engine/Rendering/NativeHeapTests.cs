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
}
