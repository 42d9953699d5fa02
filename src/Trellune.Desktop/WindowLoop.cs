using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>
/// Runs a world in a window, with input and sound. <see cref="Run"/> is the whole loop; a benchmark calls its
/// three steps itself and measures around them.
/// </summary>
public sealed class WindowLoop : IDisposable
{
    /// <summary>The frame rate while the game is paused.</summary>
    private const int IdleFrameRate = 15;

    /// <summary>
    /// A longer gap, as when the computer sleeps or the window is dragged, counts as the player's absence: the game
    /// goes on from where it was, so that no tiles go by unseen.
    /// </summary>
    public const double MaxFrameSeconds = 0.5;

    /// <summary>The log's line for the moment at which the player first sees something.</summary>
    public const string FirstFrameLine = "The first frame is on the screen.";

    private static readonly SKColor Bars = new(0xFF0B0618);

    private readonly World world;
    private readonly GameWindow window;
    private readonly AudioClock clock;
    private readonly PointerInput pointers;
    private readonly KeyboardInput keyboard;
    private readonly LaneKeys laneKeys = new();
    private readonly FramePacer pacer = new();
    private long? lastFrame;
    private bool hasDrawn;

    public WindowLoop(World world, GameWindow window)
    {
        this.world = world;
        this.window = window;
        Audio = new AudioDevice(world.Audio);
        clock = new AudioClock(world.Audio);
        pointers = new PointerInput(window);
        keyboard = new KeyboardInput(window);
        ReportScreenSize();
    }

    public AudioDevice Audio { get; }

    /// <summary>Whether <see cref="Draw"/> may wait for the display. A benchmark switches it off.</summary>
    public bool AllowsVerticalSync { get; init; } = true;

    private int FrameRate => world.IsPaused ? IdleFrameRate : Math.Max(Time.TargetFrameRate, IdleFrameRate);

    private Letterbox PixelLayout =>
        window.Layout with
        {
            Area = new Vector2(window.PixelSize.Width, window.PixelSize.Height),
        };

    /// <summary>Runs frames until the window is closed, the game quits or <paramref name="stop"/> is signalled.</summary>
    public void Run(CancellationToken stop)
    {
        while (!world.QuitRequested && !stop.IsCancellationRequested)
        {
            Update();
            Draw();
            Wait();
        }
    }

    /// <summary>Takes in the window's events and ticks the world.</summary>
    public unsafe void Update()
    {
        SDL_Event input;
        while (SDL_PollEvent(&input))
            Handle(input);
        laneKeys.Update();
        Audio.CheckForChange();
        world.Tick(MeasureFrame());
        pointers.UpdateCursor();
        keyboard.FollowCaret();
    }

    public void Draw()
    {
        if (window.BeginFrame() is not { } canvas)
            return;
        canvas.Clear(Bars);
        Renderer.Current.Draw(canvas, PixelLayout.Bounds);
        // A display faster than the game would round its frames to uneven lengths; there the pacer alone is better.
        window.Present(AllowsVerticalSync && MathF.Round(window.RefreshRate) <= Time.TargetFrameRate);
        if (!hasDrawn)
            Log.Info(FirstFrameLine);
        hasDrawn = true;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait() => pacer.Wait(FrameRate);

    /// <summary>Keeps the time since the last frame out of the game.</summary>
    public void ForgetTimePassed() => lastFrame = null;

    public void Dispose() => Audio.Dispose();

    private double MeasureFrame()
    {
#pragma warning disable RS0030 // The wall clock that game time is made from.
        var now = Stopwatch.GetTimestamp();
        if (lastFrame is null)
            world.Audio.Realign();
        var seconds = Stopwatch.GetElapsedTime(lastFrame ?? now, now).TotalSeconds;
#pragma warning restore RS0030
        lastFrame = now;
        if (seconds > MaxFrameSeconds)
        {
            var wasPaused = world.IsPaused;
            world.SetPaused(true);
            world.SetPaused(wasPaused);
            seconds = 1.0 / FrameRate;
        }
        return Audio.IsOpen ? clock.Step(seconds) : seconds;
    }

    private void Handle(in SDL_Event input)
    {
        pointers.Handle(input);
        keyboard.Handle(input);
        laneKeys.Handle(input);
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                world.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED
            or SDL_EventType.SDL_EVENT_WINDOW_RESTORED when world.IsPaused && window.HasFocus:
                world.SetPaused(false);
                // The wait since the last idle frame still belongs to the pause.
                ForgetTimePassed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReportScreenSize();
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                Audio.Handle(input.adevice);
                break;
        }
    }

    private void ReportScreenSize()
    {
        var size = PixelLayout.Bounds.Size;
        Device.Facts.ScreenSize = new Vector2(size.Width, size.Height);
        Renderer.Current.DisplayScale = PixelLayout.Scale;
    }
}
