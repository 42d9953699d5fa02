/*
 * Finds a row by one column through the typed table properties, so a caller gets the row's own
 * class with no cast. Each method hands a column name and a key to its table's indexer and adds no
 * check or default of its own. The table itself must have been in the exported text: otherwise its
 * property is still null and the call throws NullReferenceException, not KeyNotFoundException.
 */
namespace Trellune.Foundation;

// Each of these throws KeyNotFoundException for an absent key: ask the table's Has first.
public sealed partial class AllTables
{
    /// <summary>
    /// The id goes in as a number here, but ITable.Has takes its key as text: to check id 7 first,
    /// ask Has("id", "7").
    /// </summary>
    public TableAALabel FindTableAALabelById(int id) => AALabel["id", id];

    public TableAALabel FindTableAALabelByName(string name) => AALabel["name", name];

    public TablePVPConfig FindTablePVPConfigById(int id) => PVPConfig["id", id];

    public TablePVPConfig FindTablePVPConfigByName(string name) => PVPConfig["name", name];

    /// <summary>
    /// The column is passed as "ID" for this table, where the other id lookups pass "id".
    /// </summary>
    public TableShopInfos FindTableShopInfosByID(int id) => ShopInfos["ID", id];

    /// <summary>
    /// Looks in the productId column; this table has no lookup by name here.
    /// </summary>
    public TableShopInfos FindTableShopInfosByProductId(string productId) => ShopInfos["productId", productId];

    public TableLocalClip FindTableLocalClipById(int id) => localClip["id", id];

    public TableLocalClip FindTableLocalClipByName(string name) => localClip["name", name];

    public TableLocalCover FindTableLocalCoverById(int id) => localCover["id", id];

    public TableLocalCover FindTableLocalCoverByName(string name) => localCover["name", name];

    public TableLocalMusicJson FindTableLocalMusicJsonById(int id) => localMusicJson["id", id];

    public TableLocalMusicJson FindTableLocalMusicJsonByName(string name) => localMusicJson["name", name];

    public TableMusicTable FindTableMusicTableById(int id) => MusicTable["id", id];

    public TableMusicTable FindTableMusicTableByName(string name) => MusicTable["name", name];

    /// <summary>
    /// Rows of this table are found by id alone.
    /// </summary>
    public TableMusicPower FindTableMusicPowerById(int id) => MusicPower["id", id];

    public TableSkinInfo FindTableSkinInfoById(int id) => SkinInfo["id", id];

    public TableSkinInfo FindTableSkinInfoByName(string name) => SkinInfo["name", name];

    public TableValueExample FindTableValueExampleById(int id) => valueExample["id", id];

    public TableValueExample FindTableValueExampleByName(string name) => valueExample["name", name];

    public TableArrayExample FindTableArrayExampleById(int id) => arrayExample["id", id];

    public TableArrayExample FindTableArrayExampleByName(string name) => arrayExample["name", name];

    public TableEnumExample FindTableEnumExampleById(int id) => enumExample["id", id];

    public TableEnumExample FindTableEnumExampleByName(string name) => enumExample["name", name];

    public TableLinkExample FindTableLinkExampleById(int id) => linkExample["id", id];

    public TableLinkExample FindTableLinkExampleByName(string name) => linkExample["name", name];

    public TableObjectExample FindTableObjectExampleById(int id) => objectExample["id", id];

    public TableObjectExample FindTableObjectExampleByName(string name) => objectExample["name", name];

    public TableLanguageType FindTableLanguageTypeById(int id) => languageType["id", id];

    public TableLanguageType FindTableLanguageTypeByName(string name) => languageType["name", name];

    public TableLanguage FindTableLanguageById(int id) => language["id", id];

    public TableLanguage FindTableLanguageByName(string name) => language["name", name];
}
