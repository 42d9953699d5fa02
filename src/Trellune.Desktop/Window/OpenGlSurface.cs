using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>Textures that have not been drawn lately go, once all together are larger than so many frames.</summary>
    private const int FramesOfTextures = 12;

    /// <summary>
    /// Software OpenGL keeps about a megabyte of the processor's memory for each program it has linked, and Skia keeps
    /// 256 by default. A song's frames need fewer than 16 of the 32 kept; a program let go of is linked again, from the
    /// driver's disk cache, when a screen that needs it opens again, which costs that opening a few milliseconds.
    /// </summary>
    private const int ProgramsKept = 32;

    /// <summary>
    /// Skia keeps the glyphs that it has drawn in atlases, textures that it makes a page at a time up to a limit, by
    /// default 8 MB. In software OpenGL a texture is the processor's memory, and a quarter of that holds the text of
    /// every screen: with it the tour of the screens takes some 6 MB less at its peak.
    /// </summary>
    private const int GlyphAtlasBytes = 2 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private bool? synced;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
    }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>None when the machine has no usable OpenGL.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        // GLX answers every name with some address, and Skia would call the ones it got for EGL.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (
            functions is not null
            && GRContext.CreateGl(
                functions,
                new GRContextOptions
                {
                    RuntimeProgramCacheSize = ProgramsKept,
                    GlyphCacheTextureMaximumBytes = GlyphAtlasBytes,
                }
            )
                is { } gpu
        )
            return new OpenGlSurface(window, context, gpu);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (target?.Size != pixels)
        {
            ReleaseTarget();
            target = new(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface?.Canvas;
            gpu.SetResourceCacheLimit((long)FramesOfTextures * pixels.Width * pixels.Height * sizeof(uint));
        }
        return canvas;
    }

    public void Present(bool verticalSync)
    {
        if (synced != verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        synced = verticalSync;
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        // Pictures may outlive the window; after this they no longer call into OpenGL when they are freed.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
