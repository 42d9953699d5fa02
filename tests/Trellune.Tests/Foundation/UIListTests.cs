/*
 * Checks UIList, which shows any number of items with a small set of cells that it moves and fills
 * again while scrolling. The constructor puts a list into a viewport 1000 high with rows of 200,
 * so five rows are in sight. Bind connects the list to Make, which counts new cells, and to Fill,
 * which writes the item index into a cell, so the tests can read from the cells which items are
 * shown and how much work it took.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class UIListTests : IDisposable
{
    /// <summary>
    /// The item whose RankingCell reports that it shows the player.
    /// </summary>
    private const int PlayersItem = 2;

    private readonly Stage stage = new();
    private readonly ScrollView scroll;
    private readonly UIList list;
    private int cellsMade;
    private int fills;

    public UIListTests()
    {
        scroll = stage.Scroller(view: new(1000), content: default);
        list = scroll.Content.Add(
            new UIList
            {
                ViewPort = scroll.Node,
                StartAxis = GridAxis.Vertical,
                CellSize = new Vector2(1000, 200),
            }
        );
    }

    /// <summary>
    /// The list keeps spare cells inactive, so only active ones count as showing an item.
    /// </summary>
    private List<Cell> ActiveCells => list.Node.GetAllInChildren<Cell>().FindAll(cell => cell.Node.Active);

    /// <summary>The items that a player sees, in reading order.</summary>
    private IEnumerable<int> InView =>
        ActiveCells
            .Where(cell => cell.Node.WorldBounds.Overlaps(scroll.Node.WorldBounds.Expanded(-1)))
            .OrderBy(cell => (-cell.Node.Y, cell.Node.X))
            .Select(cell => cell.Item);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(10_000)]
    public void Any_number_of_items_scrolls_with_nine_cells_by_drag_and_by_wheel(int count)
    {
        Bind<Cell>(count);

        stage.Drag(new Vector2(0, -400), new Vector2(0, 800));
        Assert.Equal([4, 5, 6, 7, 8], InView);
        // Seven items are filled at the start, the five in sight and two beyond; moving on by four
        // rows fills four more, and no item is filled twice.
        Assert.Equal(11, fills);
        stage.Wheel(scroll.Node, -10);
        stage.Run(1);
        Assert.Equal([14, 15, 16, 17, 18], InView);
        // Asks for more rows than are left, so the list has to stop with its last item at the
        // bottom edge.
        stage.Wheel(scroll.Node, -count);
        stage.Run(1.5);
        Assert.Equal(Enumerable.Range(count - 5, 5), InView);
        Assert.Equal(9, cellsMade);
    }

    /// <summary>
    /// 31 items in lines of two make 16 lines. Vertically the height is 40 + 16 * 200 + 15 * 10 +
    /// 40 = 3430, and item 5, in the third row and second column, has its centre at x = 10 + 310 +
    /// 150 = 470 and y = -(40 + 2 * 210 + 100) = -560. Reversed, y becomes -3430 + 560 = -2870.
    /// </summary>
    [Theory]
    [InlineData(GridAxis.Vertical, false, 630, 3430, 470, -560, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(GridAxis.Vertical, true, 630, 3430, 470, -2870, new[] { 8, 9, 6, 7, 4, 5, 2, 3, 0, 1 })]
    [InlineData(GridAxis.Horizontal, false, 4970, 490, 780, -350, new[] { 0, 2, 4, 6, 1, 3, 5, 7 })]
    [InlineData(GridAxis.Horizontal, true, 4970, 490, 4190, -350, new[] { 6, 4, 2, 0, 7, 5, 3, 1 })]
    public void A_grid_starts_at_its_first_item_in_every_direction(
        GridAxis axis,
        bool reversed,
        float width,
        float height,
        float x,
        float y,
        int[] inView
    )
    {
        list.StartAxis = axis;
        // Both orders are set, but only the one along the start axis takes effect: the reversed
        // vertical grid keeps x at 470, the reversed horizontal one keeps y at -350.
        list.VerticalSortSequence = reversed ? VerticalOrder.BottomToTop : VerticalOrder.TopToBottom;
        list.HorizontalSortSequence = reversed ? HorizontalOrder.RightToLeft : HorizontalOrder.LeftToRight;
        (list.ConstraintCount, list.CellSize, list.Spacing) = (2, new Vector2(300, 200), new Vector2(10, 10));
        list.Padding = new Padding(Left: 10, Right: 10, Top: 40, Bottom: 40);

        Bind<Cell>(31);

        Assert.Equal(new Vector2(width, height), list.Node.Size);
        Assert.Equal(new Vector2(x, y), list.GetItemPosition(5));
        Assert.Equal(inView, InView);
    }

    [Fact]
    public void A_jump_shows_the_item_first_and_one_beyond_the_end_is_only_logged()
    {
        Bind<Cell>(100);

        list.JumpToIndex(40);
        // An index equal to the count is already out of range; it is logged, and the position of
        // the jump before stays.
        list.JumpToIndex(100);
        stage.Step();

        Assert.Equal([40, 41, 42, 43, 44], InView);
        Assert.Equal(40, list.CurIndex);
        Assert.Contains("100  100", stage.LogLines);
    }

    [Fact]
    public void A_smaller_count_leaves_no_old_rows_behind_and_the_content_fills_the_viewport()
    {
        Bind<Cell>(30);

        list.ItemNum = 3;

        Assert.Equal([-100, -300, -500], ActiveCells.Select(cell => cell.Node.Y));
        // Three rows need only 600, but the content is never made lower than the viewport.
        Assert.Equal(1000, list.Node.Height);
    }

    [Fact]
    public void Binding_again_uses_the_same_cells_also_after_another_class_or_a_reset()
    {
        Bind<Cell>(30);
        list.CloseRenders(0);
        // CloseRenders empties the list of elements without switching the seven cells off, so the
        // next binding has to take these over rather than leave them lying behind its own.
        Assert.Equal((7, 0), (ActiveCells.Count, list.GetRendererElements().Count));
        Bind<Cell>(2);
        Assert.Equal([0, 1], InView);

        Bind<RankingCell>(30);
        Bind<Cell>(4);
        Assert.Equal([0, 1, 2, 3], InView);
        // Nine plain cells and ten ranking cells, one more than the plain list needs. Going back
        // to Cell makes no new ones, so each class has its own store of cells.
        Assert.Equal(9 + 10, cellsMade);

        list.ClearResetAll();
        Assert.Equal((0, Vector2.Zero), (ActiveCells.Count, list.Node.Size));
    }

    [Fact]
    public void The_players_row_is_lifted_out_without_leaving_a_hole_and_can_be_given_back()
    {
        Bind<RankingCell>(5);

        // Goes to item 100 of 200 and places it in the middle, while the cell that shows the
        // player is taken out of the recycling. It keeps its item 2, and the spare tenth cell
        // fills the gap, which leaves nine.
        var own = list.ChangeNowContent(200, 100, remove: true)!;
        Assert.Equal([98, 99, 100, 101, 102], InView);
        Assert.Equal(9, list.GetRendererElements().Count);
        Assert.Equal(PlayersItem, ((Cell)own.Com!).Item);
        Assert.DoesNotContain(own, list.GetRendererElements());

        list.AddItem(own);
        Assert.Contains(own, list.GetRendererElements());
    }

    [Fact]
    public void Banners_take_their_own_cells_and_push_the_later_items_down()
    {
        List<Banner> banners = [];
        list.BindItemsRenderHandleWithBanner(
            (_, cell) => banners.AddRange(cell is Banner banner ? [banner] : []),
            Make<Cell>,
            () => new Node("Banner").Add<Banner>(),
            bannerIndexes: [2, 22],
            count: 60
        );

        Assert.Equal(60 * 200 + 2 * 290, list.Node.Height);
        // A banner moves only the items after its index. Item 2 stays at -(2 * 200 + 100) = -500,
        // item 3 moves to -(3 * 200 + 290 + 100) = -990, and items beyond 22 are moved by both
        // banners, 580 in all.
        Assert.Equal([-500, -990, -5280, -10680], new[] { 2, 3, 23, 50 }.Select(i => list.GetItemPosition(i).Y));
        Assert.Equal(-500, Assert.Single(banners).Node.LocalPosition.Y);
        // Banner cells are not kept for later: a plain binding destroys them.
        Bind<Cell>(3);
        Assert.True(banners[0].IsDestroyed);
    }

    [Fact]
    public void The_recommendation_comes_from_the_object_pool_and_follows_the_last_item()
    {
        var recommendation = stage.Box("MostPopular(Clone)", 1000, 96);
        // The list is never given this node, so it has to fetch it from the pool itself.
        ObjectPool.Instance.PutInPool(recommendation);

        list.BindItemsRenderHandleWithRecommend(Fill, Make<Cell>, count: 6, extraSlots: 1);

        Assert.Equal(6 * 200 + 96, list.Node.Height);
        // Items are numbered from 0, so position 6 is the extra slot right after the last of six
        // items, and the content grows by the node's own height of 96.
        Assert.Equal((true, list.GetItemPosition(6)), (recommendation.ActiveInScene, recommendation.LocalPosition));
    }

    private void Bind<T>(int count)
        where T : Cell, new() => list.BindItemsRenderHandle<T>(Fill, Make<T>, count);

    private void Fill(int index, Cell cell) => (cell.Item, fills) = (index, fills + 1);

    private T Make<T>()
        where T : Cell, new()
    {
        cellsMade++;
        return new Node("Cell").Add<T>();
    }

    private class Cell : UIComponent
    {
        /// <summary>
        /// Starts at -1, which is no valid index, so a cell that was never filled can't pass for
        /// item 0.
        /// </summary>
        public int Item { get; set; } = -1;
    }

    private sealed class RankingCell : Cell, IRankingRow
    {
        public bool ShowsPlayer => Item == PlayersItem;
    }
}
