namespace Trellune.Foundation;

/// <summary>Base of every screen. <see cref="ViewManager"/> calls its operations; an override calls the base first.</summary>
public class UIView : Component
{
    private const float FadeSeconds = 0.3f;
    private const int DefaultSortingOrder = 20;

    public ViewSetting setting = null!;

    /// <summary>Its sorting order is the screen's place among the open ones.</summary>
    public Canvas viewCanvas = null!;

    public CanvasGroup group = null!;

    /// <summary>The running fade of <see cref="group"/>.</summary>
    public Tween? groupTweener;

    /// <summary>Gives the screen's node the canvas and the settings that every screen needs.</summary>
    public void AddMustComponent()
    {
        viewCanvas = Node.Get<Canvas>() ?? Node.Add(new Canvas { SortingOrder = DefaultSortingOrder });
        setting = Node.GetOrAdd<ViewSetting>();
    }

    /// <summary>Called once, right after the template is built.</summary>
    public virtual void OnInit() => group ??= Node.GetOrAdd<CanvasGroup>();

    /// <summary>Called at every opening, also when the screen is open already.</summary>
    public virtual void OnShow(IArg? arg)
    {
        if (setting.hasBack)
            Fade(visible: true);
    }

    public virtual void OnRefresh() { }

    public virtual void OnHide() { }

    public virtual void CloseAnim(Action? hideEndAction) => Fade(visible: false, hideEndAction);

    /// <summary>Called for a click on the back layer that does not hide the screen.</summary>
    public virtual void OnClickBack() { }

    private void Fade(bool visible, Action? then = null)
    {
        groupTweener?.Kill(complete: true);
        group.SetInput(visible);
        groupTweener = group
            .FadeTo(visible ? 1 : 0, FadeSeconds)
            .From(visible ? 0 : 1)
            .OnComplete(() =>
            {
                groupTweener = null;
                then?.Invoke();
            });
    }
}
