namespace Trellune.Foundation;

/// <summary>A song whose audio ships with the game.</summary>
public sealed class TableLocalClip : ITableValue
{
    public int Id { get; set; }

    /// <summary>The file name that the catalogue gives, such as "EN076.ogg".</summary>
    public string Name { get; set; } = "";

    /// <summary>Address of the audio.</summary>
    public string LoadPath { get; set; } = "";

    /// <summary>The content packs that hold it, or "All".</summary>
    public string[] AALabel { get; set; } = [];
}

public sealed class TableListLocalClip : Table<TableLocalClip>;
