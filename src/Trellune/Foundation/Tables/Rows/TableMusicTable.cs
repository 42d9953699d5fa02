namespace Trellune.Foundation;

/// <summary>A song that ships with the game, named by its id.</summary>
public sealed class TableMusicTable : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
}

public sealed class TableListMusicTable : Table<TableMusicTable>;
