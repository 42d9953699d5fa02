namespace Trellune.Foundation;

/// <summary>Holds one copy of every template in the resource folder "UIPanel".</summary>
public sealed class PanelManager : PersistentSingleton<PanelManager>
{
    public Dictionary<string, Node> dictUI = [];

    public void Init()
    {
        dictUI = [];
        foreach (var template in Assets.Resources<Template>("UIPanel"))
        {
            var panel = template.Instantiate(Node);
            dictUI[panel.Name = template.Name] = panel;
        }
    }

    /// <summary>Does nothing: <see cref="ViewManager"/> opens screens.</summary>
    public void ShowPanel(string na) { }

    /// <summary>Does nothing: <see cref="ViewManager"/> hides screens.</summary>
    public void ClosePanel(string na) { }

    public void CloseAllPanel()
    {
        foreach (var panel in dictUI.Values)
            panel.Active = false;
    }
}
