/*
 * Drives the mini-game SDK manager, its HTTP helper and its analytics bridge against a loopback
 * server, and checks the requests, callbacks and log lines that result. The constructor points the
 * publisher and attribution hosts at that server and wires the callbacks and the analytics to one
 * list. A test first scripts the server's answers, then calls a step and runs the world for a
 * moment, because replies arrive only as it runs. It then compares the list, the requests and the
 * log. Configuration lives in singletons that the constructor fills, so tests change them before
 * the call under test.
 */
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class MiniGameServerTests : IDisposable
{
    private const string Api = "/api/tavlin-tavsdk-server";
    private const string LoginPath = Api + "/mobile/login/getMiniToken";
    private const string RefreshPath = Api + "/mobile/login/loginTavToken";
    private const string OrderPath = Api + "/mobile/pay/getOrderId";
    private const string AdPath = "/api/tavlin-tavsdk-advert/mobile/advert/downAdConfigure";
    /// <summary>
    /// The quotes, the space and the ampersand make form encoding visible. Secrets in the test data
    /// carry the word SECRET, so one search of the log finds a leak.
    /// </summary>
    private const string Payload = """{"code":"SECRET a&b"}""";
    private const string Account = """
        {"token":"SECRET-token","userId":77,"nickName":"Mira","extension":"open1","channelUserId":"chan1"}
        """;
    private const string AdConfig = """
        {"advertSwitch":true,"adSwitch":{"customSwitch":true},"adReturnKeyControl":{"returnKeySwitch":true}}
        """;

    private readonly LoopbackServer server = new();
    private readonly TestWorld world;
    /// <summary>
    /// Callbacks and recorded analytics share this list, so the order between them can be checked
    /// too.
    /// </summary>
    private readonly List<string> heard = [];

    public MiniGameServerTests()
    {
        // The server is a field initialiser and so already exists here, which lets its address go
        // into the settings while the world is built.
        world = new(
            new()
            {
                EditSettings = all =>
                    (all["sdkServers"]!["publisherHost"], all["sdkServers"]!["attributionHost"]) = (
                        server.Url(),
                        server.Url("/attribution/")
                    ),
            }
        );
        var bridge = TavSDKManager._tavSDKInterface;
        bridge.OnLoginSuccess = _ => heard.Add("logged in");
        bridge.OnLoginFail = () => heard.Add("login failed");
        bridge.OnPayResult = (code, product, order) => heard.Add($"pay {code} {product} {order}");
        Mini.OnOrderSuccess = heard.Add;
        Mini.OnOrderFail = () => heard.Add("order failed");
        AnalyticsManager.analyticsInterface = new RecordedAnalytics(heard);
        (Config.channelId, Config.gameId, Config.onlineGame) = (12, 5, true);
    }

    private static TavSDKMiniManager Mini => TavSDKMiniManager.Instance;
    private static MiniSDKConfig Config => MiniSDKConfig.Instance;

    /// <summary>
    /// Evaluated anew at each enumeration, so it shows the requests received up to the assertion. A
    /// request without a body ends in a space, as the advert request does.
    /// </summary>
    private IEnumerable<string> Sent => server.Requests.Select(request => $"{request.Target} {request.Text}");

    public void Dispose()
    {
        // The world goes first, while the server it talks to is still listening.
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_login_leads_on_to_the_adverts_and_the_attribution_and_logs_no_secret()
    {
        var track = MiniTtrackConfig.Instance;
        (track.trackSwitch, track.trackChannelId, track.trackAppKey, track.trackParams) = (
            true,
            "100177",
            "SECRET-key",
            "c=1"
        );
        server.Serve(LoginPath, Success(Account));
        server.Serve(AdPath, Success(AdConfig));
        server.Serve(
            "/attribution/track/mobile/activateMulti",
            Success("""{"deviceSource":"ad","trackDeviceId":"d9","trackToken":"SECRET-track"}""")
        );
        // Answers the two attribution routes not served above. The reply repeats the payload
        // plain, JSON-escaped and with the token, so the log check below also covers secrets that
        // come back in an unknown body.
        server.Otherwise = _ => ServerReply.Ok($"unknown {Payload} {VelJson.ToJson(Payload)} SECRET-token");

        Mini.login(Payload);
        world.Run(0.5);

        Assert.Equal(["logged in", "analytics login"], heard);
        Assert.True(TavSDKManager.Instance.IsLogin && NuvControl.Instance.customSwitch);
        Assert.Equal(("Mira", "open1", "SECRET-track"), (Config.nickName, Config.openId, track.trackToken));
        // Adverts and attribution both follow the login, and a set leaves their relative order
        // open. In the login form the space becomes + and the ampersand %26, so the payload stays
        // one field. The expected gameAppId 1001 matches the first four characters of the channel
        // id 100177.
        Assert.Equal(
            new HashSet<string>
            {
                LoginPath
                    + " channelId=12&extension=%7B%22code%22%3A%22SECRET+a%26b%22%7D&gameVersion=1.0.0&sdkVersionCode=0",
                AdPath + "?channelId=12&gameVersion=1.0.0 ",
                "/attribution/track/link/100177 trackParams=c%3D1&openId=chan1",
                "/attribution/track/mobile/activateMulti trackChannelId=100177&gameAppId=1001&osType=3&sign=56347A969926CC3E56E6BD64ED772C37",
                Api
                    + "/mobile/reportUserAscribeTrack channelId=12&deviceSource=ad&trackChannelId=100177&trackDeviceId=d9&userId=77",
            },
            [.. Sent]
        );
        // Login goes out without a token, and the four later requests carry the one it returned.
        // The list also fixes the number of requests at five, which the set above can't do because
        // it merges duplicates.
        Assert.Equal(
            [null, .. Enumerable.Repeat("SECRET-token", 4)],
            server.Requests.Select(request => request.Headers.GetValueOrDefault("Authorization"))
        );
        Assert.DoesNotContain(world.LogLines, line => line.Contains("SECRET"));
        // Only the token is masked; the rest of the account answer is logged unchanged.
        Assert.Contains(world.LogLines, line => line.EndsWith(Answer(Account.Replace("SECRET-token", "***"))));
        Assert.Contains(world.LogLines, line => line.EndsWith(">result:" + Answer(AdConfig)));
    }

    /// <summary>
    /// The amount is the price times 100 times buyNum, and a buyNum of 0 counts as one: 6 gives 600
    /// for 0 and 1200 for 2.
    /// </summary>
    [Theory]
    [InlineData(0, 600, "tiktokminigamepay customId=o1")]
    [InlineData(2, 1200, "weixinminigame outTradeNo=o1")]
    public void A_purchase_is_refreshed_ordered_and_reported(int buyNum, int cents, string report)
    {
        (Config.token, Config.userId) = ("SECRET-token", "77");
        server.Serve(RefreshPath, Success("""{"token":"SECRET-fresh"}"""));
        // Serves both the order and the payment report, as neither has a route of its own here.
        server.Otherwise = _ => Success("""{"orderId":"o1"}""");

        Mini.pay(
            new()
            {
                productId = "p1",
                productName = "金币",
                productDesc = "d",
                price = 6,
                buyNum = buyNum,
                roleLevel = 4,
                vip = "",
            }
        );
        // Lets the token refresh and then the order finish before the payment is reported, so the
        // three requests have a fixed order.
        world.Run(0.3);
        (report.StartsWith("weixin") ? (Action<string, string>)Mini.wxPay : Mini.tiktokPay)("p1", "o1");
        world.Run(0.3);

        // The refresh sends the old token, and the order follows it. The empty vip is left out of
        // the order form, and the Chinese product name is percent-encoded as UTF-8.
        Assert.Equal(
            [
                RefreshPath + " tavsdkToken=SECRET-token&userId=77",
                OrderPath
                    + " channelId=12&gameVersion=1.0.0&gameId=5&sdkVersionCode=0&productId=p1"
                    + $"&productName=%E9%87%91%E5%B8%81&productDesc=d&orderMoney={cents}&roleLevel=4",
                Api + "/pay/callback/" + report,
            ],
            Sent
        );
        // OnOrderSuccess receives the data part of the answer as JSON text, not just the order id.
        Assert.Equal(["""{"orderId":"o1"}""", "pay 0 p1 o1", "analytics pay o1"], heard);
        Assert.DoesNotContain(world.LogLines, line => line.Contains("SECRET"));
    }

    [Theory]
    [MemberData(nameof(ServerTroubles.All), MemberType = typeof(ServerTroubles))]
    public void Every_step_fails_once_on_a_broken_server(ServerTrouble trouble)
    {
        // The account answer is good in itself, so a failure comes from the trouble and not from
        // the data.
        server.Suffer(trouble, Success(Account));
        AssertEveryStepFails();
    }

    /// <summary>
    /// The cases are a bad status beside complete data, a status that is no number, JSON cut off
    /// inside a token, and an array where an object is expected. The cut-off token must stay out of
    /// the log as well.
    /// </summary>
    [Theory]
    [InlineData("""{"status":500,"data":{"token":"t","userId":1,"orderId":"o"}}""")]
    [InlineData("""{"status":"soon"}""")]
    [InlineData("""{"data":{"token":"SECRET-unfinished""")]
    [InlineData("[]")]
    public void Every_step_fails_once_on_an_unexpected_answer(string body)
    {
        server.Otherwise = _ => ServerReply.Ok(body);
        AssertEveryStepFails();
    }

    [Fact]
    public void A_success_without_its_data_is_a_failure_but_a_fault_in_the_callback_is_not()
    {
        // Status 200 alone is not enough: login needs its account data and the order needs its id.
        server.Otherwise = _ => Success("{}");
        Mini.login(Payload);
        world.Run(0.2);
        Mini.createOrder(new());
        world.Run(0.2);
        Assert.Equal(["login failed", "order failed"], heard);

        server.Otherwise = _ => Success("""{"orderId":"o1"}""");
        // The order itself succeeded, so an exception from the listener is logged and OnOrderFail
        // stays silent. The count therefore remains at the two earlier failures.
        Mini.OnOrderSuccess = _ => throw new InvalidOperationException("no wallet");
        Mini.createOrder(new());
        world.Run(0.2);
        Assert.Equal(2, heard.Count);
        Assert.Contains("TAVSDK-Mini-SDK:Exception-createOrder:no wallet", world.LogLines);
    }

    [Fact]
    public void Needless_and_impossible_requests_are_not_sent()
    {
        var track = MiniTtrackConfig.Instance;
        (track.trackSwitch, track.trackChannelId, track.trackAppKey) = (true, "100", "SECRET-key");
        // The ad-free game type suppresses the advert request. Attribution, with the
        // three-character channel id 100 and no trackParams set here, ends in a logged exception
        // before anything is sent.
        Config.gameType = MiniSDKConfig.AdFreeGameType;
        server.Serve(LoginPath, Success(Account));

        Mini.login(Payload);
        world.Run(0.3);

        Assert.Equal(LoginPath, Assert.Single(server.Requests).Path);
        Assert.Contains(world.LogLines, line => line.Contains("Exception-ascribeTrackActive:"));
    }

    [Fact]
    public void The_advert_configuration_of_an_earlier_run_serves_when_the_request_fails()
    {
        server.Serve(AdPath, Success(AdConfig));
        Mini.getAdConfigToApp();
        world.Run(0.2);

        world.Restart();
        // Shows that the restart cleared the switch in memory, so the true value at the end must
        // come from what the first run stored.
        Assert.False(NuvControl.Instance.customSwitch);
        server.Serve(AdPath, ServerReply.Ok("garbage"));
        Mini.getAdConfigToApp();
        world.Run(0.2);

        Assert.True(NuvControl.Instance.customSwitch);
    }

    [Fact]
    public void Json_is_posted_as_it_stands_and_even_an_empty_token_goes_with_it()
    {
        // An empty token still produces an Authorization header with an empty value, whereas the
        // login in the first test has no such header.
        Config.token = "";
        HttpRequest.Instance.HttpRequestPostJson(server.Url("/json"), """{"名":1}""", null);
        world.Run(0.2);

        var request = Assert.Single(server.Requests);
        Assert.Equal(
            ("""{"名":1}""", "application/json;charset=utf-8", ""),
            (request.Text, request.Headers["Content-Type"], request.Headers["Authorization"])
        );
    }

    [Fact]
    public void The_mini_game_bridge_answers_from_the_configuration_and_feeds_the_analytics()
    {
        NuvControl.Instance.analysisNuvControlData(AdConfig);
        var bridge = new MiniGameManager();
        bridge.UmCustomEvent("level", "1");
        bridge.UmRegisterEvent("new");
        bridge.setUserProperty("de");

        // The channel is Config.channelId, isSingleGame is the opposite of Config.onlineGame, and
        // the switch comes from the advert configuration parsed above.
        Assert.Equal(
            (12, false, true),
            (bridge.requestChannelValue(), bridge.isSingleGame(), bridge.getCustomSwitch())
        );
        Assert.Equal(["analytics init", "analytics level 1", "analytics register new", "analytics user de"], heard);

        // With no analytics object to receive it, the event is dropped with one log line and
        // doesn't throw into the game.
        AnalyticsManager.analyticsInterface = null;
        GameSetting.Instance.analyticsType = AnalyticsType.GravityEngine;
        bridge.UmRegisterEvent("lost");
        Assert.Single(world.LogLines, line => line.Contains("_analyticsInterface Exception:"));
    }

    [Fact]
    public void Digests_match_the_published_one()
    {
        // The short form is the middle 16 of the 32 hex digits in upper case, the second is Base64
        // of the 16 raw bytes, and the last is the full digest in lower case.
        Assert.Equal("3CD24FB0D6963F7D", TavSDKMD5.EncryptMD5_16("abc"));
        Assert.Equal("kAFQmDzST7DWlj99KOF/cg==", TavSDKMD5.EncryptMD5_64("abc"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Melvane.Billboard.MD5Tool.GetMD5Hash("abc"u8.ToArray()));
    }

    /// <summary>
    /// The data goes in verbatim, so it must itself be JSON. The status is a string, as the
    /// accepted answers have it.
    /// </summary>
    private static string Answer(string data) => $$"""{"status":"200","data":{{data}}}""";

    private static ServerReply Success(string data) => ServerReply.Ok(Answer(data));

    private void AssertEveryStepFails()
    {
        // Set beforehand so that the false at the end proves the failed login cleared it.
        TavSDKManager.Instance.IsLogin = true;
        Mini.login(Payload);
        Mini.pay(new());
        Mini.wxPay("p1", "o1");
        Mini.getAdConfigToApp();
        world.Run(0.3);

        // The steps overlap, so the list is sorted before comparing. Exactly one entry per
        // callback also rules out double reports; the advert request has no callback and is
        // checked through isAdSwitch.
        Assert.Equal(["login failed", "order failed", "pay 1 p1 o1"], heard.Order());
        Assert.False(TavSDKManager.Instance.IsLogin || NuvControl.Instance.isAdSwitch);
        Assert.Null(Config.token);
        Assert.DoesNotContain(world.LogLines, line => line.Contains("SECRET"));
    }
}
