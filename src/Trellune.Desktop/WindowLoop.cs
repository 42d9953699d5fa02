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
    /// <summary>
    /// The frames per second of a game that is paused, which is while its window is not in front: enough for the work
    /// of other threads to be taken in. The window's events end a wait sooner.
    /// </summary>
    private const int IdleFrameRate = 15;

    /// <summary>
    /// A longer gap, as when the computer sleeps or the window is dragged, counts as the player's absence: the game
    /// goes on from where it was, so that no tiles go by unseen.
    /// </summary>
    public const double MaxFrameSeconds = 0.5;

    /// <summary>The frames per second of a display that doesn't tell its own, such as a virtual one.</summary>
    private const int UsualDisplayRate = 60;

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

    // Set by what spoils the picture in the window or changes it while the game is paused.
    private bool mustRedraw = true;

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

    /// <summary>
    /// Whether <see cref="Draw"/> may wait for the display, and the frames are no more than the display shows. A
    /// benchmark switches it off.
    /// </summary>
    public bool AllowsVerticalSync { get; init; } = true;

    /// <summary>
    /// Whether the game waits for its window to come back. Paused, nothing moves, so the picture is drawn again only
    /// when the window asks for it: shown, uncovered or resized.
    /// </summary>
    public bool IsWaiting => world.IsPaused;

    /// <summary>In front, as often as the game asks and the display shows, and no more: more would never be seen.</summary>
    private int FrameRate =>
        IsWaiting ? IdleFrameRate
        : AllowsVerticalSync ? Math.Max(Math.Min(Time.TargetFrameRate, DisplayRate), IdleFrameRate)
        : Math.Max(Time.TargetFrameRate, IdleFrameRate);

    /// <summary>The display's frames per second, rounded, or what most show where it doesn't say.</summary>
    private int DisplayRate => MathF.Round(window.RefreshRate) is > 0 and var rate ? (int)rate : UsualDisplayRate;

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

    /// <summary>Draws the frame, unless the game waits and the picture in the window is still good.</summary>
    public void Draw()
    {
        if (IsWaiting && !mustRedraw || window.BeginFrame() is not { } canvas)
            return;
        canvas.Clear(Bars);
        Renderer.Current.Draw(canvas, PixelLayout.Bounds);
        // A display faster than the game would round its frames to uneven lengths; there the pacer alone is better.
        window.Present(AllowsVerticalSync && DisplayRate <= Time.TargetFrameRate);
        mustRedraw = false;
        if (!hasDrawn)
            Log.Info(FirstFrameLine);
        hasDrawn = true;
    }

    /// <summary>Sleeps until the next frame is due; while the game waits, an event of the window ends it earlier.</summary>
    public void Wait() => pacer.Wait(FrameRate, untilEvent: IsWaiting);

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
                // The pause shows: a board that waits lies under its dimmer.
                mustRedraw |= !world.IsPaused;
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
                mustRedraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
            or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
            or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                mustRedraw = true;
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
