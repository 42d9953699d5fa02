namespace Trellune.Engine;

/// <summary>Stretches a picture over its node, or shows the plain colour when it has none.</summary>
public class RawImage : Graphic
{
    public Picture? Picture { get; set; }

    public override bool IsOpaque => Alpha >= 1 && Picture is null or { IsOpaque: true, IsDestroyed: false };
    public override Rect? DrawnBounds => Node.Rect;

    public override void Draw(DrawContext context)
    {
        if (Picture is null)
            context.FillRect(Node.Rect, Color);
        else
            context.DrawPicture(Picture, Node.Rect, Color);
    }
}
