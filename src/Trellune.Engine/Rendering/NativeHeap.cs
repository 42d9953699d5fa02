using System.Runtime.InteropServices;

namespace Trellune.Engine;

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

    /// <summary>Hands the free parts of the heap back to the system, once.</summary>
    public static void Trim()
    {
        if (IsGlibc)
            TrimHeap(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
