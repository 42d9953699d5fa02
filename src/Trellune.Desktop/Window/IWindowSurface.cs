using SkiaSharp;

namespace Trellune.Desktop;

/// <summary>A way of getting drawn frames into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or none when the window can't be drawn to just now.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    void Present(bool verticalSync);
}
