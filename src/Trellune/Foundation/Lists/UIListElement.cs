namespace Trellune.Foundation;

/// <summary>One cell slot of a <see cref="UIList"/>.</summary>
public sealed class UIListElement
{
    public const int Free = -1;

    public UIListElement(UIComponent com)
    {
        Com = com;
        com.SetVisible(false);
    }

    /// <summary>The cell; none once the slot has been recycled.</summary>
    public UIComponent? Com { get; private set; }

    /// <summary>The item that is shown, or <see cref="Free"/>.</summary>
    public int Index { get; private set; } = Free;

    public bool IsRenderer { get; private set; }

    public void OpenRender(int index)
    {
        if (IsRenderer)
            return;
        (Index, IsRenderer) = (index, true);
        Com?.SetVisible(true);
    }

    public void CloseRender(bool hide)
    {
        (Index, IsRenderer) = (Free, false);
        if (hide)
            Com?.SetVisible(false);
    }

    public void Recycle(UIList list)
    {
        CloseRender(hide: true);
        Com?.RecycleToPool(list);
        Com = null;
    }
}
