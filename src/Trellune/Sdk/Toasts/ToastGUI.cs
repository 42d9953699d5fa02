/*
 * Shows one text for a set time. ShowToast measures the text, stores both rectangles and restarts
 * the clock; Update then adds up unscaled time, and OnOverlay draws from the stored rectangles
 * while IsPlaying holds. The layout is worked out only in ShowToast, so a change of screen size
 * takes effect with the next toast.
 */
namespace Trellune.Sdk;

/// <summary>The framework's toast: one line in the middle of the screen, drawn over everything. Sizes are overlay units.</summary>
public sealed class ToastGUI : Component, IUpdate, IOverlay
{
    public static readonly IReadOnlyList<int> FontSizeOptions = [118, 102, 96, 80, 64, 48, 32, 24];

    private const string BackgroundResource = "VelkorHostTool/VELKOR_HOST_TOAST_BACKGROUND";
    private const int Depth = 30000;
    private const float FillShare = 0.8f;
    private const float MinWidth = 600;
    private const float MaxWidth = 1920;
    private const float VerticalPadding = 44;

    /// <summary>Border, padding and margin round the text, on each side.</summary>
    private const float TextInset = 2;

    private OverlayStyle style = new()
    {
        Markup = true,
        Align = TextAlign.Center,
        VerticalAlign = VerticalAlign.Middle,
    };

    public static ToastGUI Instance =>
        World.Current.Find<ToastGUI>() ?? World.Current.Root.AddChild("VELKOR_TOAST_GUI").Add<ToastGUI>();

    public int PopUpID { get; private set; }
    public Rect RectBg { get; private set; }
    public Rect RectLabel { get; private set; }
    public Picture? TextureBg { get; private set; }
    public bool IsPlaying { get; private set; }
    public float PlayingTime { get; private set; }
    public float Duration { get; private set; }
    public string TxtContent { get; private set; } = "";

    /// <summary>Replaces the toast on screen, and answers the new one's number.</summary>
    public int ShowToast(string content, float duration)
    {
        TxtContent = content;
        // Measures TxtContent, so the new content must be set before this call.
        LayOut();
        (IsPlaying, PlayingTime, Duration) = (true, 0, duration);
        return ++PopUpID;
    }

    public void Update()
    {
        if (!IsPlaying)
            return;
        PlayingTime += Time.UnscaledDelta;
        // Equality still plays: a toast of 2 s ends at the first update that takes the time past
        // 2.
        IsPlaying = PlayingTime <= Duration;
    }

    public void OnOverlay(Overlay overlay)
    {
        if (!IsPlaying)
            return;
        // The depth is put back afterwards, so that later drawing on the same overlay keeps its
        // own.
        var outerDepth = overlay.Depth;
        overlay.Depth = Depth;
        overlay.Picture(RectBg, TextureBg);
        overlay.Label(RectLabel, TxtContent, style);
        overlay.Depth = outerDepth;
    }

    protected override void OnCreate() => TextureBg = Assets.Resource<Picture>(BackgroundResource);

    private void LayOut()
    {
        var screen = World.Current.Root.Size;
        var width = Math.Clamp(FillShare * screen.X, MinWidth, MaxWidth);
        // The sizes run from large to small, so the first that fits is the largest. On a screen
        // 1600 wide the background is 1280 wide and the text must stay under 1024. When none fits,
        // the smallest is used and the text may be wider than that.
        var fontSize = FontSizeOptions.FirstOrDefault(size => Measure(size).X < FillShare * width, FontSizeOptions[^1]);

        // OnOverlay draws with this style, so it must hold the size that the rectangles are
        // computed for.
        style = style with { FontSize = fontSize };
        var text = Measure(fontSize);
        var background = new Vector2(width, text.Y + VerticalPadding);
        RectBg = new((screen - background) / 2, background);
        RectLabel = new((screen - text) / 2, text);
    }

    private Vector2 Measure(int size) =>
        (style with { FontSize = size }).Measure(TxtContent) + new Vector2(2 * TextInset);
}
