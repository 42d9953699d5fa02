using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>The native window: portrait, resizable, drawn with OpenGL where the machine has it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Trellune";
    private static readonly Vector2 CanvasSize = WorldOptions.StandardCanvas;

    /// <summary>How much of the screen's free height the window takes, leaving room for its title bar.</summary>
    private const float ScreenShare = 0.9f;
    private static readonly SKSizeI MinimumSize = new(216, 384);

    private readonly IWindowSurface surface;

    /// <param name="size">In the system's window units; by default what fits the screen.</param>
    /// <exception cref="StartupException">There is no display, or it refuses the window.</exception>
    public GameWindow(SKSizeI? size = null)
    {
        StartVideo();
        size ??= FitScreen();
        OpenGlSurface.RequestFormat();
        Handle = Create(size.Value, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && OpenGlSurface.TryCreate(Handle) is { } openGl)
            surface = openGl;
        else
        {
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "x11" ? "0" : "1");
            Handle = Create(size.Value, 0);
            if (Handle is null)
                throw new StartupException($"The game's window can't be opened ({SDL_GetError()}).");
            surface = new RasterSurface(Handle);
        }
        SDL_SetWindowMinimumSize(Handle, MinimumSize.Width, MinimumSize.Height);
        SetIcon();
        SDL_ShowWindow(Handle);
    }

    public bool UsesOpenGl => surface is OpenGlSurface;

    public bool HasFocus => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Where the canvas lies in the units that mouse positions come in.</summary>
    public Letterbox Layout
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Letterbox(CanvasSize, new Vector2(width, height));
        }
    }

    /// <summary>The size of the frame; on a high-density display it is larger than <see cref="Layout"/>'s area.</summary>
    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>The display's frames per second, or 0 when it doesn't say.</summary>
    public float RefreshRate => DisplayMode is null ? 0 : DisplayMode->refresh_rate;

    internal SDL_Window* Handle { get; }

    private SDL_DisplayMode* DisplayMode => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));

    /// <summary>The whole window's canvas, in pixels; none while the window is out of sight.</summary>
    public SKCanvas? BeginFrame()
    {
        const SDL_WindowFlags OutOfSight = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
        return (SDL_GetWindowFlags(Handle) & OutOfSight) != 0 ? null : surface.Begin(PixelSize);
    }

    public void Present(bool verticalSync) => surface.Present(verticalSync);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Program.Version, "trellune");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A finger is a pointer of its own and must not arrive a second time as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // A click that brings the window to the front is a click like any other: left to itself SDL drops it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Left to itself SDL falls back on drivers that show nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland";
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("There is no display to open the game's window on.");
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Errors.Tolerate();
    }

    private static SKSizeI FitScreen()
    {
        SDL_Rect screen;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
            ? new Vector2(screen.w, screen.h) * ScreenShare
            : CanvasSize / 2;
        return new Letterbox(CanvasSize, room).Bounds.Size;
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(
            Title,
            size.Width,
            size.Height,
            flags
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );

    private void SetIcon()
    {
        using var icon = WindowIcon.Draw();
        var image = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PIXELFORMAT_RGBA32,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(Handle, image);
        SDL_DestroySurface(image);
    }
}
