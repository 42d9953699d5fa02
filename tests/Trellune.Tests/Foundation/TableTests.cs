/*
 * Checks how TableHelper turns the exported table text into AllTables and how rows are then found
 * by index or by link. Ship puts a small hand-written table in place of the shipped asset, while
 * tests that skip it work on the real tables. Reading TableHelper.AllTables builds the tables on
 * demand, but the static GetLink does not, so a build has to come before it.
 */
using System.Text;
using System.Text.Json;
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class TableTests : IDisposable
{
    // Odd letter case, a member that no field matches, and an index that disagrees with the rows.
    private const string OneTable = """
        {"musicpower": {
          "data": [{"ID": 1, "exp": 100, "note": "x"}, {"ID": 2, "exp": 200}],
          "intKeys": {"id": {"1": 0, "7": 1}}
        }}
        """;

    private readonly TestWorld world = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(FileType.Json)]
    [InlineData(FileType.Base64)]
    public void Rows_are_found_through_the_exported_indexes_alone(FileType type)
    {
        Config.FileType = type;
        // The Base64 form wraps the UTF-8 bytes of the same JSON, so both file types must give
        // identical tables.
        Ship(type == FileType.Json ? OneTable : Convert.ToBase64String(Encoding.UTF8.GetBytes(OneTable)));

        var tables = TableHelper.AllTables;

        // The index sends id 7 to position 1, the row whose own ID is 2 and whose exp is 200.
        // Looking for id 2 fails below although such a row exists, because the rows themselves are
        // never searched.
        Assert.Equal(200, tables.FindTableMusicPowerById(7).Exp);
        Assert.False(tables.MusicPower.Has("id", 2));
        // Keys are typed: the text "1" is not found in an index of ints that holds 1.
        Assert.False(tables.MusicPower.Has("id", "1"));
        Assert.Throws<KeyNotFoundException>(() => tables.FindTableMusicPowerById(2));
        Assert.Throws<KeyNotFoundException>(() => tables.MusicPower["exp", 100]);
        // A table missing from the export is null, and asking it for a value through HasTableValue
        // gives false instead of an exception.
        Assert.Null(tables.SkinInfo);
        Assert.False(tables.HasTableValue("SkinInfo", "name", "DefaultSkin"));
    }

    [Fact]
    public void A_failed_build_is_tried_again_and_a_good_one_is_kept()
    {
        Ship("{ torn");
        Assert.Throws<JsonException>(() => TableHelper.AllTables);

        Ship(OneTable);
        var tables = TableHelper.AllTables;

        // The file is broken again, so a second build would throw; getting the same object shows
        // that none took place.
        Ship("{ torn");
        Assert.Same(tables, TableHelper.AllTables);
    }

    [Fact]
    public void The_shipped_tables_load_in_the_background_with_all_their_indexes()
    {
        world.Await(TableHelper.BuildAsync());

        // Has to stay ahead of the AllTables getter, which would build the tables itself and hide
        // a background build that did not finish its work.
        Assert.NotNull(AllTables.GetLink("SkinInfo", "id", 1));
        var tables = TableHelper.AllTables;
        Assert.Equal(16, tables.Database.Count);
        Assert.Same(tables.FindTableShopInfosByID(1), tables.FindTableShopInfosByProductId("package_starter"));
        Assert.Equal("Deutschland", tables.FindTableLanguageByName("DE").In(EnumLanguageType.German));
        Assert.Equal("Two\nlines", tables.FindTableValueExampleById(2).StringValue);
        Assert.Equal(EnumExampleType.Belt, tables.FindTableLinkExampleById(1).EnumExample?.Enum);
    }

    [Fact]
    public void Links_need_built_tables_and_lead_nowhere_when_blank_or_of_another_type()
    {
        string?[] keys = ["belt", " ", null, "weapon"];
        // The blank key makes no difference here: missing tables are reported before the key is
        // looked at.
        var early = Assert.Throws<InvalidOperationException>(() => AllTables.GetLink("enumExample", "name", ""));
        Assert.Equal("未构建AllTable实例", early.Message);

        TableHelper.Build();

        // The result has one entry for each key, in the order of the keys, with null for the blank
        // and the null one.
        Assert.Equal(
            [4, null, null, 1],
            AllTables.GetLink<TableEnumExample>("enumExample", "name", keys).Select(row => row?.Id)
        );
        // The row with id 1 exists but is not a TableSkinInfo, so it comes back as null, unlike an
        // unknown key, which throws.
        Assert.Null(Assert.Single(AllTables.GetLink<TableSkinInfo>("enumExample", "id", [1])));
        Assert.Throws<KeyNotFoundException>(() => AllTables.GetLink("enumExample", "name", "hat"));
    }

    [Fact]
    public void Tables_cannot_be_loaded_by_address()
    {
        Config.LoadMode = LoadMode.AssetAddress;

        Assert.Throws<InvalidOperationException>(TableHelper.Build);
        Assert.Throws<InvalidOperationException>(() => world.Await(TableHelper.BuildAsync()));
    }

    /// <summary>
    /// Overwrites the same file and registers it under the asset name that the build reads, so the
    /// next build sees the new text.
    /// </summary>
    private void Ship(string text)
    {
        File.WriteAllText(folder["tables.json"], text);
        Assets.RegisterFile("TableTool/allInOne", folder["tables.json"]);
    }
}
