namespace Trellune.Foundation;

/// <summary>What the tables' static entry points keep for the length of a run.</summary>
internal sealed class TableState
{
    public static TableState Current => World.Current.Shared<TableState>();

    /// <summary>The tables that <see cref="TableHelper"/> hands out.</summary>
    public AllTables? Built { get; set; }

    /// <summary>The tables that were initialised last.</summary>
    public AllTables? LinkTarget { get; set; }

    public LoadMode LoadMode { get; set; }
    public FileType FileType { get; set; }
    public string Address { get; set; } = "";
}
