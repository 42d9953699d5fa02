using System.Diagnostics;
using SkiaSharp;
using Trellune.Desktop;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The game in a real window with a real audio device. Its steps are frames in real time, and are timed.</summary>
internal sealed class Stage : IDisposable
{
    public const int FrameRate = 90;
    private static readonly SKSizeI WindowSize = new(540, 960);

    private WindowLoop loop = null!;

    /// <param name="prepare">Stores what an earlier run would have.</param>
    /// <param name="contentFolder">None plays the shipped content.</param>
    /// <param name="asShipped">Paces frames as the program does: as often as the display shows them, and no more.</param>
    public Stage(Action? prepare = null, string? contentFolder = null, bool asShipped = false)
    {
        Desktop.Program.WarmUp();
        Window = new GameWindow(WindowSize);
        if (Window.PixelSize != WindowSize || !Window.UsesOpenGl)
            Console.Error.WriteLine($"The window has {Window.PixelSize} pixels; OpenGL: {Window.UsesOpenGl}.");
        Game = new TestGame(
            new TestOptions { FrameRate = FrameRate, ContentFolder = contentFolder ?? Repository.Content },
            () =>
            {
                loop = new WindowLoop(World.Current, Window) { AllowsVerticalSync = asShipped };
                prepare?.Invoke();
            }
        )
        {
            RunsFrames = RunFrame,
        };
    }

    /// <summary>Raised in each frame once the world has moved, before it is drawn.</summary>
    public event Action? Updated;

    /// <summary>Raised when a frame is on the screen, before the wait for the next.</summary>
    public event Action<FrameTime>? Shown;

    public GameWindow Window { get; }
    public TestGame Game { get; }
    public bool HasAudioDevice => loop.Audio.IsOpen;

    /// <summary>Takes steps that aren't measured on the simulated clock, as fast as they go and without drawing.</summary>
    public void FastForward(Action steps)
    {
        Game.RunsFrames = null;
        steps();
        Game.RunsFrames = RunFrame;
        loop.ForgetTimePassed();
    }

    public void Draw() => loop.Draw();

    /// <summary>
    /// Runs the program's own frames for a time, also while the game is paused, and answers how many of them were
    /// drawn and the processor's seconds that the process spent on all its threads.
    /// </summary>
    public (long Drawn, double ProcessorSeconds) RunAsProgram(double seconds)
    {
        using var self = Process.GetCurrentProcess();
        var (drawn, busy, clock) = (Renderer.Current.FramesDrawn, self.TotalProcessorTime, Stopwatch.StartNew());
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            loop.Update();
            loop.Draw();
            loop.Wait();
        }
        self.Refresh();
        return (Renderer.Current.FramesDrawn - drawn, (self.TotalProcessorTime - busy).TotalSeconds);
    }

    public void Dispose()
    {
        loop.Dispose();
        Game.Dispose();
        Window.Dispose();
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        loop.Update();
        var update = Stopwatch.GetElapsedTime(start);
        Updated?.Invoke();
        loop.Draw();
        Shown?.Invoke(new FrameTime(update.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        if (Game.World.IsPaused || Game.World.QuitRequested)
            throw new UsageException("The window was left or closed, so there is nothing to measure.");
        loop.Wait();
    }
}

/// <summary>Milliseconds of the part of a frame that is not drawing, and of all of it.</summary>
internal readonly record struct FrameTime(double Update, double Whole);
