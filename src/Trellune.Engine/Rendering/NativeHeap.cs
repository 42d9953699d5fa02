using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>The C library's heap, which software OpenGL, Skia and the sounds' samples take their memory from.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaLimit = -8;

    /// <summary>
    /// The main heap and one more. By default each busy thread of the renderer's and the runtime's may get a heap of
    /// its own, up to eight per core, and each keeps the memory freed in it.
    /// </summary>
    private const int Heaps = 2;
    private const int Megabyte = 1 << 20;

    private static bool IsGlibc => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Software OpenGL takes and frees megabytes in every frame. By default glibc hands them back to the system each
    /// time, and the page faults make a busy frame several times slower.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!IsGlibc)
            return;
        SetOption(TrimThreshold, 32 * Megabyte);

        // Setting either threshold stops both from adapting, so the other needs a good value too.
        SetOption(MapThreshold, 4 * Megabyte);
        SetOption(ArenaLimit, Heaps);
    }

    /// <summary>
    /// Freed memory that the heap keeps until it is trimmed: a screen's pictures become textures, and their
    /// processor copies leave holes that the heap would keep for good, some 20 MB after a tour of the screens.
    /// </summary>
    public const long TrimAfterBytes = 16 * Megabyte;

    private static long givenBack;
    private static int trimming;
    private static long trims;

    /// <summary>The trims so far.</summary>
    public static long Trims => Interlocked.Read(ref trims);

    /// <summary>Hands the free parts of the heap back to the system, once.</summary>
    public static void Trim()
    {
        if (!IsGlibc)
            return;
        TrimHeap(0);
        Interlocked.Increment(ref trims);
    }

    /// <summary>
    /// Tells of native memory that has just been freed. Once <see cref="TrimAfterBytes"/> have been, the heap is
    /// trimmed on the pool, one trim at a time; a trim takes one to ten milliseconds, and holds up only the threads
    /// that take or free memory of the heap meanwhile.
    /// </summary>
    public static void GaveBack(long bytes)
    {
        if (!IsGlibc || Interlocked.Add(ref givenBack, bytes) < TrimAfterBytes)
            return;
        if (Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        Interlocked.Exchange(ref givenBack, 0);
        Task.Run(() =>
            {
                try
                {
                    Trim();
                }
                finally
                {
                    Volatile.Write(ref trimming, 0);
                }
            })
            .Forget();
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
