/*
 * Plays the result as one tween sequence that AfterShowInters builds, with EndSequence as its
 * completion. The parts append to the shared sq, so it must exist before they are called, and the
 * stars play before the score because they are appended first. EndSequence runs FinalAction or
 * enables the buttons, and starts the separate star loop, which OnHide kills.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// The stars pop in, the score counts up and the music power fills.
public sealed partial class SettlementView
{
    private const float PauseSeconds = 0.3f;
    private const float StarStartScale = 3;
    private const float StarPopSeconds = 0.3f;
    private const float StarHoldSeconds = 0.2f;
    private const float CountStepSeconds = 0.05f;
    private const float LongestCountSeconds = 0.5f;
    private const float ShimmerScale = 1.15f;
    private const float ShimmerRiseSeconds = 0.3f;
    private const float ShimmerFallSeconds = 0.5f;
    private const float ShimmerRestSeconds = 3;

    private Sequence? sq;
    private Sequence? starLoop;

    /// <summary>The numbers that the count-up shows: by ones, then by tens, and from 500 on also by hundreds.</summary>
    public static List<int> CountUp(int target)
    {
        // For 1234 this gives 12 hundreds, a rest of 34, 3 tens and 4 ones, so the numbers run 1
        // to 4, then 14, 24, 34, then 134 up to 1234. A rest of exactly 10 is counted by ones, and
        // a target of 0 gives an empty list.
        var hundreds = target >= 500 ? target / 100 : 0;
        var rest = target - 100 * hundreds;
        var tens = rest > 10 ? rest / 10 : 0;
        var ones = rest - 10 * tens;
        return [.. Steps(0, 1, ones), .. Steps(ones, 10, tens), .. Steps(rest, 100, hundreds)];

        static IEnumerable<int> Steps(int from, int size, int count) =>
            Enumerable.Range(1, Math.Max(0, count)).Select(step => from + size * step);
    }

    public void AfterShowInters()
    {
        sq = Tween.Sequence(this);
        Game.musicCenter.ClipLoader.LoadClipAsync(Game.musicCenter._clipInfos[nextid], SetClip).Forget();
        ShowStar(_infoArg.star);
        ShowPoints(ScoreText, _infoArg.point);
        if (EarnsMusicPower)
            MusicPowerPanel.Instance.Awarding(MusicPowerPanel.PointsPerAward, sq);
        sq.AppendInterval(PauseSeconds).WithDelay(PauseSeconds).OnComplete(EndSequence);
    }

    private void ShowStar(int starCount)
    {
        foreach (var (star, sparks) in stars.Zip(StarsParticleSystem).Take(starCount))
            sq!
                .Append(star.Node.ScaleTo(1, StarPopSeconds).OnStart(() => sparks.Play()))
                .Join(star.FadeTo(1, StarPopSeconds))
                .AppendInterval(StarHoldSeconds);
    }

    private void ShowPoints(Label text, int targetpoint)
    {
        text.Text = "0";
        var steps = CountUp(targetpoint);
        // Up to 10 steps last 0.05 s each; more share half a second, so 19 steps take about 0.026
        // s each. With no steps the float division gives infinity and Min still returns 0.05.
        var seconds = Math.Min(CountStepSeconds, LongestCountSeconds / steps.Count);
        foreach (var shown in steps)
            sq!.AppendCallback(() => text.Text = $"{shown}").AppendInterval(seconds);
    }

    private void EndSequence()
    {
        LayoutGroup.Enabled = false;
        // A FinalAction takes over the duty of setting canClick, at once or when its gift or
        // pop-up is done.
        if (FinalAction is null)
            canClick = true;
        FinalAction?.Invoke();
        FinalAction = null;
        SoundManager.Instance.SoundFade(1);
        if (_infoArg.star > 0)
            Shimmer();
        if (showTime > UnlockResult)
            SdkHelper.ShowBanner();
    }

    private void Shimmer()
    {
        starLoop?.Kill();
        starLoop = Tween.Sequence(this).WithLoops(Tween.Forever);
        foreach (var (i, star) in stars.Take(_infoArg.star).Index())
        {
            var rise = star
                .Node.ScaleTo(ShimmerScale, ShimmerRiseSeconds)
                .OnStart(star.Node.Require<ShineEffect>().Play);
            // Each star sinks while the next one rises: three stars start at 0, 0.3 and 0.6 s, and
            // the last is down at 1.4 s.
            starLoop.Insert(ShimmerRiseSeconds * i, rise);
            starLoop.Insert(ShimmerRiseSeconds * (i + 1), star.Node.ScaleTo(1, ShimmerFallSeconds));
        }
        starLoop.AppendInterval(ShimmerRestSeconds);
    }
}
