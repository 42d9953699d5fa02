namespace Trellune.Foundation;

/// <summary>A level of the music-power ladder.</summary>
public sealed class TableMusicPower : ITableValue
{
    /// <summary>The level, from 1.</summary>
    public int Id { get; set; }

    /// <summary>Points needed to complete the level.</summary>
    public int Exp { get; set; }

    /// <summary>Coins paid on completing it.</summary>
    public int AwardAmount { get; set; }
}

public sealed class TableListMusicPower : Table<TableMusicPower>;
