using System.Text.Json.Serialization;

namespace Trellune.Foundation;

/// <summary>Shows a table whose ids are the values of an enumeration.</summary>
public sealed class TableEnumExample : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string EnumName { get; set; } = "";

    [JsonIgnore]
    public EnumExampleType Enum => (EnumExampleType)Id;
}

public sealed class TableListEnumExample : Table<TableEnumExample>;
