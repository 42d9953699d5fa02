using System.Buffers.Binary;

namespace Trellune.Tests;

/// <summary>An X server with a window manager, whose pixels can be read and whose mouse and keys can be worked.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private readonly TempFolder folder = new();
    private readonly ChildProcess server;
    private readonly ChildProcess windowManager;

    public VirtualScreen()
    {
        server = new(
            "Xvfb",
            [
                .. $"-displayfd 1 -noreset -nocursor -nolisten tcp -screen 0 {Width}x{Height}x24 -fbdir".Split(),
                folder.Path,
            ]
        );
        Environment = new()
        {
            ["DISPLAY"] = ":" + server.ReadLine(),
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_CONFIG_HOME"] = folder.Path,
            ["XDG_CACHE_HOME"] = folder.Path,
        };
        windowManager = new("openbox", ["--sm-disable", "--startup", "echo ready"], Environment);
        while (windowManager.ReadLine() is not (null or "ready")) { }
    }

    /// <summary>The variables that put a program on this screen.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>Runs xdotool.</summary>
    public string Do(string command) => ChildProcess.Run("xdotool", command.Split(), Environment).Trim();

    /// <summary>The colours, as 0xRRGGBB, in a rectangle of the screen.</summary>
    public HashSet<int> ColoursIn(int left, int top, int width, int height)
    {
        // The server keeps its frame in a file: a header and a colour table, then four bytes to a pixel.
        var pixels = File.ReadAllBytes(folder["Xvfb_screen0"]).AsSpan()[^(Width * Height * 4)..];
        HashSet<int> colours = [];
        for (var y = top; y < top + height; y++)
        for (var x = left; x < left + width; x++)
            colours.Add(BinaryPrimitives.ReadInt32LittleEndian(pixels[((y * Width + x) * 4)..]) & 0xFFFFFF);
        return colours;
    }

    public void Dispose()
    {
        windowManager.Dispose();
        // Asked rather than killed, so that it removes its socket.
        server.Signal("TERM");
        server.Finish();
        server.Dispose();
        folder.Dispose();
    }
}
