/*
 * Keeps each link as the text of its cell and looks the row up at every read, through the tables
 * that are the link target at that moment. A blank cell gives null.
 */
using System.Text.Json.Serialization;

namespace Trellune.Foundation;

/// <summary>Shows cells that name a row of another table.</summary>
public sealed class TableLinkExample : ITableValue
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>
    /// The JSON name belongs to the text; the property of that name is ignored by the serializer,
    /// so the two don't collide.
    /// </summary>
    [JsonPropertyName("ValueExample")]
    public string ValueExampleLink { get; set; } = "";

    [JsonPropertyName("ArrayExample")]
    public string ArrayExampleLink { get; set; } = "";

    [JsonPropertyName("EnumExample")]
    public string EnumExampleLink { get; set; } = "";

    [JsonIgnore]
    public TableValueExample? ValueExample =>
        AllTables.GetLink<TableValueExample>("valueExample", "name", ValueExampleLink);

    [JsonIgnore]
    public TableArrayExample? ArrayExample =>
        AllTables.GetLink<TableArrayExample>("arrayExample", "name", ArrayExampleLink);

    [JsonIgnore]
    public TableEnumExample? EnumExample => AllTables.GetLink<TableEnumExample>("enumExample", "name", EnumExampleLink);
}

public sealed class TableListLinkExample : Table<TableLinkExample>;
