using System.Runtime;

namespace Trellune.Engine;

public static class Housekeeping
{
    private static readonly GCLatencyMode Usual = GCSettings.LatencyMode;

    /// <summary>
    /// While <paramref name="held"/>, the collector keeps to the young generations, which take a fraction of a
    /// millisecond, unless memory runs short: a full collection, even one beside the game, costs a frame its time.
    /// A song asks for this while it plays, and makes little garbage; what it leaves is freed by the collection of
    /// its result screen.
    /// </summary>
    public static void HoldFullCollections(bool held) =>
        GCSettings.LatencyMode = held ? GCLatencyMode.LowLatency : Usual;

    /// <summary>
    /// Frees, beside the running game, the memory of songs and pictures that have been let go. Left to itself the
    /// collector lets a dozen decoded songs pile up, and then runs at a moment of its own choosing. Does nothing
    /// without a window.
    /// </summary>
    /// <param name="movesLargeObjects">
    /// Moves the large objects together, a song's file above all: the holes that the songs before left would keep their
    /// memory, up to twice a long song's file. That stops every thread for some 7 ms, so only a loading screen asks.
    /// </param>
    public static void ReclaimMemory(bool movesLargeObjects = false)
    {
        if (Renderer.Current.DisplayScale is null)
            return;
        Task.Run(() =>
            {
                if (movesLargeObjects)
                    GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(
                    GC.MaxGeneration,
                    GCCollectionMode.Forced,
                    blocking: movesLargeObjects,
                    compacting: movesLargeObjects
                );
                NativeHeap.Trim();
            })
            .Forget();
    }
}
