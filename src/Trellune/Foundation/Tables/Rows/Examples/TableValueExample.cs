/*
 * Holds a row with one column for each kind of value, and its table. An omitted number reads as 0
 * and an omitted flag as false, just like a cell that says so.
 */
namespace Trellune.Foundation;

/// <summary>Shows how each kind of single value is written.</summary>
public sealed class TableValueExample : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int IntValue { get; set; }
    public float FloatValue { get; set; }
    public bool BoolValue { get; set; }
    public string StringValue { get; set; } = "";
    public long LongValue { get; set; }
    public double DoubleValue { get; set; }
}

public sealed class TableListValueExample : Table<TableValueExample>;
