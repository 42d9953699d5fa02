using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Trellune.Tests;

/// <summary>The entry point of this assembly when a test runs it as a process of its own.</summary>
internal static class ChildProgram
{
    public const string ListLibraries = "libraries";
    public const string AskAboutAMissingWindow = "missing-window";

    /// <summary>An id that no client of a fresh server has made.</summary>
    public const nuint MissingWindow = 0x1FFFFF;

    private static int Main(string[] args)
    {
        if (args is [WatchedGame.Command, var sightFile, .. var options])
            return WatchedGame.Run(sightFile, options);
        if (args is [AskAboutAMissingWindow])
            DestroyAMissingWindow();
        else if (args is [PicturesOnDevice.Command])
            PicturesOnDevice.Run();
        else if (args is [ListLibraries])
            ListLibrariesOfAStart();
        else
            SaveUntilKilled(args.Single());
        return 0;
    }

    private static void ListLibrariesOfAStart()
    {
        Precompiler.Compile(typeof(Game.GameManager).Assembly);
        using var game = TestGame.Bare();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Console.WriteLine(assembly.GetName().Name);
    }

    /// <summary>Opens the game's window and asks its X server to destroy a window that isn't there.</summary>
    private static unsafe void DestroyAMissingWindow()
    {
        Log.Written += line => Console.WriteLine(line.Text);
        using var window = new Desktop.GameWindow(new SKSizeI(270, 480));
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window.Handle),
            SDL_PROP_WINDOW_X11_DISPLAY_POINTER,
            0
        );
        XDestroyWindow(display, MissingWindow);
        XSync(display, discard: 0);
        Console.WriteLine($"{Desktop.X11Errors.Count} errors");
    }

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    /// <summary>Saves a rising count in the given data folder until the standard input is closed.</summary>
    private static void SaveUntilKilled(string dataFolder)
    {
        using var world = new TestWorld(new TestOptions { DataFolder = dataFolder });
        var preferences = Preferences.Current;

        // Large, so that most of the process's life is spent inside a write.
        preferences.SetString("ballast", new string('x', 2_000_000));
        var parentGone = Task.Run(Console.In.ReadToEnd);
        while (!parentGone.IsCompleted)
        {
            var count = preferences.GetInt("count") + 1;
            preferences.SetInt("count", count);
            preferences.Flush();
            Console.WriteLine(count);
        }
    }
}
