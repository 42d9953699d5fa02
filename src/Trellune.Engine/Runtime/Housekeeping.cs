using System.Runtime;

namespace Trellune.Engine;

public static class Housekeeping
{
    /// <summary>
    /// Frees, beside the running game, the memory of songs and pictures that have been let go. Left to itself the
    /// collector lets a dozen decoded songs pile up, and then runs at a moment of its own choosing. The large objects,
    /// a song's file above all, are moved together: the holes that the songs before left would keep their memory, up
    /// to twice a long song's file. Does nothing without a window.
    /// </summary>
    public static void ReclaimMemory()
    {
        if (Renderer.Current.DisplayScale is null)
            return;
        Task.Run(() =>
            {
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                NativeHeap.Trim();
            })
            .Forget();
    }
}
