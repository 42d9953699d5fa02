/*
 * Finds or adds two fading panels under its node at creation, publishes itself through Instance,
 * and opens either panel by name.
 */
namespace Trellune.Foundation;

/// <summary>Opens its two child panels by name. Screens go through <see cref="ViewManager"/> instead.</summary>
public sealed class UIManager : Component
{
    public CanvasGroupExtend? loadhall;
    public CanvasGroupExtend? neterr;

    public static UIManager? Instance => RunValue<UIManager>.Value;

    public void OpenPanel(string panel_name)
    {
        // Case is ignored, so "LoadHall" opens loadhall; an unknown name gives null and opens
        // nothing.
        var panel = panel_name.ToLowerInvariant() switch
        {
            "loadhall" => loadhall,
            "neterr" => neterr,
            _ => null,
        };
        panel?.OpenCanvasGroup();
    }

    /// <summary>
    /// Takes the panel itself, not a name; null is ignored.
    /// </summary>
    public void CloseOldPanel(CanvasGroupExtend? closePanel) => closePanel?.CloseCanvasGroup();

    protected override void OnCreate()
    {
        RunValue<UIManager>.Value = this;
        loadhall = Node.GetOrAddComponentInChildren<CanvasGroupExtend>("LoadHallPanel");
        neterr = Node.GetOrAddComponentInChildren<CanvasGroupExtend>("NetErrPanel");
    }
}
