/*
 * Checks the shipped tables, reached through the static TableHelper.AllTables, for the numbering,
 * prices and names that the game relies on. Each test runs inside a TestWorld of its own, which
 * Dispose ends.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>What the game takes for granted about the design data.</summary>
public sealed class ShippedTableTests : IDisposable
{
    private readonly TestWorld world = new();

    private static AllTables Tables => TableHelper.AllTables;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Tiers_and_levels_are_numbered_without_gaps()
    {
        var tiers = Tables.PVPConfig.Data;
        var levels = Tables.MusicPower.Data;

        // A tier's id is also its index, from 0; the levels further down count from 1.
        Assert.Equal(Enumerable.Range(0, tiers.Length), tiers.Select(tier => tier.Id));
        // Pairs each tier with the next one, so cup counts must rise strictly; two equal ones
        // fail.
        Assert.All(tiers.Zip(tiers[1..]), pair => Assert.True(pair.First.CupCount < pair.Second.CupCount));
        Assert.All(tiers, tier => Assert.Equal(3, tier.Top3awards.Length));
        Assert.Equal(Enumerable.Range(1, levels.Length), levels.Select(level => level.Id));
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("skinFragment")]
    public void A_currency_group_fills_the_three_cards_of_its_offer(string group)
    {
        var products = Tables.ShopInfos.Data.Where(product => product.GroupName == group).ToList();

        Assert.True(products.Count >= 3);
        // The first product of the group is the free one, so its place in the table matters.
        Assert.Equal((0, 0), (products[0].Price, products[0].OriginalPrice));
        Assert.All(products[1..], product => Assert.InRange(product.Price, 1, product.OriginalPrice));
    }

    [Fact]
    public void Every_player_of_the_name_pool_has_a_shipped_avatar_and_flag()
    {
        var file = BillboardData.Parser.ParseFrom(Assets.Resource<byte[]>("billboardData"));
        var players = file.TotalBillboard.UserRecordList;

        Assert.True(players.DistinctBy(player => player.UserName).Count() >= 300);
        Assert.All(players, player => Assert.True(Tables.MusicTable.Has("name", player.Head)));
        // Works both ways: a player without a flag fails, and so does a flag that no player uses,
        // except Aearth.
        Assert.Equal(
            players.Select(player => player.Country).Append("Aearth").ToHashSet(),
            Assets.Resources<Sprite>("国旗/").Select(flag => flag.Name).ToHashSet()
        );
    }
}
