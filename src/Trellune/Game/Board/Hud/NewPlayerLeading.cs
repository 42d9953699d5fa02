using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The tutorial: two pages of instructions, then a hand that points at every tile that stops the board.</summary>
public sealed class NewPlayerLeading : UIView
{
    public const string TapAnimation = "LightSlider";
    public const string HoldAnimation = "LongSlider";
    public const string IdleAnimation = "Idle";

    private static readonly Vector2 BottomCenter = new(0.5f, 0);

    /// <summary>The first page's picture, which covers the second's.</summary>
    public required Image Tap;

    public required SetTextStr title;
    public required SetTextStr content;

    /// <summary>The panel with the pages.</summary>
    public required Node newPlayerInfo;

    public required Button btn;

    /// <summary>The hand, with its fingertip at the pivot.</summary>
    public required Node leadRt;

    public required Animator leadAnim;

    public static NewPlayerLeading? Instance => RunValue<NewPlayerLeading>.Value;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<NewPlayerLeading>.Value = this;
        btn.Clicked += GotIt;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        leadAnim.Play(TapAnimation);
    }

    public override void OnHide() => StopLead();

    public void SetLead(Vector2 pos, string animName)
    {
        leadRt.Position = new Vector2(pos.X, GameManager.Instance.decisionLineHeight);
        leadAnim.Play(animName);
    }

    public void StopLead() => leadAnim.Play(IdleAnimation);

    public void GotIt()
    {
        if (Tap.Node.Active)
        {
            Tap.Node.Active = false;
            title.SettingKey("PressAndHoldTitle");
            content.SettingKey("PressAndHoldContent");
            leadAnim.Play(HoldAnimation);
            return;
        }

        ViewManager.SetViewBackSorting(0, grayBack: false, open: false);
        setting.hasBack = false;
        newPlayerInfo.Destroy();
        StopLead();
        leadRt.SetAnchors(BottomCenter, BottomCenter);
    }
}
