namespace Trellune.Foundation;

/// <summary>
/// A long list or grid shown with only as many cells as fill the viewport, and a margin. It sits on the scrolled
/// content, which has its anchors and pivot at the viewport's top left corner. Cells have their pivot in the middle.
/// </summary>
public sealed partial class UIList : Component, ILateUpdate
{
    /// <summary>Lines kept before the first visible one, and as many after the last.</summary>
    public const int EXPAND_SIZE = 2;

    private const int BannerSlots = 3;
    private const string BannerName = "Banner";

    private readonly List<UIListElement> _listElements = [];
    private readonly List<UIListElement> _bannerElements = [];
    private int _elementsNum;
    private int _itemNum;
    private int _addtionalNum;
    private int _bannerNum;
    private bool _openSync;
    private string _componentType = "";

    /// <summary>The visible window.</summary>
    public required Node ViewPort { get; init; }

    /// <summary>The pool of cells that no slot holds.</summary>
    public List<UIComponent> uiComponents { get; } = [];

    /// <summary>The items that are shown as banners.</summary>
    public IReadOnlyList<int> BannerIdx { get; private set; } = [];

    public bool ifRenderBanner { get; private set; }

    /// <summary>Fills a cell for an item index.</summary>
    public Action<int, UIComponent>? ItemRenderHandle { get; set; }

    /// <summary>The number of items. Changing it scrolls back to the first.</summary>
    public int ItemNum
    {
        get => _itemNum;
        set
        {
            if (value != _itemNum)
                ChangeCount(value);
        }
    }

    /// <summary>Shows <paramref name="count"/> items from the first on. Cells of the same class are kept.</summary>
    public void BindItemsRenderHandle<T>(Action<int, T> fill, Func<T> template, int count)
        where T : UIComponent => BindItemsRenderHandleWithRecommend(fill, template, count, extraSlots: 0);

    public void BindItemsRenderHandle<T>(Action<int, T> fill, Template template, int count)
        where T : UIComponent => BindItemsRenderHandle(fill, () => template.Instantiate().Require<T>(), count);

    /// <summary>Binds with extra slots after the items, the first of which holds the recommendation.</summary>
    public void BindItemsRenderHandleWithRecommend<T>(Action<int, T> fill, Func<T> template, int count, int extraSlots)
        where T : UIComponent
    {
        (ifRenderBanner, _bannerNum, _addtionalNum) = (false, 0, extraSlots);
        ItemRenderHandle = (index, cell) => fill(index, (T)cell);
        if (_componentType != typeof(T).FullName || _bannerElements.Count > 0)
            DisposeSlots();
        PrepareSlots(template, spare: typeof(T).IsAssignableTo(typeof(IRankingRow)) ? 1 : 0);
        ChangeCount(count);
    }

    /// <summary>Binds with some of the items as banners; <paramref name="fill"/> is given both kinds of cell.</summary>
    public void BindItemsRenderHandleWithBanner<T>(
        Action<int, UIComponent> fill,
        Func<T> template,
        Func<Banner> bannerTemplate,
        IEnumerable<int> bannerIndexes,
        int count
    )
        where T : UIComponent
    {
        BannerIdx = [.. bannerIndexes];
        (ifRenderBanner, _bannerNum, _addtionalNum) = (true, BannerIdx.Count, 0);
        ItemRenderHandle = fill;
        DisposeSlots();
        PrepareSlots(template, spare: 1);
        while (_bannerElements.Count < BannerSlots)
            _bannerElements.Add(new UIListElement(UIComponent.CreateInstance(bannerTemplate, Node, this)));
        ChangeCount(count);
    }

    /// <summary>Unbinds the list; its cells go to the pool.</summary>
    public void ClearResetAll()
    {
        ItemRenderHandle = null;
        DisposeSlots();
        recommObj?.Active = false;
        _openSync = false;
        Node.Size = Vector2.Zero;
    }

    /// <summary>Gives back a slot that <see cref="ChangeNowContent"/> took out.</summary>
    public void AddItem(UIListElement element) => _listElements.Add(element);

    public List<UIListElement> GetRendererElements() =>
        [.. _listElements.Concat(_bannerElements).Where(element => element.IsRenderer)];

    /// <summary>Frees every slot, and hides the first <paramref name="num"/> item cells and all banners.</summary>
    public void CloseRenders(int num)
    {
        for (var i = 0; i < _listElements.Count; i++)
            _listElements[i].CloseRender(hide: i < num);
        foreach (var element in _bannerElements)
            element.CloseRender(hide: true);
    }

    public void RecycleToPool(UIComponent component)
    {
        if (component.Node.Name != BannerName)
            uiComponents.Add(component);
    }

    /// <summary>Takes the first cell out of the pool.</summary>
    public UIComponent? GetUIComponent()
    {
        if (uiComponents is not [var first, ..])
            return null;
        uiComponents.RemoveAt(0);
        return first;
    }

    private void PrepareSlots<T>(Func<T> template, int spare)
        where T : UIComponent
    {
        _elementsNum = SlotCount;
        _componentType = typeof(T).FullName!;
        CloseRenders(_elementsNum);
        while (_listElements.Count < _elementsNum + spare)
        {
            var cell = UIComponent.CreateInstance(template, Node, this);
            cell.Node.SetAnchor(AnchorPresets.TopLeft);
            cell.Node.Size = CellSize;
            _listElements.Add(new UIListElement(cell));
        }
    }

    private void DisposeSlots()
    {
        foreach (var element in _listElements.Concat(_bannerElements))
        {
            if (element.Com is Banner banner)
                banner.Node.Destroy();
            else
                element.Recycle(this);
        }
        _listElements.Clear();
        _bannerElements.Clear();
    }
}
