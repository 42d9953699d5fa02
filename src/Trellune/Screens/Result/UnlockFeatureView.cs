/*
 * Runs an entrance and then a shimmer loop, and lets clicks drive the rest. OnShow builds the
 * entrance sequence, whose completion, natural or forced by a click, goes through EndEntrance and
 * sets firstTimeClick. The following click runs the caller's action, fades the view out and ends
 * in Close, which awards the music power and destroys the view.
 */
using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>Announces what the third song has opened. A click skips the entrance; the next one closes it.</summary>
public sealed class UnlockFeatureView : UIView
{
    public const string EntranceClip = "进场";
    public const string ShimmerClip = "扫光循环";

    private const float FadeInSeconds = 0.565f;
    private const float HoldSeconds = 1.5f;
    private const float FadeOutSeconds = 0.2f;

    /// <summary>Moves the artwork.</summary>
    public required Animator skel;
    public required ParticleEmitter ParticleSystem;

    private Action? action;
    private Sequence? sq;

    /// <summary>The entrance is over or has been skipped.</summary>
    private bool firstTimeClick;
    private bool closing;

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        action = (arg as ActionArg)?.action;
        skel.Play(EntranceClip);
        sq = Tween
            .Sequence(this)
            .Append(group.FadeTo(1, FadeInSeconds).OnComplete(() => ParticleSystem.Play()))
            .AppendInterval(HoldSeconds)
            .OnComplete(EndEntrance);
        SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_unlock, 1);
    }

    public override void OnClickBack()
    {
        base.OnClickBack();
        if (!firstTimeClick)
        {
            sq?.Kill(complete: true);
        }
        else if (!closing)
        {
            // Further clicks during the fade are ignored, so the action runs once.
            closing = true;
            action?.Invoke();
            group.FadeTo(0, FadeOutSeconds).OnComplete(Close);
        }
    }

    private static void Close()
    {
        // The panel is opened first because the award is played on its instance.
        ViewManager.OpenView(ViewNames.MusicPower);
        var strip = MusicPowerPanel.Instance;
        strip.Awarding(MusicPowerPanel.PointsPerAward, Tween.Sequence(strip));
        ViewManager.HideView(ViewNames.UnlockFeature, destroyView: true);
    }

    private void EndEntrance()
    {
        // A skipped entrance may be midway, so the artwork is put in its final pose before the
        // loop starts.
        skel.Current?.Sample(skel.Current.Length);
        skel.Play(ShimmerClip);
        firstTimeClick = true;
    }
}
