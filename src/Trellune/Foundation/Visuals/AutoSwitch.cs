namespace Trellune.Foundation;

/// <summary>Shows or hides the canvas group on its node without switching the node off.</summary>
public sealed class AutoSwitch : Component
{
    private bool _isVisible = true;

    public bool IsVisible
    {
        get => _isVisible;
        set => Node.GetOrAdd<CanvasGroup>().Alpha = (_isVisible = value) ? 1 : 0;
    }
}
