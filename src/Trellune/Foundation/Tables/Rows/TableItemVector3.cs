/*
 * Holds triples of floats, and an object that wraps an array of them, empty by default.
 */
namespace Trellune.Foundation;

public sealed class TableItemVector3
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Z { get; set; }
}

public sealed class TableItemVector3Array
{
    public TableItemVector3[] Vector3 { get; set; } = [];
}
