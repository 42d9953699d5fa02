/*
 * Checks what a shop card shows for its price, its struck-out original price and its discount.
 * Each case rewrites one table row and the store's product entry before the shop opens, then reads
 * the labels that are visible on the card.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class ShopCardTests
{
    /// <summary>
    /// The discount is one minus price over original, so 800 of 1000 gives 20, and an original of 0
    /// or equal to the price gives none. When the store sends its own text, the original is scaled
    /// from that amount in the same number format: 5 of 10 turns "4,99 €" into "9,98". Text without
    /// a number, such as "gratis", stands alone but keeps the discount.
    /// </summary>
    [Theory]
    [InlineData(1, 800, 1000, null, "<sprite name=coin> 1000|800", "20")]
    [InlineData(1, 800, 800, null, "<sprite name=coin> 800", null)]
    [InlineData(1, 800, 0, null, "<sprite name=coin> 800", null)]
    [InlineData(0, 4.99f, 9.98f, null, "USD 9.98|4.99", "50")]
    [InlineData(0, 4.99f, 9.98f, "$4.99", "9.98|$4.99", "50")]
    [InlineData(0, 4.99f, 0, "$4.99", "$4.99", null)]
    [InlineData(0, 5, 10, "4,99 €", "9,98|4,99 €", "50")]
    [InlineData(0, 5, 10, "¥6", "12|¥6", "50")]
    [InlineData(0, 5, 10, "₩1,200", "2400|₩1,200", "50")]
    [InlineData(0, 5, 10, "1.234,50 kr", "2469,00|1.234,50 kr", "50")]
    [InlineData(0, 5, 10, "gratis", "gratis", "50")]
    public void A_card_shows_a_sensible_price(
        int costType,
        float price,
        float original,
        string? storeText,
        string shown,
        string? percentOff
    )
    {
        using var game = TestGame.Bare();
        var row = TableHelper.AllTables.FindTableShopInfosByProductId("coin_2500");
        (row.CostType, row.Price, row.OriginalPrice) = (costType, price, original);
        ShopManager.Instance.ProductInfos.Clear();
        if (storeText is not null)
            ShopManager.Instance.ProductInfos[row.ProductId] = new ProductInfo { price = storeText };

        var card = game.Open<ShopView>(ViewNames.Shop).infos[row.ProductId];

        var labels = game.VisibleLabels();
        // Joining the visible labels with a bar also proves that no other label appears in the
        // price tag.
        Assert.Equal(
            shown,
            string.Join('|', labels.Where(label => label.Node.IsWithin(card.priceTag.Node)).Select(label => label.Text))
        );
        Assert.Equal(percentOff, labels.Find(label => label == card.discountNum)?.Text);
    }

    [Fact]
    public void The_cards_follow_a_change_of_language()
    {
        using var game = TestGame.Bare();
        var card = game.Open<ShopView>(ViewNames.Shop).infos["coin_daily"];

        game.Manager.languageManager.Choose("Deutsch");

        Assert.Equal("Gratis", card.price.Text);
    }
}
