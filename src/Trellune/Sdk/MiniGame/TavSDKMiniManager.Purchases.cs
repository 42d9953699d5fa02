/*
 * Creates orders on the publisher's server and reports finished platform payments to it. pay
 * refreshes the login and goes on to createOrder, which hands the order's JSON to OnOrderSuccess
 * and keeps the purchase in tAVPayParams. After the platform's payment, wxPay or tiktokPay sends
 * the order id to its callback address through ReportPayment. That tells the bridge the result and
 * passes the kept purchase to the analytics.
 */
namespace Trellune.Sdk;

public sealed partial class TavSDKMiniManager
{
    private const long CentsPerUnit = 100;

    /// <summary>The purchase whose order was created last.</summary>
    public TAVPayParams? tAVPayParams;

    /// <summary>Takes the order's data as JSON; the bridge starts the platform's payment from it.</summary>
    public Action<string>? OnOrderSuccess;
    /// <summary>
    /// Called when the refresh gets no answer, or when the order is refused, malformed or
    /// unanswered.
    /// </summary>
    public Action? OnOrderFail;

    /// <summary>Refreshes the login, then creates the order.</summary>
    public void pay(TAVPayParams payParams)
    {
        const string step = "loginTavToken";
        Announce(step);
        var form = new WebForm { ["tavsdkToken"] = Config.token, ["userId"] = Config.userId };
        // The refresh's answer is logged but not examined: any answer leads on to createOrder, and
        // only a network error ends in OrderFailed.
        Http.HttpRequestPost(Http.refToeknApi, form, Receive(step, _ => createOrder(payParams), OrderFailed));
    }

    public void createOrder(TAVPayParams payParams)
    {
        Announce(nameof(createOrder), ">" + VelJson.ToJson(payParams));
        // The id and the JSON are both read before Created runs, so an answer without "orderId"
        // ends in OrderFailed and leaves the kept purchase as it was.
        Http.HttpRequestPost(
            Http.payApi,
            OrderForm(payParams),
            Expect(nameof(createOrder), answer => (answer.Required("orderId"), answer.DataJson), Created, OrderFailed)
        );

        // The order id is written into the caller's own object, which is then kept, so later
        // changes to that object also show in what the analytics receive.
        void Created((string Id, string Json) order)
        {
            OnOrderSuccess?.Invoke(order.Json);
            payParams.orderId = order.Id;
            tAVPayParams = payParams;
        }
    }

    public void wxPay(string productId, string orderId) =>
        ReportPayment(nameof(wxPay), Http.wxPay, "outTradeNo", productId, orderId);

    public void tiktokPay(string productId, string orderId) =>
        ReportPayment(nameof(tiktokPay), Http.tiktokPay, "customId", productId, orderId);

    private static WebForm OrderForm(TAVPayParams payParams)
    {
        // The amount is in cents, and a buyNum of 0 counts as one: a price of 6 gives 600 with
        // buyNum 0 and 1800 with buyNum 3.
        var form = new WebForm
        {
            ["channelId"] = Config.channelId,
            ["gameVersion"] = Config.gameVersion,
            ["gameId"] = Config.gameId,
            ["sdkVersionCode"] = Config.sdkVersionCode,
            ["productId"] = payParams.productId,
            ["productName"] = payParams.productName,
            ["productDesc"] = payParams.productDesc,
            ["orderMoney"] = CentsPerUnit * payParams.price * (payParams.buyNum == 0 ? 1 : payParams.buyNum),
        };
        // From here on, an unset field is left out of the form; those above are sent even when
        // empty.
        form.AddIfSet("extension", payParams.extension);
        form.AddIfSet("roleId", payParams.roleId);
        form.AddIfSet("roleLevel", payParams.roleLevel);
        form.AddIfSet("roleName", payParams.roleName);
        form.AddIfSet("serverId", payParams.serverId);
        form.AddIfSet("serverName", payParams.serverName);
        form.AddIfSet("vip", payParams.vip);
        return form;
    }

    private void OrderFailed() => OnOrderFail?.Invoke();

    /// <summary>
    /// The two platforms differ only in the address and in the name of the order's field. The
    /// product id is not sent; it is only logged and handed back with the result.
    /// </summary>
    private void ReportPayment(string step, string url, string orderField, string productId, string orderId)
    {
        Announce(step, $">{productId}=={orderId}");
        Http.HttpRequestPost(
            url,
            new WebForm { [orderField] = orderId },
            Expect(step, answer => answer, _ => Paid(), () => Report(TavSDKInterface.PayFailed))
        );

        void Paid()
        {
            // Success is passed on only for an online game, whereas a failure is reported for any
            // game.
            if (!Config.onlineGame)
                return;
            Report(TavSDKInterface.PaySucceeded);
            // Null until an order has been created; the bridge still gets its result then, and
            // only the analytics are skipped.
            if (tAVPayParams is not null)
                AnalyticsManager.Instance.Pay(tAVPayParams);
        }

        void Report(int code) => Bridge.OnPayResult?.Invoke(code, productId, orderId);
    }
}
