/*
 * Holds a row with an array column for each of six element types, and its table. Arrays start
 * empty, so a column the JSON omits reads as empty, not null.
 */
namespace Trellune.Foundation;

/// <summary>Shows how each kind of array is written.</summary>
public sealed class TableArrayExample : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int[] IntArray { get; set; } = [];
    public float[] FloatArray { get; set; } = [];
    public bool[] BoolArray { get; set; } = [];
    public string[] StringArray { get; set; } = [];
    public long[] LongArray { get; set; } = [];
    public double[] DoubleArray { get; set; } = [];
}

public sealed class TableListArrayExample : Table<TableArrayExample>;
