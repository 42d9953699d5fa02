using SkiaSharp;

namespace Trellune.Desktop;

/// <summary>The canvas, as large as fits, in the middle of an area whose origin is top left with y down.</summary>
public readonly record struct Letterbox(Vector2 Canvas, Vector2 Area)
{
    /// <summary>Area units per canvas unit.</summary>
    public float Scale => Math.Min(Area.X / Canvas.X, Area.Y / Canvas.Y);

    /// <summary>The part of the area that the canvas covers, in whole units so that its edges are sharp.</summary>
    public SKRectI Bounds
    {
        get
        {
            var size = Vector2.Max(Vector2.Round(Canvas * Scale), Vector2.One);
            return SKRectI.Create((int)(Area.X - size.X) / 2, (int)(Area.Y - size.Y) / 2, (int)size.X, (int)size.Y);
        }
    }

    /// <summary>A point of the area in world space: canvas units from the centre, y up.</summary>
    public Vector2 ToWorld(Vector2 point) => (point - Area / 2) / Scale * new Vector2(1, -1);

    public Vector2 FromWorld(Vector2 point) => point * new Vector2(1, -1) * Scale + Area / 2;
}
