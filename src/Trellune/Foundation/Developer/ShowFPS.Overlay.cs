/*
 * Draws the measured frame rate, the country and the current song list, with a button that ends
 * the running song as a fixed win. NotePress only stores a press; FollowPattern, called by Update,
 * judges it and sets isshow, without which OnOverlay draws nothing. The limits it judges by come
 * from ReadPattern, which OnCreate runs first.
 */
using Trellune.Game;

namespace Trellune.Foundation;

// The developer's overlay, behind a series of quick presses in the top left corner.
public sealed partial class ShowFPS : IOverlay
{
    private const string BtnText = "隐藏(按钮)";
    private const string SkipText = "跳过关卡（主线适用）";

    public static readonly Rect BtnRect = new(140, 350, 100, 100);
    public static readonly Rect HideRect = new(140, 550, 100, 100);

    private static readonly Rect FirstLine = new(140, 100, 560, 50);
    private static readonly OverlayStyle sty = new() { FontSize = 30, Color = Color.White };
    private static readonly SettlementInfoArg SkippedResult = new(success: true, star: 2, point: 100);

    public bool isshow;

    /// <summary>This frame's press, from the screen's bottom left corner.</summary>
    private Vector2? pos;

    /// <summary>Quick presses in a row.</summary>
    private int count;
    private double timecount;
    private double lastTime;

    /// <summary>Read once for each opening, since every read writes to the log.</summary>
    private CountryID? region;

    private float waittime;
    private float click_x;
    private float click_y;

    public void OnOverlay(Overlay overlay)
    {
        if (!isshow)
            return;

        var game = GameManager.Instance;
        string[] lines =
        [
            FormattableString.Invariant($"常时统计{realtimeFPS}"),
            "当前地区" + (region ??= game.UserCountryId),
            "当前歌单 " + game.rc_musiclist,
        ];
        overlay.Panel((FirstLine with { Height = lines.Length * FirstLine.Height }).Expanded(sty.FontSize / 2));
        foreach (var (index, line) in lines.Index())
            overlay.Label(FirstLine with { Y = FirstLine.Y + index * FirstLine.Height }, line, sty);

        if (overlay.Button(BtnRect, SkipText, sty))
            SkipSong();
        // Without the reset of count, one more quick press in the corner could reopen the overlay
        // at once.
        if (overlay.Button(HideRect, BtnText, sty))
            (isshow, count, region) = (false, 0, null);
    }

    protected override void OnEnable() => Pointers.Current.Pressed += NotePress;

    protected override void OnDisable() => Pointers.Current.Pressed -= NotePress;

    private static void SkipSong()
    {
        if (!ViewManager.IsOpenView(ViewNames.Game))
            return;
        ViewManager.HideIfOpen(ViewNames.Tutorial, destroyView: true);
        ViewManager.OpenView(ViewNames.Settlement, SkippedResult);
        ViewManager.HideView(ViewNames.Game);
        ViewManager.HideIfOpen(ViewNames.Prepare);
    }

    /// <summary>
    /// On a root of 1080 by 1920, the default shares make the corner X below 216 and Y above
    /// 1804.8.
    /// </summary>
    private void ReadPattern()
    {
        var (pattern, screen) = (DeveloperSettings.Current, World.Current.Root.Size);
        waittime = pattern.OverlayGapSeconds;
        click_x = screen.X * pattern.CornerWidth;
        click_y = screen.Y * (1 - pattern.CornerHeight);
    }

    /// <summary>
    /// Adding half the root's size moves the origin from the centre to the bottom left. A second
    /// press before the next update replaces the first.
    /// </summary>
    private void NotePress(PointerEvent press) => pos = press.Position + World.Current.Root.Size / 2;

    private void FollowPattern()
    {
        timecount += Time.Delta;
        if (pos is not { } press)
            return;

        var timeGap = timecount - lastTime;
        // A late press, or one outside the corner, sets 0 but still starts the next gap. By
        // default, seven corner presses 0.3 seconds apart, after a pause, count 0 to 6, and the
        // seventh opens the overlay.
        count = press.X < click_x && press.Y > click_y && timeGap > 0 && timeGap < waittime ? count + 1 : 0;
        isshow |= count > 0 && count >= DeveloperSettings.Current.OverlayPresses;
        (lastTime, pos) = (timecount, null);
    }
}
