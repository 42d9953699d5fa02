namespace Trellune.Foundation;

/// <summary>The base of every list cell.</summary>
public class UIComponent : Component
{
    /// <summary>A cell under <paramref name="parent"/>: the list's first pooled one if it fits, or else a new one.</summary>
    public static T CreateInstance<T>(Func<T> template, Node parent, UIList? uiList = null)
        where T : UIComponent
    {
        var reuses = typeof(T) != typeof(Banner) && uiList?.uiComponents is [T, ..];
        var cell = reuses ? (T)uiList!.GetUIComponent()! : template();
        cell.Node.SetParent(parent);
        return cell;
    }

    public virtual void SetVisible(bool v) => Node.Active = v;

    public void RecycleToPool(UIList listPool) => listPool.RecycleToPool(this);
}
