namespace Trellune.Foundation;

/// <summary>A panel that fades in and out. It starts closed.</summary>
public sealed class CanvasGroupExtend : Component
{
    private const float FadeSeconds = 0.2f;

    public CanvasGroup myGroup = null!;
    public Action? Open;
    public Action? Close;

    public void OpenCanvasGroup()
    {
        myGroup.SetInput(true);
        Open?.Invoke();
        Fade(1);
    }

    public void CloseCanvasGroup()
    {
        Close?.Invoke();
        Fade(0).OnComplete(() => myGroup.SetInput(false));
    }

    protected override void OnCreate()
    {
        myGroup = Node.GetOrAdd<CanvasGroup>();
        myGroup.SetVisible(false);
    }

    private Tween Fade(float alpha)
    {
        // A closing fade left running would switch off the input of a panel that has opened again.
        myGroup.KillTweens();
        return myGroup.FadeTo(alpha, FadeSeconds);
    }
}
