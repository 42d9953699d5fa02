using Trellune.Game;

namespace Trellune.Foundation;

// The back layer is a blurred, tinted picture of what lies beneath the front pop-up. It catches the clicks beside it.
public static partial class ViewManager
{
    public const string BackLayerName = "ViewBack";

    private const int BackLayerDepth = 2;
    private const float BackFadeSeconds = 0.2f;
    private const float GreyTint = 0.4f;
    private const float DarkTint = 1 / 255f;

    /// <summary>Puts the back layer under the front-most screen that wants it, or switches it off.</summary>
    public static void ResetBackView()
    {
        var view = State.openList.Select(GetView).LastOrDefault(open => open is { setting.hasBack: true });
        State.backCanvas.Enabled = view is not null;
        if (view is null)
            return;
        State.backCanvas.SortingOrder = view.viewCanvas.SortingOrder - BackLayerDepth;
        ShowFreshBlur(view.setting.grayBack ? 1 - view.setting.backLayerAlpha : DarkTint);
    }

    public static void SetBackView(bool grayBack) => ShowFreshBlur(grayBack ? GreyTint : DarkTint);

    /// <summary>Takes the back layer over until the next <see cref="ResetBackView"/>. Its tint stays as it is.</summary>
    public static void SetViewBackSorting(int sorting, bool grayBack, bool open)
    {
        SetBackCanPass(true);
        State.backCanvas.SortingOrder = sorting;
        State.backCanvas.Enabled = open;
    }

    /// <param name="fade">True makes the layer transparent, false opaque.</param>
    public static void SetViewBackFade(bool fade, bool now)
    {
        var alpha = fade ? 0 : 1;
        State.backImage.KillTweens();
        if (now)
            State.backImage.Alpha = alpha;
        else
            State.backImage.FadeTo(alpha, BackFadeSeconds);
    }

    /// <param name="stop">Whether the layer catches clicks.</param>
    public static void SetBackCanPass(bool stop) => State.backImage.RaycastTarget = State.backImage.Maskable = stop;

    private static void InitBackLayer()
    {
        var layer = GameManager.Instance.mainCanvas.Find(BackLayerName)!;
        State.backCanvas = layer.Require<Canvas>();
        State.backImage = layer.Require<RawImage>();
        layer.Require<Button>().Clicked += OnBackLayerClicked;
    }

    private static void ShowFreshBlur(float tint)
    {
        State.backImage.KillTweens();
        State.backImage.Color = Color.Grey(tint, alpha: 0);
        BlurManager.Instance.GrabCurrentBlurBackground(
            blurred =>
            {
                State.backImage.Picture = blurred;
                SetViewBackFade(false, false);
            },
            below: State.backCanvas
        );
    }

    private static void OnBackLayerClicked()
    {
        if (GetFrontView() is not { } name || GetView(name) is not { setting.hasBack: true } view)
            return;
        if (view.setting.hideOnClickBack)
            HideView(name, view.setting.hideDestory);
        else
            view.OnClickBack();
    }
}
