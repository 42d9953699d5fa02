/*
 * Holds pairs of whole numbers, and an object that wraps an array of them.
 */
namespace Trellune.Foundation;

public sealed class TableItemVector2
{
    public int X { get; set; }
    public int Y { get; set; }
}

public sealed class TableItemVector2Array
{
    public TableItemVector2[] Vector2 { get; set; } = [];
}
