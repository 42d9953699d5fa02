/*
 * Turns the exported JSON into typed tables and also makes them reachable by name. Build
 * deserializes the text, then Initialize publishes the instance as the link target and registers
 * each table in Database while working out IsWhole. Typed callers use the properties, and links
 * and other lookups by name go through Database, which holds the same table objects.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trellune.Foundation;

/// <summary>
/// The game's design data, as exported from <c>content/tables</c> and <c>content/texts</c>. Reached
/// through <see cref="TableHelper.AllTables"/>.
/// </summary>
public sealed partial class AllTables
{
    /// <summary>
    /// Stays null when the JSON lacks the table. Replacing a table after Initialize leaves the
    /// earlier one in Database, so links would still lead to that.
    /// </summary>
    public TableListAALabel AALabel { get; set; } = null!;
    public TableListPVPConfig PVPConfig { get; set; } = null!;
    public TableListShopInfos ShopInfos { get; set; } = null!;
    public TableListLocalClip localClip { get; set; } = null!;
    public TableListLocalCover localCover { get; set; } = null!;
    public TableListLocalMusicJson localMusicJson { get; set; } = null!;
    public TableListMusicTable MusicTable { get; set; } = null!;
    public TableListMusicPower MusicPower { get; set; } = null!;
    public TableListSkinInfo SkinInfo { get; set; } = null!;
    public TableListValueExample valueExample { get; set; } = null!;
    public TableListArrayExample arrayExample { get; set; } = null!;
    public TableListEnumExample enumExample { get; set; } = null!;
    public TableListLinkExample linkExample { get; set; } = null!;
    public TableListObjectExample objectExample { get; set; } = null!;
    public TableListLanguageType languageType { get; set; } = null!;
    public TableListLanguage language { get; set; } = null!;

    /// <summary>The tables by name. A table that the exported text lacks has no entry.</summary>
    [JsonIgnore]
    public Dictionary<string, ITable> Database { get; } = [];

    /// <summary>No table is missing or damaged.</summary>
    internal bool IsWhole { get; private set; } = true;

    /// <summary>
    /// JSON that is just the word null deserializes to no object and throws, as malformed text
    /// does. Missing tables don't throw: they only clear IsWhole.
    /// </summary>
    public static AllTables Build(string json)
    {
        var tables =
            JsonSerializer.Deserialize(json, TableJson.Default.AllTables)
            ?? throw new JsonException("The exported tables are empty.");
        tables.Initialize();
        return tables;
    }

    /// <summary>Fills <see cref="Database"/> and makes these the tables that links lead to.</summary>
    public void Initialize()
    {
        // Links lead here from now on, even when some tables turn out to be missing or damaged.
        TableState.Current.LinkTarget = this;
        // The names come from the properties and their case counts: "localClip" is found,
        // "LocalClip" is not. Renaming a property changes its name here, and the names written out
        // in link calls must follow. A new table needs its own line here, or links can't reach it.
        Register(nameof(AALabel), AALabel);
        Register(nameof(PVPConfig), PVPConfig);
        Register(nameof(ShopInfos), ShopInfos);
        Register(nameof(localClip), localClip);
        Register(nameof(localCover), localCover);
        Register(nameof(localMusicJson), localMusicJson);
        Register(nameof(MusicTable), MusicTable);
        Register(nameof(MusicPower), MusicPower);
        Register(nameof(SkinInfo), SkinInfo);
        Register(nameof(valueExample), valueExample);
        Register(nameof(arrayExample), arrayExample);
        Register(nameof(enumExample), enumExample);
        Register(nameof(linkExample), linkExample);
        Register(nameof(objectExample), objectExample);
        Register(nameof(languageType), languageType);
        Register(nameof(language), language);
    }

    public ITable GetTable(string table) => Database[table];

    public bool HasTable(string table) => Database.ContainsKey(table);

    /// <summary>
    /// Answers false for an unknown table as well as for an unknown key, where GetTableValue throws
    /// for an unknown table.
    /// </summary>
    public bool HasTableValue(string table, string column, string key) =>
        Database.TryGetValue(table, out var found) && found.Has(column, key);

    public ITableValue GetTableValue(string table, string column, string key) => GetTable(table).Get(column, key);

    public ITableValue GetTableValue(string table, string column, int key) => GetTable(table).Get(column, key);

    private void Register(string name, ITable? table)
    {
        // One bad table is enough, and a later good one can't undo it. If only localClip is
        // missing, IsWhole ends false and Database holds the other 15 tables. A damaged table is
        // still registered.
        IsWhole &= table is { IsWhole: true };
        if (table != null)
            Database[name] = table;
    }
}
