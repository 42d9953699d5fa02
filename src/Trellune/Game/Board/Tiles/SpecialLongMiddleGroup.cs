using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>One segment of a zig-zag: a parallelogram whose top lies a lane to the side of its bottom.</summary>
public sealed class SpecialLongMiddleGroup : Component
{
    // How much of the centre line a segment shows.
    public const int LineStopsShort = -1;
    public const int LineStartsAtHead = 0;
    public const int LineRunsThrough = 1;

    /// <summary>Canvas units between the end of the centre line and the end of the band.</summary>
    public const float LineEndGap = 70;

    /// <summary>Canvas units by which touch areas overlap, so that no finger drops through a bend.</summary>
    private const float TouchOverlap = 120;

    private const int FromBottom = 0;
    private const int FromTop = 1;

    /// <summary>Its height.</summary>
    public float length;

    /// <summary>The touch area, turned to lie along the slant.</summary>
    public required Node longChild;

    /// <summary>The face, the press fill and the centre line.</summary>
    public required ShapeImage shape,
        press,
        line;

    public Node self => Node;

    public void SetGroupStatus(float length, bool isLeft, int lineType)
    {
        var lane = GameManager.Instance.sliderWidth;
        var offset = shape.offset = press.offset = line.offset = isLeft ? -lane : lane;
        self.Height = this.length = length;
        self.Active = true;

        longChild.Rotation = -float.RadiansToDegrees(MathF.Atan2(offset, length));
        longChild.X = offset / 2;
        longChild.Height = float.Hypot(offset, length) + TouchOverlap;

        (line.FillOrigin, line.FillAmount) = lineType switch
        {
            LineStopsShort => (FromBottom, 1 - LineEndGap / length),
            LineStartsAtHead => (FromTop, 1 - lane / length),
            _ => (FromBottom, 1),
        };
    }

    /// <summary>Fills as much as is needed of this segment, and moves <paramref name="posx"/> to where the fill ends.</summary>
    public void SetPressImage(ref float needLength, ref float posx)
    {
        press.FillAmount = needLength / length;
        needLength = Math.Max(0, needLength - length);
        if (press.FillAmount > 0)
            posx = XAt(press.FillAmount);
    }

    /// <summary>The x of its middle at a share of its height.</summary>
    public float XAt(float share) => self.X + share * shape.offset;

    public void ShowLine(Sprite? sprite) => (line.Sprite, line.Node.Width) = (sprite, sprite?.Size.X ?? 0);
}
