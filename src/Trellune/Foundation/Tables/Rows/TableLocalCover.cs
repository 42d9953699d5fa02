namespace Trellune.Foundation;

/// <summary>A song whose cover ships with the game.</summary>
public sealed class TableLocalCover : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string LoadPath { get; set; } = "";
}

public sealed class TableListLocalCover : Table<TableLocalCover>;
