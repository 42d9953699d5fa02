using System.Collections.Concurrent;
using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// Skia objects that hold memory of the OpenGL device, which may be freed only on the main thread, where the context
/// is current. Whoever lets go of one, the collector's finalizer thread too, hands it in here, and the renderer frees
/// what there is at the start of its next frame.
/// </summary>
internal sealed class DeviceGarbage
{
    private readonly ConcurrentQueue<SKObject> waiting = [];
    private readonly ConcurrentQueue<IDisposable> retired = [];

    /// <summary>Handed in and not yet freed.</summary>
    public int Count => waiting.Count;

    /// <summary>Takes <paramref name="item"/> out of the collector's finalizing, so that it is freed only here.</summary>
    public static T Keep<T>(T item)
        where T : SKObject
    {
        GC.SuppressFinalize(item);
        return item;
    }

    /// <summary>Any thread may call this, with something that went through <see cref="Keep"/>.</summary>
    public void Add(SKObject? item)
    {
        if (item is not null)
            waiting.Enqueue(item);
    }

    /// <summary>
    /// Any thread: something that may still be drawn in the frame under way, such as pixels that finer ones replaced,
    /// to be disposed on the main thread as the next frame begins.
    /// </summary>
    public void Retire(IDisposable item) => retired.Enqueue(item);

    /// <summary>On the main thread only.</summary>
    public void Free()
    {
        var freed = 0L;
        // A retired raster hands its texture in below.
        while (retired.TryDequeue(out var item))
            item.Dispose();
        while (waiting.TryDequeue(out var item))
        {
            if (item is SKImage image)
                freed += image.Info.BytesSize64;
            item.Dispose();
        }
        if (freed > 0)
            NativeHeap.GaveBack(freed);
    }
}
