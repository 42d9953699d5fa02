using System.Collections.Concurrent;
using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// The renderer's record of the pictures that hold pixels, with when each was last drawn. When those drawn hold more
/// than a budget, the least lately drawn of those that can make their pixels again let go of them but a coarse copy,
/// as a texture cache does; a copy of the pixels kept on the processor beside a texture is let go of once the
/// processor has not needed it for a sweep. Held weakly: the record keeps no picture alive.
/// </summary>
public sealed class PictureMemory
{
    /// <summary>
    /// The budget for the pictures drawn, in windows full of pixels. At 540 × 960 the menus' pictures warmed at
    /// start-up hold some 28 MB, and the hall, its tabs, every dialog and two boards 44 MB once all are drawn; 14
    /// windows, 29 MB, hold the hall and a screen or two over it, and the rest keep their coarse copies. Pictures are
    /// made at the window's scale, so the budget grows with the window.
    /// </summary>
    internal const int DefaultBudgetInWindows = 14;

    private const int BytesPerPixel = 4;

    /// <summary>Pictures warmed and not yet drawn are let go of only beyond this many budgets: they are about to be shown.</summary>
    private const long FarBeyond = 2;

    /// <summary>A picture drawn this lately is on screen, or was a moment ago; it is never let go of.</summary>
    internal const double RecentSeconds = 1;

    /// <summary>
    /// Frames back that count as lately too: after a pause in which nothing was drawn, the last frame before it is
    /// what is on screen, however long ago it was.
    /// </summary>
    private const long RecentFrames = 2;

    /// <summary>Seconds between two looks at the record; a look walks every picture in it.</summary>
    private const double SweepSeconds = 0.5;

    /// <summary>
    /// Pictures let go of at one look at most: each makes its coarse copy in the frame, and a screen's worth at once
    /// would lengthen it. The rest go at the next looks.
    /// </summary>
    private const int MostLetGoAtOnce = 8;

    /// <summary>Pictures warmed on other threads, to be recorded at the next look.</summary>
    private readonly ConcurrentQueue<Picture> arrivals = [];

    /// <summary>Main thread only.</summary>
    private readonly List<WeakReference<Picture>> held = [];
    private readonly List<(Picture Picture, long Bytes)> candidates = [];
    private double nextSweep;

    /// <summary>The budget, in windows full of pixels; see <see cref="DefaultBudgetInWindows"/>.</summary>
    internal int BudgetInWindows { get; set; } = DefaultBudgetInWindows;

    /// <summary>The bytes that the recorded pictures held at the last sweep, on the processor and as textures.</summary>
    public long HeldBytes { get; private set; }

    /// <summary>Of <see cref="HeldBytes"/>, those of pictures warmed and never drawn.</summary>
    public long UndrawnBytes { get; private set; }

    /// <summary>Pictures recorded at the last sweep.</summary>
    public int Count => held.Count;

    /// <summary>Pictures that let go of their pixels so far.</summary>
    public int LetGo { get; private set; }

    /// <summary>Pictures drawn again after they let go of their pixels, which made them again.</summary>
    public int DrawnAgain { get; private set; }

    /// <summary>Any thread: the picture is about to have pixels made, though it was never drawn.</summary>
    internal void Warmed(Picture picture)
    {
        if (Interlocked.Exchange(ref picture.Keeper, this) != this)
            arrivals.Enqueue(picture);
    }

    /// <summary>On the main thread, whenever a picture is drawn.</summary>
    internal void Drawn(Picture picture, long frame, double now)
    {
        picture.LastDrawnFrame = frame;
        picture.LastDrawnAt = now;
        if (picture.WasLetGo)
        {
            picture.WasLetGo = false;
            DrawnAgain++;
        }
        if (picture.Keeper != this && Interlocked.Exchange(ref picture.Keeper, this) != this)
            held.Add(new WeakReference<Picture>(picture));
    }

    /// <summary>On the main thread, at the start of a frame: lets go of what is beyond the budget.</summary>
    /// <param name="windowPixels">The pixels of the frame, of which <see cref="BudgetInWindows"/> make the budget.</param>
    /// <param name="device">The device of the frames, where a coarse copy of a texture let go of is made.</param>
    internal void Sweep(long frame, double now, long windowPixels, GRRecordingContext? device)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + SweepSeconds;
        SweepNow(frame, now, BudgetBytes(windowPixels), device);
    }

    internal long BudgetBytes(long windowPixels) => BudgetInWindows * BytesPerPixel * windowPixels;

    /// <summary>Looks at the record now, whenever it last did.</summary>
    internal void SweepNow(long frame, double now, long budget, GRRecordingContext? device = null)
    {
        while (arrivals.TryDequeue(out var picture))
            held.Add(new WeakReference<Picture>(picture));
        var total = 0L;
        var undrawn = 0L;
        candidates.Clear();
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!held[i].TryGetTarget(out var picture) || picture.IsDestroyed || picture.Keeper != this)
            {
                held[i] = held[^1];
                held.RemoveAt(held.Count - 1);
                continue;
            }
            picture.TryTakeDrawnReduction();
            var raster = picture.Raster;
            raster?.ForgetProcessorCopyUnlessNeeded();
            var bytes = raster?.HeldBytes ?? 0;
            total += bytes;
            if (!picture.WasDrawn)
                undrawn += bytes;
            if (picture.CanLetGo && !IsRecent(picture, frame, now))
                candidates.Add((picture, bytes));
        }
        UndrawnBytes = undrawn;
        HeldBytes = IsBeyond(total, undrawn, budget) ? LetGoOfOldest(total, budget, device) : total;
        // Held until the next look, they would keep pictures that are dropped meanwhile alive.
        candidates.Clear();
    }

    /// <summary>
    /// Pictures drawn are held to the budget; those warmed and never drawn are about to be shown, and count only
    /// against twice the budget, so that the pictures drawn don't pay for them.
    /// </summary>
    private static bool IsBeyond(long total, long undrawn, long budget) =>
        total - undrawn > budget || total > FarBeyond * budget;

    private long LetGoOfOldest(long total, long budget, GRRecordingContext? device)
    {
        // Drawn longest ago first; those never drawn, which are kept unless the budget is far exceeded, last.
        candidates.Sort(static (a, b) => DrawnOrder(a.Picture).CompareTo(DrawnOrder(b.Picture)));
        var letGo = 0;
        foreach (var (picture, bytes) in candidates)
        {
            if (!IsBeyond(total, UndrawnBytes, budget) || letGo == MostLetGoAtOnce)
                break;
            var wasDrawn = picture.WasDrawn;
            if (!wasDrawn && total <= FarBeyond * budget)
                continue;
            if (!picture.TryLetGoOfPixels(device))
                continue;
            picture.WasLetGo = true;
            var freed = bytes - (picture.Raster?.HeldBytes ?? 0);
            total -= freed;
            if (!wasDrawn)
                UndrawnBytes -= freed;
            LetGo++;
            letGo++;
        }
        return total;
    }

    private static double DrawnOrder(Picture picture) =>
        picture.WasDrawn ? picture.LastDrawnAt : double.PositiveInfinity;

    private static bool IsRecent(Picture picture, long frame, double now) =>
        picture.WasDrawn
        && (now - picture.LastDrawnAt <= RecentSeconds || frame - picture.LastDrawnFrame <= RecentFrames);
}
