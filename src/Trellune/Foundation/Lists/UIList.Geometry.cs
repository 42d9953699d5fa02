namespace Trellune.Foundation;

// A line is a row of a vertical list or a column of a horizontal one. Lengths are canvas units.
public sealed partial class UIList
{
    private const float RecommendationHeight = 96;

    /// <summary>About this many items lie between two banners.</summary>
    private const int BannerInterval = 20;

    private Vector2 _contentSize;

    public Padding Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>The height of a banner row.</summary>
    public int ExtraSize { get; set; } = 290;

    public GridAxis StartAxis { get; set; }
    public HorizontalOrder HorizontalSortSequence { get; set; }
    public VerticalOrder VerticalSortSequence { get; set; }

    /// <summary>Cells in a line.</summary>
    public int ConstraintCount { get; set; } = 1;

    public Vector2 ViewPortSize => ViewPort.Size;

    /// <summary>The first visible item; below 0 while the content is pulled past its start.</summary>
    public int CurIndex
    {
        get
        {
            if (IsVertical && !IsReversed)
            {
                var index = ConstraintCount * (int)MathF.Round((Node.Y - Padding.Top) / Pitch.Y);
                return ifRenderBanner ? index - index / BannerInterval : index;
            }
            var lines =
                IsVertical ? (Travel.Y - Node.Y + Padding.Bottom) / Pitch.Y
                : IsReversed ? (Travel.X + Node.X + Padding.Right) / Pitch.X
                : (-Node.X - Padding.Left) / Pitch.X;
            return ConstraintCount * (int)lines;
        }
    }

    private bool IsVertical => StartAxis == GridAxis.Vertical;

    private bool IsReversed =>
        IsVertical
            ? VerticalSortSequence == VerticalOrder.BottomToTop
            : HorizontalSortSequence == HorizontalOrder.RightToLeft;

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>How far the content can scroll.</summary>
    private Vector2 Travel => _contentSize - ViewPortSize;

    private int SlotCount
    {
        get
        {
            var lines = IsVertical
                ? (ViewPort.Height - Padding.Top) / Pitch.Y
                : (ViewPort.Width - Padding.Left) / Pitch.X;
            var slots = ConstraintCount * ((int)MathF.Ceiling(lines) + 2 * EXPAND_SIZE);
            return IsVertical && ifRenderBanner ? slots + slots / BannerInterval : slots;
        }
    }

    /// <summary>The middle of an item's cell, from the content's top left corner with y upwards.</summary>
    public Vector2 GetItemPosition(int index)
    {
        var (line, slot) = Math.DivRem(index, ConstraintCount);
        var inset = (IsVertical ? new Vector2(slot, line) : new Vector2(line, slot)) * Pitch + CellSize / 2;
        var position = new Vector2(Padding.Left + inset.X, -(Padding.Top + inset.Y));
        return (IsVertical, IsReversed) switch
        {
            (true, false) => position with { Y = position.Y - RoomForExtras(index) },
            (true, true) => position with { Y = Padding.Bottom + inset.Y - _contentSize.Y },
            (false, true) => position with { X = _contentSize.X - Padding.Right - inset.X },
            _ => position,
        };
    }

    /// <summary>The place in <see cref="BannerIdx"/> of the first banner near an item, or -1.</summary>
    public int FindBannerPos(int index)
    {
        for (var i = 0; i < BannerIdx.Count; i++)
            if (Math.Abs(BannerIdx[i] - index) <= BannerInterval)
                return i;
        return -1;
    }

    /// <summary>How far banners and the recommendation push an item down.</summary>
    private float RoomForExtras(int index)
    {
        if (ifRenderBanner)
            return ExtraSize * BannersAbove(index);
        if (_addtionalNum == 0)
            return 0;
        return (_itemNum == 0 ? Pitch.Y : 0) - (index > _itemNum ? CellSize.Y - RecommendationHeight : 0);
    }

    private int BannersAbove(int index)
    {
        var near = FindBannerPos(index);
        if (near < 0)
            return BannerIdx.Count(banner => banner < index);
        return index != 0 && BannerIdx[near] < index ? near + 1 : near;
    }

    private void ResizeContent()
    {
        var lines = (_itemNum + _addtionalNum + ConstraintCount - 1) / ConstraintCount;
        var cells = IsVertical ? new Vector2(ConstraintCount, lines) : new Vector2(lines, ConstraintCount);
        var size = CellSize * cells + Spacing * Vector2.Max(cells - Vector2.One, Vector2.Zero);
        size += new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

        if (IsVertical)
        {
            size.Y += _bannerNum * ExtraSize;
            if (_addtionalNum > 0)
                size.Y += RecommendationHeight - (_itemNum == 0 ? 0 : CellSize.Y);
            size.Y = MathF.Max(size.Y, ViewPort.Height);
        }
        else
            size = lines == 0 ? Vector2.Zero : size with { X = MathF.Max(size.X, ViewPort.Width) };
        Node.Size = _contentSize = size;
    }
}
