/*
 * Paints the window's icon into a new bitmap, which the caller must dispose. Draw clips to a
 * rounded square, then layers the ground, a line and four tiles through Fill, so later shapes
 * cover earlier ones.
 */
using SkiaSharp;

namespace Trellune.Desktop;

/// <summary>The game's icon: tiles falling down a violet night, the lowest one lit as it is struck.</summary>
public static class WindowIcon
{
    private const int Size = 256;
    private const float TileWidth = 44;

    public static SKBitmap Draw()
    {
        // GameWindow passes these pixels to SDL as RGBA32, so the colour type must match that.
        var icon = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        var ground = SKRect.Create(8, 8, Size - 16, Size - 16);
        canvas.ClipRoundRect(new SKRoundRect(ground, 56), antialias: true);
        Fill(canvas, ground, 0, 0xFF2A1466, 0xFF8A45F0);
        Fill(canvas, SKRect.Create(0, 196, Size, 5), 0, 0x99FFFFFF, 0x99FFFFFF);
        Tile(canvas, x: 31, y: 76, 0xFFFFFFFF, 0xFFD9C8FF);
        // Spans 144 to 220, the only tile to cross the line at 196.
        Tile(canvas, x: 81, y: 144, 0xFFFFE070, 0xFFFF9A3C);
        Tile(canvas, x: 131, y: 36, 0xFFFFFFFF, 0xFFD9C8FF);
        Tile(canvas, x: 181, y: 100, 0xFFFFB8E4, 0xFFFF6FB8);
        return icon;
    }

    private static void Tile(SKCanvas canvas, float x, float y, SKColor top, SKColor bottom)
    {
        // The trail reaches y + 16, beneath the tile drawn next, so no gap shows at the tile's
        // rounded corners.
        Fill(canvas, SKRect.Create(x, y - 64, TileWidth, 80), 0, top.WithAlpha(0), top.WithAlpha(80));
        Fill(canvas, SKRect.Create(x, y, TileWidth, 76), 12, top, bottom);
    }

    private static void Fill(SKCanvas canvas, SKRect area, float radius, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top),
            new SKPoint(0, area.Bottom),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
