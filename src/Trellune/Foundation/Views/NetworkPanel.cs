using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Foundation;

/// <summary>Says that there is no network and offers to try again. Whoever opened it hides it.</summary>
public sealed class NetworkPanel : UIView
{
    public required Button retryBtn;

    private Action? action;

    /// <summary>Opens the panel. A retry leads to the device's network settings, or, once it is online, resumes.</summary>
    public static void WaitForNetwork(Action resume) =>
        ViewManager.OpenView(
            ViewNames.Network,
            new ActionArg(() =>
            {
                if (!GameManager.Instance.SimpleCheckNet())
                {
                    VelkorSdk.Instance.OpenWifiSettings();
                    return;
                }
                resume();
                ViewManager.HideView(ViewNames.Network);
            })
        );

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
