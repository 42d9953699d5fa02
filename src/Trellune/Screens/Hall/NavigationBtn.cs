namespace Trellune.Screens;

/// <summary>One tab of the hall's bar.</summary>
public sealed class NavigationBtn : Component
{
    public required Node rt;
    public required Button btn;

    /// <summary>The look of the selected tab.</summary>
    public CanvasGroup? canvasGroup;

    public void Open() => canvasGroup?.Alpha = 1;

    public void Close() => canvasGroup?.Alpha = 0;
}
