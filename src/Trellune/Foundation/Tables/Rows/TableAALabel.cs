namespace Trellune.Foundation;

/// <summary>A regional content pack.</summary>
public sealed class TableAALabel : ITableValue
{
    public int Id { get; set; }

    /// <summary>The pack's region label, such as "BR".</summary>
    public string Name { get; set; } = "";

    /// <summary>Address of a text that is present only when the pack is installed.</summary>
    public string LoadPath { get; set; } = "";

    /// <summary>The default song order: ids joined with commas.</summary>
    public string Order { get; set; } = "";
}

public sealed class TableListAALabel : Table<TableAALabel>;
