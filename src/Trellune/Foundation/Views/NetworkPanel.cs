namespace Trellune.Foundation;

/// <summary>Says that there is no network and offers to try again. Whoever opened it hides it.</summary>
public sealed class NetworkPanel : UIView
{
    public required Button retryBtn;

    private Action? action;

    public override void OnInit()
    {
        base.OnInit();
        retryBtn.Clicked += Retry;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("game_play_loading", "view_state", "loading_failed");
        if (arg is ActionArg retry)
            action = retry.action;
    }

    public override void OnHide()
    {
        base.OnHide();
        action = null;
    }

    public void Retry() => action?.Invoke();
}
