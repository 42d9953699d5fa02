namespace Trellune.Foundation;

// The window is the run of items that have a cell at the present scroll position.
public sealed partial class UIList
{
    private const string RecommendationPool = "MostPopular(Clone)";

    private Node? recommObj;
    private float _lastMoveX;
    private float _lastMoveY;

    /// <summary>Gives cells to the items that have come into the window; the others are not filled again.</summary>
    public void RefreshItem() => Render(force: false);

    /// <summary>Scrolls an item to the start edge. The cells follow with the next frame.</summary>
    public void JumpToIndex(int index)
    {
        var line = index / ConstraintCount;
        if (index >= _itemNum)
            Log.Info($"{index}  {_itemNum}");
        else if (IsVertical)
            Node.Y = Padding.Top + Pitch.Y * line;
        else
            Node.X = -(Padding.Left + Pitch.X * line);
    }

    /// <summary>Takes a new count, centres an item and fills every cell again.</summary>
    /// <param name="remove">Takes the player's row out of the list, until <see cref="AddItem"/> returns it.</param>
    /// <returns>The slot that showed the player's own row before the change, if any did.</returns>
    public UIListElement? ChangeNowContent(int count, int itemIndex, bool remove = false)
    {
        _itemNum = count;
        ResizeContent();
        Node.Y = MathF.Max(0, MathF.Abs(GetItemPosition(itemIndex).Y) - ViewPort.Height / 2);

        // A free cell may still hold the record from an earlier showing; the row on screen goes before it.
        var own = _listElements
            .Where(slot => slot.Com is IRankingRow { ShowsPlayer: true })
            .MaxBy(slot => slot.IsRenderer);
        if (own is not null && remove)
            _listElements.Remove(own);
        RenderNewCount(force: true);
        return own;
    }

    void ILateUpdate.LateUpdate()
    {
        if (_openSync && (IsVertical ? Node.Y != _lastMoveY : Node.X != _lastMoveX))
            RefreshItem();
    }

    private static UIListElement? Showing(List<UIListElement> slots, int index)
    {
        foreach (var slot in slots)
            if (slot.Index == index)
                return slot;
        return null;
    }

    /// <summary>Frees the slots outside a run of items. Their cells stay visible, as they are about to be used again.</summary>
    private static void KeepOnly(List<UIListElement> slots, int first, int end)
    {
        foreach (var slot in slots)
            if (slot.Index < first || slot.Index >= end)
                slot.CloseRender(hide: false);
    }

    private void ChangeCount(int count)
    {
        _itemNum = count;
        ResizeContent();
        if (IsVertical)
            Node.Y = IsReversed ? Travel.Y : 0;
        else
            Node.X = IsReversed ? -Travel.X : 0;
        RenderNewCount(force: false);
        _openSync = count > 0;
    }

    private void RenderNewCount(bool force)
    {
        recommObj?.Active = false;
        Render(force);

        // What a shorter list leaves over would go on showing items that no longer exist.
        foreach (var slot in _listElements.Concat(_bannerElements).Where(slot => !slot.IsRenderer))
            slot.CloseRender(hide: true);
    }

    private void Render(bool force)
    {
        var first = CurIndex - EXPAND_SIZE * ConstraintCount;
        var end = Math.Min(first + _elementsNum, _itemNum + _addtionalNum);
        KeepOnly(_listElements, first, force ? first : end);
        KeepOnly(_bannerElements, first, force ? first : end);

        for (var index = Math.Max(first, 0); index < end; index++)
        {
            var slots = ifRenderBanner && BannerIdx.Contains(index) ? _bannerElements : _listElements;
            if (index == _itemNum)
                ShowRecommendation();
            else if (Showing(slots, index) is null && Showing(slots, UIListElement.Free) is { Com: { } cell } slot)
            {
                PlaceAt(cell.Node, index);
                slot.OpenRender(index);
                ItemRenderHandle?.Invoke(index, cell);
            }
        }
        (_lastMoveX, _lastMoveY) = (Node.X, Node.Y);
    }

    private void ShowRecommendation()
    {
        recommObj ??= ObjectPool.Instance.GetInPool(RecommendationPool);
        if (recommObj is null)
            return;
        recommObj.SetParent(Node);
        PlaceAt(recommObj, _itemNum);
        recommObj.Active = true;
    }

    private void PlaceAt(Node cell, int index) =>
        cell.LocalPosition = new Vector2(Node.Rect.Min.X, Node.Rect.Max.Y) + GetItemPosition(index);
}
