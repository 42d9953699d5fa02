namespace Trellune.Foundation;

/// <summary>A song whose chart ships with the game.</summary>
public sealed class TableLocalMusicJson : ITableValue
{
    public int Id { get; set; }

    /// <summary>The file name that the catalogue gives, such as "EN076.json".</summary>
    public string Name { get; set; } = "";

    /// <summary>Address of the chart.</summary>
    public string LoadPath { get; set; } = "";

    /// <summary>The content packs that hold it, or "All".</summary>
    public string[] AALabel { get; set; } = [];
}

public sealed class TableListLocalMusicJson : Table<TableLocalMusicJson>;
