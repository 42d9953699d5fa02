using SkiaSharp;

namespace Trellune.Engine;

/// <summary>What a graphic draws with. The canvas is already placed in the node's local space and clipped.</summary>
public sealed class DrawContext
{
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The opacity of the groups above, to be multiplied into the graphic's own colour.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Display pixels for one canvas unit.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;
}
