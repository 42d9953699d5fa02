namespace Trellune.Engine;

public static class Housekeeping
{
    /// <summary>
    /// Frees, beside the running game, the memory of songs and pictures that have been let go. Left to itself the
    /// collector lets a dozen decoded songs pile up, and then runs at a moment of its own choosing. Does nothing
    /// without a window.
    /// </summary>
    public static void ReclaimMemory()
    {
        if (Renderer.Current.DisplayScale is null)
            return;
        Task.Run(() =>
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                NativeHeap.Trim();
            })
            .Forget();
    }
}
