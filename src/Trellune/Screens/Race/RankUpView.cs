/*
 * Presents the tier badge and name that the race tab holds at the far end of its progress bar, and
 * runs an optional callback on hiding. Both are copied from PVPView.Instance, so that view must
 * have been initialised and have set its badges before this one is shown.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The pop-up that presents the next race tier's badge.</summary>
public sealed class RankUpView : UIView
{
    public const string Animation = "RankupAnim";

    public required Image cupImage;
    public required SetTextStr cupName;
    public required Animator RankUpAnimator;
    public required Button OkButton;

    private Action? action;

    public override void OnInit()
    {
        base.OnInit();
        OkButton.Clicked += () => ViewManager.HideView(ViewNames.RankUp);
    }

    /// <param name="arg">An <see cref="ActionArg"/> runs when the pop-up hides.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_trophy, 1);
        RankUpAnimator.Play(Animation);
        action = (arg as ActionArg)?.action;
        cupImage.Sprite = PVPView.Instance.cup2.Sprite;
        cupImage.SetNativeSize();
        cupName.SettingKey(PVPView.Instance.cup2Name.GetKey);
        GameManager.Instance.EventObj.Active = true;
    }

    public override void OnHide()
    {
        base.OnHide();
        (var then, action) = (action, null);
        // The field is already null here, so a callback that shows the pop-up again keeps its new
        // action.
        then?.Invoke();
    }
}
