namespace Trellune.Engine;

public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Raised before <see cref="Clicked"/>, for feedback that outlasts <see cref="RemoveAllListeners"/>.</summary>
    public event Action? Clicking;

    public void RemoveAllListeners() => Clicked = null;

    protected override void OnClick()
    {
        Clicking?.Invoke();
        Clicked?.Invoke();
    }
}
