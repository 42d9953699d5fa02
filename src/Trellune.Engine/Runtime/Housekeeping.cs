using System.Runtime;

namespace Trellune.Engine;

public static class Housekeeping
{
    /// <summary>
    /// Seconds from the last opening or closing of a screen to the trim of the C library's heap. By then an opening's
    /// heavy first frames are over, and a screen opened after one look at another has not yet come.
    /// </summary>
    internal const float SettleSeconds = 0.4f;

    /// <summary>
    /// Trims the C library's heap once the screens have settled. An opening takes and frees megabytes for a moment, to
    /// make pictures and link programs, and the heap keeps the pages: some 20 MB after a few dialogs. Each call puts
    /// the trim off again, so that it never falls into an opening; it is left out when <paramref name="mayTrim"/> says
    /// no by then, as while a song plays, whose frames must not wait for the heap. Does nothing without a window.
    /// </summary>
    public static void TrimWhenSettled(Func<bool> mayTrim)
    {
        if (Renderer.Current.DisplayScale is null)
            return;
        var pending = World.Current.Shared<PendingTrim>();
        pending.Delay?.Kill();
        pending.Delay = Tween.After(
            SettleSeconds,
            () =>
            {
                if (mayTrim())
                    Task.Run(NativeHeap.Trim).Forget();
            }
        );
    }

    private sealed class PendingTrim
    {
        public Tween? Delay;
    }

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
