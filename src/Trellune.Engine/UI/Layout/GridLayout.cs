namespace Trellune.Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Canvas units. Keeps a rounding error from costing a column that fits exactly.</summary>
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 is as many as fit the width.</summary>
    public int Columns { get; set; }

    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Layout.X) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));

    private protected override float Measure(List<Node> children, int axis)
    {
        var columns = ColumnCount;
        var cells = axis == Layout.X ? Math.Min(columns, children.Count) : (children.Count + columns - 1) / columns;
        return cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
    }

    private protected override void Arrange(List<Node> children, int axis, float room)
    {
        var columns = ColumnCount;
        var lead = Lead(axis, room - Measure(children, axis));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == Layout.X ? i % columns : i / columns;
            Place(i, axis, lead + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }
}
