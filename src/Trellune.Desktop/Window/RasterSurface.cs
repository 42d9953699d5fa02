using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Draws on the processor and copies each frame into the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SDL_Surface* frame;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (frame is not null && frame->w == pixels.Width && frame->h == pixels.Height)
            return canvas;
        Dispose();
        // On a little-endian machine XRGB words are the bytes B, G, R, X.
        frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (frame is null)
            return null;
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(format, frame->pixels, frame->pitch);
        return canvas = surface.Canvas;
    }

    public void Present(bool verticalSync)
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
        frame = null;
    }
}
