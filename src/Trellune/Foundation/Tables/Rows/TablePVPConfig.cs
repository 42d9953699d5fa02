namespace Trellune.Foundation;

/// <summary>A race tier.</summary>
public sealed class TablePVPConfig : ITableValue
{
    /// <summary>Position of the tier; 0 is the lowest.</summary>
    public int Id { get; set; }

    /// <summary>Text key of the tier's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Cups needed to reach the tier.</summary>
    public int CupCount { get; set; }

    /// <summary>Coins for first, second and third place.</summary>
    public int[] Top3awards { get; set; } = [];

    /// <summary>Coins paid on reaching the tier.</summary>
    public int Award { get; set; }

    /// <summary>Spacing of checkpoints as a fraction of a segment's length.</summary>
    public float SongProgress { get; set; }

    /// <summary>Least that a checkpoint adds to an opponent's failure rate.</summary>
    public float MinRate { get; set; }

    /// <summary>Most that a checkpoint adds to an opponent's failure rate.</summary>
    public float MaxRate { get; set; }
}

public sealed class TableListPVPConfig : Table<TablePVPConfig>;
