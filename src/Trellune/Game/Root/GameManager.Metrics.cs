namespace Trellune.Game;

// All lengths are canvas units.
public sealed partial class GameManager
{
    /// <summary>The canvas that needs no shrinking: <see cref="scale"/> is 1 on it.</summary>
    public static readonly Vector2 FullCanvas = new(1080, 2359);

    private const float LaneShare = 0.25f;
    private const float TapTileAspect = 2;
    private const float JudgementLineShare = 0.29f;

    // A zig-zag's segment crosses one lane at between 60° and 75°.
    private const float Tan60 = 1.7320509f;
    private const float Tan75 = 3.7320504f;

    /// <summary>Just above 16:9.</summary>
    private const float TallScreenRatio = 1.778f;
    private const int TallScreenTopOffset = -55;

    /// <summary>The width of a lane and of a tile.</summary>
    public float sliderWidth;

    /// <summary>The height of a tap tile.</summary>
    public float sliderHeight;
    public float minSpecialSliderHeight;
    public float maxSpecialSliderHeight;

    /// <summary>The judgement line's height above the bottom.</summary>
    public float decisionLineHeight;

    /// <summary>What a tall screen adds to the top offset of its content.</summary>
    public int topUnits;

    public float ScreenWidth { get; set; }
    public float ScreenHeight { get; set; }

    public float scale => Math.Min(1, Math.Min(ScreenWidth / FullCanvas.X, ScreenHeight / FullCanvas.Y));

    private void MeasureCanvas()
    {
        (ScreenWidth, ScreenHeight) = (mainCanvas.Width, mainCanvas.Height);
        sliderWidth = ScreenWidth * LaneShare;
        sliderHeight = sliderWidth * TapTileAspect;
        minSpecialSliderHeight = sliderWidth * Tan60;
        maxSpecialSliderHeight = sliderWidth * Tan75;
        decisionLineHeight = ScreenHeight * JudgementLineShare;
        topUnits = ScreenHeight / ScreenWidth > TallScreenRatio ? TallScreenTopOffset : 0;
    }
}
