/*
 * Follows a purchase from the shop to its outcome: cancelled, confirmed, reported again by the
 * store, or impossible on the channel. Buy marks the product as under way in ShopManager and calls
 * SdkHelper.Pay. The outcome then comes from the test game or from a scripted host, which also
 * records what is sent back. Shop.productId is the state that matters throughout: it names the
 * purchase under way and is empty when the shop is free.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;
using Trellune.Templates;

namespace Trellune.Tests;

public sealed class PayResultTests
{
    /// <summary>
    /// Row and Product must stand for the same item: Pay takes the row, while results are matched
    /// by product id.
    /// </summary>
    private const int Row = 5;
    private const string Product = "coin_2500";
    private const string Sale = "in_app_product";

    private static ShopManager Shop => ShopManager.Instance;

    [Theory]
    [InlineData("Android_Light")]
    [InlineData("Tav")]
    public void A_cancelled_purchase_frees_the_shop_and_a_confirmed_one_is_handed_over(string channel)
    {
        using var game = TestGame.Bare(new() { Channel = channel });
        // Puts a probe in place of the award screen so that the argument it was opened with can be
        // read.
        Assets.Register(ViewNames.GetAward, () => Screen.Build(Layers.Reward, _ => new AwardProbe()).Node);

        Buy();
        game.CancelPurchase();
        Assert.Equal("", Shop.productId);
        Assert.Empty(game.EventsNamed(Sale));

        Buy();
        game.ConfirmPurchase();

        var sale = Assert.Single(game.EventsNamed(Sale));
        Assert.Equal((Product, "1.99", Device.Id), (sale["pro_id"], sale["pro_pric"], sale["user_id"]));
        Assert.Equal("", Shop.productId);
        Assert.Equal(channel == "Android_Light", Shop.ProductInfos.ContainsKey(Product));
        Assert.Equal(new StringArg(Product), game.WaitFor<AwardProbe>(ViewNames.GetAward).Shown);
    }

    [Fact]
    public void Only_the_first_success_of_the_purchase_under_way_is_granted()
    {
        using var game = TestGame.Bare();
        var host = new ScriptedHost();
        TavSDKManager.Instance.IsLogin = true;
        // In these reports payResult 0 is a success, and 2 leaves the purchase open.
        void Report(int code, string product, string order) =>
            host.Answer(5, $$"""{"payResult":{{code}},"productId":"{{product}}","orderId":"{{order}}"}""");

        Report(0, Product, "unasked");
        Buy();
        // The command carries the whole number 1, although the sale event in the first test gives
        // 1.99 for this product.
        Assert.Contains("\"price\":1,", host.Commands[^1].Message);
        Report(0, Product, "first");
        Assert.Equal((7, "first"), host.Commands[^1]);
        Report(0, Product, "first");
        // With a new purchase of the same product under way, the old order id must not pay for it.
        // It is only acknowledged again, and another product or an undecided result doesn't end
        // the purchase either.
        Buy();
        Report(0, Product, "first");
        Report(0, "coin_4000", "other");
        Report(2, Product, "undecided");

        Assert.Contains("\"order_id\":\"first\"", Assert.Single(host.Events, report => report.Contains(Sale)));
        Assert.Equal(Product, Shop.productId);
        // The store hears of a delivery only for the order that was handed over, as often as it reports it.
        Assert.Equal(
            ["first", "first", "first"],
            host.Commands.Where(command => command.Code == 7).Select(c => c.Message)
        );
        // These are the successes reported as "unasked" and "other", which were neither granted
        // nor acknowledged.
        Assert.Equal(2, game.Errors.Count(line => line.Contains("not handed over")));
    }

    [Fact]
    public void A_granted_order_without_an_id_is_acknowledged_to_the_store()
    {
        using var game = TestGame.Bare();
        var host = new ScriptedHost();
        TavSDKManager.Instance.IsLogin = true;

        Buy();
        // An empty id is no reason to refuse the grant; it is acknowledged with an equally empty
        // message.
        host.Answer(5, $$"""{"payResult":0,"productId":"{{Product}}","orderId":""}""");

        Assert.Single(host.Events, report => report.Contains(Sale));
        Assert.Equal((7, ""), host.Commands[^1]);
        Assert.DoesNotContain(game.Errors, line => line.Contains("not handed over"));
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("IOS_PEMB_Sea")]
    public void A_channel_without_a_store_does_not_lock_the_shop(string channel)
    {
        using var game = TestGame.Bare(new() { Channel = channel });

        Buy();

        Assert.Equal("", Shop.productId);
    }

    private static void Buy()
    {
        // Must precede Pay, which on a channel without a store clears the id before it returns.
        // Set afterwards, it would leave the shop locked.
        Shop.productId = Product;
        SdkHelper.Pay(Row);
    }

    private sealed class AwardProbe : UIView
    {
        public IArg? Shown { get; private set; }

        public override void OnShow(IArg? arg)
        {
            base.OnShow(arg);
            Shown = arg;
        }
    }
}
