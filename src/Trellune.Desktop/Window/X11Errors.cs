using System.Runtime.InteropServices;

namespace Trellune.Desktop;

/// <summary>
/// Keeps the X server's complaints from ending the game. Xlib's own handler quits the process on any error, yet
/// some are nobody's fault: the window manager may destroy a frame between two requests that name it.
/// </summary>
internal static unsafe class X11Errors
{
    /// <summary>Enough to see a pattern in the log, not enough to fill it.</summary>
    private const int MostLogged = 20;

    private static int count;

    /// <summary>How many errors the server has sent since the start.</summary>
    public static int Count => Volatile.Read(ref count);

    /// <summary>Logs each error from now on and goes on; does nothing where there is no Xlib.</summary>
    public static void Tolerate()
    {
        if (
            !NativeLibrary.TryLoad("libX11.so.6", out var xlib)
            || !NativeLibrary.TryGetExport(xlib, "XSetErrorHandler", out var setHandler)
        )
            return;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)setHandler;
        set(&OnError);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (Interlocked.Increment(ref count) <= MostLogged)
            Log.Warning(
                $"The X server refused request {error->RequestCode}.{error->MinorCode} about 0x{error->ResourceId:x} "
                    + $"with error {error->ErrorCode}; the game goes on."
            );
        return 0;
    }

    /// <summary>Xlib's description of an error.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
