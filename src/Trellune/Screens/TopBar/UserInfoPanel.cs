/*
 * Keeps the labels of the top bar in step with the wallet and the avatar picture in step with the
 * user's data. OnInit publishes the bar for static access, wires its two buttons, registers the
 * setters with CurrencyManager and listens for avatar changes. OnShow then decides which counter
 * is in view and whether coins can be bought from here. The static effect properties look up
 * children of the published bar, so they depend on OnInit having run.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The bar across the top: the avatar, the coins, and either the stars or the skin fragments.</summary>
public sealed partial class UserInfoPanel : UIView
{
    public const string CoinFlyName = "CoinFly";
    public const string CupFlyName = "CupFly";
    public const string SkinFragmentFlyName = "SkinFragmentEffect";

    /// <summary>The gap above the bar.</summary>
    public const float TopMargin = 20;

    /// <summary>The heights between which the star and fragment counters slide.</summary>
    public const float ShownY = 1;
    /// <summary>
    /// Greater than ShownY, and Slide relies on that: it tests a counter's height against these two
    /// ends to tell whether it still has to move.
    /// </summary>
    public const float HiddenY = 80;

    private const float SwapSeconds = 0.2f;

    public required Label coin;
    public required Label star;
    public required Label skinFragment;

    /// <summary>The avatar, inside a button.</summary>
    public required RawImage userIcon;
    public required Button CoinAddButton;
    public required CanvasGroup StarCanvasGroup;
    public required CanvasGroup SkinCanvasGroup;

    // These four are null until the bar has first been opened.
    public static UserInfoPanel Instance => RunValue<UserInfoPanel>.Value!;
    public static CoinFlyEffect coinEffect => Effect(CoinFlyName);
    public static CoinFlyEffect cupEffect => Effect(CupFlyName);
    public static CoinFlyEffect skinFragmentEffect => Effect(SkinFragmentFlyName);

    public Node StarRT => StarCanvasGroup.Node;
    public Node SkinRT => SkinCanvasGroup.Node;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<UserInfoPanel>.Value = this;
        Node.OffsetMax = new Vector2(0, GameManager.Instance.topUnits - TopMargin);

        userIcon.Node.GetInParent<Button>()!.Clicked += () => ViewManager.OpenView(ViewNames.Personal);
        CoinAddButton.Clicked += () => NavigationView.Instance.SwitchPanel(ViewNames.Shop);

        var wallet = CurrencyManager.Instance;
        wallet.AddCoinCB(SetCoin);
        wallet.AddStarCB(SetStar);
        wallet.AddSkinFragmentCB(SetSkinFragment);
        // The callbacks report later changes, so these calls fill the labels with the balances as
        // they stand now.
        SetCoin();
        SetStar();
        SetSkinFragment();

        ShowAvatar();
        EventCenter.AddListener(EventEnum.ChangeAvatar, ChangeAvatar);
    }

    /// <param name="arg">A <see cref="BoolArg"/> picks the fragments (true) or the stars.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        if (arg is BoolArg(var showsFragments))
        {
            // The two flags are opposites, so one counter leaves as the other arrives.
            // BoolArg(true) sends the stars to 80 and the fragments to 1; without a BoolArg both
            // stay where they are.
            SetStarAnim(!showsFragments);
            SetSkinAnim(showsFragments);
        }
        // Worked out at each show. The button's click goes through NavigationView, so it is
        // offered only while that view is open, and not when the shop is already there.
        CoinAddButton.Node.Active =
            ViewManager.IsOpenView(ViewNames.Navigation) && !ViewManager.IsOpenView(ViewNames.Shop);
    }

    public void SetCoin() => coin.Text = $"{CurrencyManager.Instance.CoinNum}";

    public void SetStar() => star.Text = $"{CurrencyManager.Instance.StarNum}";

    public void SetSkinFragment() => skinFragment.Text = $"{CurrencyManager.Instance.SkinFragmentNum}";

    public void SetStarAnim(bool active) => Slide(StarCanvasGroup, active);

    public void SetSkinAnim(bool active) => Slide(SkinCanvasGroup, active);

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeAvatar, ChangeAvatar);

    /// <summary>
    /// The result is null, whatever its type says, if the bar is missing or destroyed or has no
    /// child of that name. Callers have to check.
    /// </summary>
    private static CoinFlyEffect Effect(string child) =>
        (Instance is { IsDestroyed: false } bar ? bar.Node.Find(child)?.Get<CoinFlyEffect>() : null)!;

    private static void Slide(CanvasGroup counter, bool show)
    {
        var node = counter.Node;
        // Finishing a running slide first puts the counter at one of its ends. Stopped midway, at
        // 40 say, it would pass neither test below and would stay there.
        node.KillTweens(complete: true);
        if (show ? node.Y >= HiddenY : node.Y <= ShownY)
            Tween
                .Sequence(node)
                .Append(node.MoveYTo(show ? ShownY : HiddenY, SwapSeconds))
                .Join(counter.FadeTo(show ? 1 : 0, SwapSeconds));
    }

    private void ChangeAvatar(object? id)
    {
        // Stored before the picture is drawn, because ShowAvatar reads the head from UserInfo. The
        // event's argument must be a string or null; another type throws here.
        PlayerCenter.Instance.UserInfo.head = (string)id!;
        ShowAvatar();
    }

    private void ShowAvatar() => AvatarPicture.Show(userIcon, PlayerCenter.Instance.UserInfo.head);
}
