/*
 * Holds a row with two record columns, and its table. Both records start as new objects, so a row
 * that omits them has no null there.
 */
namespace Trellune.Foundation;

/// <summary>Shows cells that hold records.</summary>
public sealed class TableObjectExample : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public TableItemVector3 Vector3 { get; set; } = new();
    public TableItemVector3Array Vector3Array { get; set; } = new();
}

public sealed class TableListObjectExample : Table<TableObjectExample>;
