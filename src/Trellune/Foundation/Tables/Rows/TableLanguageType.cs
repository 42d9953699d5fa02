using System.Text.Json.Serialization;

namespace Trellune.Foundation;

/// <summary>A language that the game speaks.</summary>
public sealed class TableLanguageType : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string EnumName { get; set; } = "";

    /// <summary>The language's own name, as choosers show it.</summary>
    public string ShowName { get; set; } = "";

    [JsonIgnore]
    public EnumLanguageType Enum => (EnumLanguageType)Id;
}

public sealed class TableListLanguageType : Table<TableLanguageType>;
