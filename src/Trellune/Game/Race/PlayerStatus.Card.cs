/*
 * Draws a racer's state on the card: the place, a mood bubble and the greyed look of one who is
 * out. The rank and point setters call ShowPlace and ReactTo, while Lose sends a crying bubble and
 * plays GreyOut, whose end tells the race. Both Init methods run ClearMarks before they set points
 * and place. Running animations are kept in tw and emojiSq so that they can be stopped.
 */
using Trellune.Foundation;

namespace Trellune.Game;

// What the card shows. Times are seconds.
public sealed partial class PlayerStatus
{
    private const string Happy = "乐";
    private const string Crying = "哭";
    private const int EmojisPerMood = 3;
    private const float EmojiOdds = 0.2f;
    private const float SecondsBetweenEmojis = 3;
    private const int SmallestHappyGain = 5;
    private const float BubblePop = 0.3f;
    private const float BubbleStay = 0.5f;
    private const float BubbleFade = 0.5f;
    private const float GreySeconds = 0.5f;
    private const float MaskAlpha = 0.6f;
    private const float MarkBeat = 0.2f;

    private static readonly string[] Suffixes = ["st", "nd", "rd", "th"];
    private static readonly (float Start, float Peak) BubbleScale = (0.2f, 1.2f);
    private static readonly Color Greyed = Color.Grey(0.5f, alpha: 0.5f);
    private static readonly Color GreyedPoints = Color.White.WithAlpha(0.3f);

    // The out mark, beat by beat; it begins to show at the second.
    private static readonly float[] MarkScales = [0.9f, 1.1f, 0.9f, 1.1f, 0.9f];
    private static readonly float[] MarkAlphas = [1, 0.5f, 1, 0];

    // The place: its number, the number's shadow, and the suffix.
    public required Label rankText;
    public required Label rankText2;
    public required Label addText;
    public required Label pointText;
    public required Graphic bg;
    public required Graphic[] lines;
    public required RawImage avatarImage;
    public required Image country;

    /// <summary>Frames the player's own card.</summary>
    public required Graphic selfMark;
    public required Image loseImg;
    public required Graphic loseMaskImg;

    /// <summary>The speech bubble.</summary>
    public required CanvasGroup emoji;
    public required Image emojiImage;

    /// <summary>When the last emoji was sent, on the race's clock.</summary>
    private float time;
    private Tween? tw;
    private Sequence? emojiSq;

    /// <summary>
    /// The four suffixes cover places 0 to 3, and another index throws; place 2 shows 3 with "rd".
    /// </summary>
    private void ShowPlace(int place)
    {
        rankText.Text = rankText2.Text = $"{place + 1}";
        addText.Text = Suffixes[place];
        (rankText.Color, rankText2.Color) = (PVPManager.FontColors[place], PVPManager.ShadowColors[place]);
        bg.Color = PVPManager.BgColors[place];
        foreach (var line in lines)
            line.Color = PVPManager.LineColors[place];
    }

    private void ReactTo(int gain)
    {
        // A hold adds points one at a time, each of which would count as a small gain, so a
        // pressing racer stays silent. Otherwise a gain of 4 cries and 5 is happy.
        if (Dice.Value > 1 - EmojiOdds && !pressing)
            SendEmoji(gain >= SmallestHappyGain ? Happy : Crying);
    }

    private void SendEmoji(string mood)
    {
        // Lose zeroes the time first, which lifts this wait unless the race clock is still under
        // three seconds.
        if (Race.level_time - time < SecondsBetweenEmojis)
            return;
        time = Race.level_time;
        // A bubble lasts 0.3 + 0.3 + 0.5 + 0.5 = 1.6 seconds, so one can still be running when
        // Lose lifts the wait.
        emojiSq?.Kill(complete: true);
        emojiImage.Sprite = AssetAddressHelper.LoadAsset<Sprite>(
            $"PVP/局内表情包/{mood}{Dice.Range(1, EmojisPerMood + 1)}"
        );
        emoji.Node.Scale = new Vector2(BubbleScale.Start);
        emojiSq = Tween
            .Sequence(this)
            .Append(emoji.Node.ScaleTo(BubbleScale.Peak, BubblePop))
            .Join(emoji.FadeTo(1, BubblePop))
            .Append(emoji.Node.ScaleTo(1, BubblePop))
            .AppendInterval(BubbleStay)
            .Append(emoji.FadeTo(0, BubbleFade));
    }

    private Sequence GreyOut()
    {
        var sequence = Tween
            .Sequence(this)
            .Append(bg.TintTo(Greyed, GreySeconds))
            .Join(avatarImage.TintTo(Greyed, GreySeconds))
            .Join(loseMaskImg.FadeTo(MaskAlpha, GreySeconds))
            .Join(pointText.TintTo(GreyedPoints, GreySeconds));
        sequence.Join(loseImg.Node.ScaleTo(MarkScales[0], MarkBeat));
        foreach (var scale in MarkScales.Skip(1))
            sequence.Append(loseImg.Node.ScaleTo(scale, MarkBeat));
        // The fades start at 0.2, 0.4, 0.6 and 0.8 seconds, and the last leaves the mark
        // invisible.
        foreach (var (beat, alpha) in MarkAlphas.Index())
            sequence.Insert((beat + 1) * MarkBeat, loseImg.FadeTo(alpha, MarkBeat));
        return sequence;
    }

    /// <summary>
    /// The background's colour is left to ShowPlace: Reenter also unsets the place, so the next
    /// rank repaints it.
    /// </summary>
    private void ClearMarks()
    {
        // The animations stop first, or they could overwrite the values reset below.
        tw?.Kill();
        emojiSq?.Kill();
        avatarImage.Color = pointText.Color = Color.White;
        loseMaskImg.Color = Color.Clear;
        loseImg.Alpha = emoji.Alpha = 0;
    }
}
