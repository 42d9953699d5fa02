using SkiaSharp;

namespace Trellune.Testing;

public partial class TestWorld
{
    /// <summary>Draws the scene as it stands, with <paramref name="scale"/> pixels to a canvas unit.</summary>
    public Frame Capture(float scale = 0.5f)
    {
        var size = Vector2.Round(Root.Size * scale);
        var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using (var canvas = new SKCanvas(bitmap))
            Renderer.Current.Draw(canvas, bitmap.Info.Rect);
        ThrowLoggedException();
        return new Frame(bitmap, scale);
    }

    /// <summary>Writes the scene as it stands to a PNG file.</summary>
    public void Screenshot(string path, float scale = 0.5f)
    {
        using var frame = Capture(scale);
        frame.Save(path);
    }
}
