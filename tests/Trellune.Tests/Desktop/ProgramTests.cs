/*
 * Checks the program mostly from outside, as a child process: what it draws, how it quits, and
 * which exit code and messages a start gives. Start launches it with a command line and
 * environment, and Finish then returns the exit code, output and errors. Tests that need a display
 * bring their own VirtualScreen and read its pixels. The content search and the letterbox
 * arithmetic are checked directly in this process.
 */
using System.Diagnostics;
using Trellune.Desktop;

namespace Trellune.Tests;

/// <summary>These start the real program.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// The colour beside the canvas in the form that ColoursIn returns, 0xRRGGBB without the fourth
    /// byte.
    /// </summary>
    private const int Bars = 0x0B0618;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxTheory]
    [InlineData("close", "OpenGL", "dummy")]
    [InlineData("TERM", "the processor", "none")]
    public void The_game_draws_in_a_window_and_quits_cleanly(string ending, string drawing, string audioDriver)
    {
        using var screen = new VirtualScreen();
        var environment = new Dictionary<string, string?>(screen.Environment) { ["SDL_AUDIO_DRIVER"] = audioDriver };
        // A library name that can't be loaded takes OpenGL away, so the program has to fall back,
        // and the log must say so.
        if (drawing != "OpenGL")
            environment["SDL_OPENGL_LIBRARY"] = "missing.so";
        using var game = Start(["--data-dir", folder.Path], environment);

        // An empty screen has a single colour; a second one means that something has been drawn.
        WaitFor("a window", () => screen.ColoursIn(0, 0, VirtualScreen.Width, VirtualScreen.Height).Count > 1);
        var window = screen.Do("search --sync --onlyvisible --name ^Trellune$");
        screen.Do($"windowsize {window} 1200 600 windowmove {window} 0 0 windowactivate --sync {window}");
        // At a height of 600 the 540 by 960 canvas is 337.5 wide, so in a window of 1200 it spans
        // about 431 to 769. The outer samples, 20 to 400 and 800 to 1180, lie wholly in the bars,
        // and 450 to 750 lies wholly in the canvas.
        WaitFor(
            "the canvas between two bars",
            () =>
                screen.ColoursIn(20, 100, 380, 400).SetEquals([Bars])
                && screen.ColoursIn(800, 100, 380, 400).SetEquals([Bars])
                && screen.ColoursIn(450, 100, 300, 400).Count > 20
        );

        if (ending == "close")
            CloseWithKeys();
        else
            game.Signal(ending);

        var (exitCode, _, errors) = game.Finish();
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        var log = File.ReadAllText(folder["trellune.log"]);
        Assert.Contains($"drawing with {drawing}", log);
        Assert.DoesNotContain("Exception", log);

        // The first key from xdotool's keyboard changes the server's key map, and the window manager then takes its
        // shortcuts again; a key that comes in between reaches the game instead, which leaves F4 alone.
        void CloseWithKeys()
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < ChildProcess.Patience; )
            {
                screen.Do("key alt+F4");
                if (game.WaitForExit(TimeSpan.FromSeconds(5)))
                    return;
            }
        }

        void WaitFor(string what, Func<bool> isOnScreen)
        {
            for (var waited = Stopwatch.StartNew(); !isOnScreen(); Thread.Sleep(50))
            {
                // Checked at every turn, so that a crash is reported with its errors at once and
                // not as a timeout.
                if (game.HasExited)
                    Assert.Fail($"The game ended early: {game.Finish().Errors}");
                Assert.True(waited.Elapsed < ChildProcess.Patience, $"The screen never showed {what}.");
            }
        }
    }

    [LinuxFact]
    public void A_request_that_the_X_server_refuses_is_logged_and_the_game_goes_on()
    {
        using var screen = new VirtualScreen();
        using var child = new ChildProcess(
            "dotnet",
            [typeof(ChildProgram).Assembly.Location, ChildProgram.AskAboutAMissingWindow],
            screen.Environment
        );
        var (exitCode, output, errors) = child.Finish();

        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        // Request 4 is DestroyWindow; error 3 is BadWindow.
        Assert.Contains($"request 4.0 about 0x{ChildProgram.MissingWindow:x} with error 3", output);
        Assert.Contains("1 errors", output);
    }

    [LinuxTheory]
    [InlineData("--fast", "no option \"--fast\"")]
    [InlineData("--channel", "--channel needs a value")]
    [InlineData("--data-dir file/below", "can't be written")]
    [InlineData("--data-dir held", "already running")]
    [InlineData("--data-dir free", "no display")]
    public void A_start_that_cannot_work_ends_with_one_sentence(string commandLine, string expected)
    {
        File.WriteAllText(folder["file"], "");
        // Claimed by this process until the test ends, so the child finds the folder in use.
        using var held = DataFolder.Claim(folder["held"]);
        // Words without a leading dash become paths in the temporary folder. There "file" is a
        // plain file, so no folder can be made below it.
        var arguments = commandLine.Split().Select(word => word.StartsWith('-') ? word : folder[word]);

        // The last case has a usable folder and gets past the other checks; without these
        // variables it then ends for want of a display.
        using var game = Start(
            [.. arguments],
            new()
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
            }
        );
        var (exitCode, output, errors) = game.Finish();

        Assert.Equal((1, ""), (exitCode, output));
        // Assert.Single allows just one line, so a stack trace would fail the test.
        Assert.Contains(expected, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("--help", "--data-dir DIR")]
    [InlineData("--version", @"^Trellune \d+\.\d+\.\d+")]
    public void Help_and_version_need_no_display(string option, string pattern)
    {
        using var game = Start([option], new() { ["DISPLAY"] = null });
        var (exitCode, output, _) = game.Finish();

        Assert.Equal(0, exitCode);
        Assert.Matches(pattern, output);
    }

    [Fact]
    public void Content_is_found_above_the_program_or_reported_missing()
    {
        var program = Directory.CreateDirectory(folder["bin/release"]).FullName;
        Directory.CreateDirectory(folder["content"]);
        // A folder named content is not enough, although it lies two levels above the program:
        // without settings.json the search fails, and the message names the folder it started
        // from.
        Assert.Contains($"\"{program}\"", Assert.Throws<StartupException>(() => ContentFolder.Find(program)).Message);

        File.WriteAllText(folder["content/settings.json"], "{}");
        Assert.Equal(folder["content"], ContentFolder.Find(program));
    }

    [Theory]
    [InlineData(1000, 960, 230, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void The_canvas_corner_is_where_the_bars_end(float width, float height, int left, int top)
    {
        // In a window of 1000 by 960 the canvas keeps its 540 pixels of width, which leaves (1000
        // - 540) / 2 = 230 on each side. At 540 by 1200 the bars are above and below, (1200 - 960)
        // / 2 = 120 each.
        var box = new Letterbox(WorldOptions.StandardCanvas, new Vector2(width, height));

        Assert.Equal(SkiaSharp.SKRectI.Create(left, top, 540, 960), box.Bounds);
        // World coordinates start at the centre with y upwards, and a pixel is two units here: the
        // corner lies 270 pixels left and 480 up, at (-540, 960).
        Assert.Equal(new Vector2(-540, 960), box.ToWorld(new Vector2(left, top)));
        Assert.Equal(new Vector2(left, top), box.FromWorld(new Vector2(-540, 960)));
    }

    private static ChildProcess Start(string[] arguments, Dictionary<string, string?> environment) =>
        new("dotnet", [typeof(Desktop.Program).Assembly.Location, .. arguments], environment);
}
