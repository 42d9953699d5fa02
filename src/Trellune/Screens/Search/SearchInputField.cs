namespace Trellune.Screens;

/// <summary>A text field that tells when it gains and loses the focus.</summary>
public sealed class SearchInputField : TextField
{
    public Action? onSelect;
    public Action? onDeselect;

    public override void OnFocusGained()
    {
        base.OnFocusGained();
        onSelect?.Invoke();
    }

    public override void OnFocusLost()
    {
        base.OnFocusLost();
        onDeselect?.Invoke();
    }
}
