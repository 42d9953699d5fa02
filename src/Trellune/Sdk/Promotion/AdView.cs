using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>The notice that no video is ready: it floats up, fades, and then lets the caller go on.</summary>
public sealed class AdView : Component
{
    private const float StartY = 150;
    private const float EndY = 300;
    private const float FadeInSeconds = 0.1f;

    /// <summary>The length of each step: rising, resting, fading and the pause after it.</summary>
    private const float StepSeconds = 0.3f;

    public required CanvasGroup cg;
    public required Node rt;

    private Sequence? sq;
    private Action? completeAction;

    public static AdView? Instance => World.Current.Find<AdView>();

    /// <summary>Plays the notice and then runs <paramref name="fail"/>. An earlier caller's action is dropped.</summary>
    public void Show(Action? fail)
    {
        rt.GetInChildren<SetTextStr>()?.GetValueToKey();
        completeAction = null;
        sq?.Kill(complete: true);
        completeAction = fail;

        rt.Y = StartY;
        sq = Tween
            .Sequence(this)
            .Append(cg.FadeTo(1, FadeInSeconds))
            .Join(rt.MoveYTo(EndY, StepSeconds))
            .AppendInterval(StepSeconds)
            .Append(cg.FadeTo(0, StepSeconds))
            .AppendInterval(StepSeconds);
        sq.OnComplete(() => completeAction?.Invoke());
    }
}
