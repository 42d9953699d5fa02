using System.Diagnostics;

namespace Trellune.Tests;

/// <summary>The real program on a virtual screen, read through <see cref="WatchedGame"/> and worked with the mouse.</summary>
public sealed class GameInWindow : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly TempFolder folder = new();
    private readonly VirtualScreen screen;
    private string window = "";

    public GameInWindow(VirtualScreen screen, string dataFolder)
    {
        this.screen = screen;
        Process = new ChildProcess(
            "dotnet",
            [typeof(ChildProgram).Assembly.Location, WatchedGame.Command, SightFile, "--data-dir", dataFolder],
            new(screen.Environment) { ["SDL_AUDIO_DRIVER"] = "dummy" }
        );
    }

    public ChildProcess Process { get; }
    public Sight Sight => WatchedGame.Read(SightFile);

    private string SightFile => folder["sight.json"];

    /// <summary>Waits until the game asks for something, and brings its window to the front.</summary>
    public void WaitFor(string asks)
    {
        ActUntil(sight => sight.Asks == asks, _ => { });
        window = screen.Do("search --sync --onlyvisible --name ^Trellune$");
        screen.Do($"windowsize --sync {window} {Width} {Height} windowactivate --sync {window}");
    }

    public void Click(Sight sight) =>
        screen.Do($"mousemove --window {window} {(int)(sight.X * Width)} {(int)(sight.Y * Height)} click 1");

    /// <summary>Input that falls into a screen's opening is ignored, so it is repeated until the game asks for something else.</summary>
    public Sight ActUntil(Func<Sight, bool> goal, Action<Sight> act)
    {
        var (waited, answered, answeredAt) = (Stopwatch.StartNew(), "", TimeSpan.Zero);
        for (; ; Thread.Sleep(50))
        {
            var sight = Sight;
            if (goal(sight))
                return sight;
            if (Process.HasExited)
                Assert.Fail($"The game ended early: {Process.Finish().Errors}");
            Assert.True(waited.Elapsed < Patience, $"The game stays at {sight}.");
            if (sight.Asks == "patience" || (sight.Asks == answered && waited.Elapsed - answeredAt < RetryInterval))
                continue;
            act(sight);
            (answered, answeredAt) = (sight.Asks, waited.Elapsed);
        }
    }

    /// <summary>Kills the program, if it still runs, with no chance to save.</summary>
    public void Dispose()
    {
        Process.Dispose();
        folder.Dispose();
    }
}
