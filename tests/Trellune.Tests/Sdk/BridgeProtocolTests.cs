/*
 * Pins down the messages exchanged with the Tav host. Outgoing calls end up as numbered commands
 * or event reports in ScriptedHost, where their exact text and order are compared. Incoming
 * answers go through TavSDKCallback.Deliver, and CallbacksRunBy turns whatever they trigger into
 * one string. Errors collected by the test world separate an answer that is ignored on purpose
 * from one that is rejected.
 */
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class BridgeProtocolTests : IDisposable
{
    private readonly TestWorld world = new(new() { Channel = "Tav" });
    private readonly ScriptedHost host = new();

    private static TavSDKManager Manager => TavSDKManager.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Commands_carry_their_codes_and_messages()
    {
        host.Facts["getFloatIconFlag"] = true;

        SdkHelper.ShowBanner();
        SdkHelper.HideBanner();
        SdkHelper.SetUserProp("language", "中文", "vip", false);
        VelkorSdk.Instance.ShowFloatIconAd(0.25f, 3);
        VelkorSdk.Instance.Gift("CODE");
        VelkorSdk.Instance.Exit();
        Manager.SetGameArchive("ver", "abc", null);
        Manager.GetBlockedWords("", null);
        Manager.UmCustomeEvent("start");
        Manager.UmCustomeEvents("level", "7");
        Manager.SelectmutualPush();
        Manager.setVibrator(40);

        // The list follows the order of the calls above. Some values change on the way: the
        // boolean false is sent as a string, version and archive are joined by an underscore, an
        // empty text to check becomes "default", and an event with a value uses its own name as
        // the key.
        Assert.Equal(
            [
                (4, "0"),
                (14, ""),
                (38, """{"language":"中文","vip":"false"}"""),
                (34, """{"PosX":0.25,"PosY":3}"""),
                (6, "CODE"),
                (8, ""),
                (25, "ver_abc"),
                (30, "default"),
                (20, """{"eventId":"start"}"""),
                (20, """{"eventId":"level","data":{"level":"7"}}"""),
                (37, "2"),
                (28, "40"),
            ],
            host.Commands
        );
    }

    [Fact]
    public void A_purchase_goes_out_with_its_defaults_in_the_agreed_order()
    {
        host.Answer(2);
        VelkorSdk.Instance.Pay(5, "p1", "name", "desc");

        Assert.Equal(2, host.Commands[^1].Code);
        // Matching the whole text fixes the order of the fields as well as their defaults. Only
        // the extension varies, so it is checked as thirteen digits. A missing order id is written
        // as null and not left out.
        Assert.Matches(
            """^{"productId":"p1","productName":"name","productDesc":"desc","price":5,"extension":"\d{13}","buyNum":1,"""
                + "\"coinNum\":0,\"serverId\":\"1\",\"serverName\":\"1\",\"roleId\":\"1\",\"roleName\":\"1\","
                + "\"roleLevel\":1,\"vip\":\"0\",\"orderId\":null}$",
            host.Commands[^1].Message
        );
    }

    [Fact]
    public void Events_follow_the_value_rules_and_a_failing_report_is_only_logged()
    {
        // Numbers stay numbers, a boolean becomes a string, and a null value counts as 1. The last
        // name, "odd", has no value to go with it and is dropped.
        SdkHelper.DoEventMultiple("e", "a", 3, "b", true, "c", null, "d", "x", "f", 2.5f, "odd");
        SdkHelper.DotEvent("e", "f", null);
        // A pair without a name is left out here. Calls made directly on VelkorSdk go out at level
        // 0, while those through SdkHelper use 10.
        VelkorSdk.Instance.DoEventMultiple("e", null, 1, "a", 2);
        // The host fails only from here on, so the first three events arrive and the fourth leaves
        // one logged error instead of an exception.
        host.Broken = true;
        SdkHelper.DotEvent("lost", "f", 1);

        Assert.Equal(
            [
                """{"eventName":"e","data":{"a":3,"b":"true","c":1,"d":"x","f":2.5},"level":10}""",
                """{"eventName":"e","data":{"f":1},"level":10}""",
                """{"eventName":"e","data":{"a":2},"level":0}""",
            ],
            host.Events
        );
        Assert.Contains("ReportEvent", Assert.Single(world.Errors));
    }

    /// <summary>
    /// The msg field is itself JSON packed into a string, or plain text for some types. The
    /// answer's type and the payment result may each be a number or a string, and the two halves of
    /// "true_FALSE" are read without regard to case. The last two rows run no callback, yet they
    /// are not errors.
    /// </summary>
    [Theory]
    [InlineData("""{"type":5,"msg":"{\"payResult\":\"0\",\"productId\":\"p1\",\"orderId\":\"o1\"}"}""", "pay 0 p1 o1")]
    [InlineData("""{"type":"5","msg":"{\"payResult\":1,\"productId\":\"p1\",\"orderId\":\"o1\"}"}""", "pay 1 p1 o1")]
    [InlineData(
        """{"type":6,"msg":"{\"propNumber\":3,\"propType\":\"coin\",\"msg\":\"success\"}"}""",
        "gift 3 coin success"
    )]
    [InlineData("""{"type":7,"msg":"1"}""", "reward 1")]
    [InlineData("""{"type":12,"msg":"{\"gameArchive\":\"abc\"}"}""", "archive abc")]
    [InlineData("""{"type":13,"msg":"true_FALSE"}""", "words True False")]
    [InlineData("""{"type":14,"msg":"{\"adType\":\"3\",\"adStatus\":\"507\"}"}""", "ad android '' 3 507")]
    [InlineData("""{"type":14,"msg":"{\"adType\":7,\"adStatus\":507}"}""", "")]
    [InlineData("""{"type":11,"msg":""}""", "")]
    public void An_answer_reaches_its_callback(string answer, string expected)
    {
        Assert.Equal(expected, CallbacksRunBy(answer));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Each row breaks one expectation: an object with both fields, a numeric type, a complete
    /// payment, a gift count that is a number and not a string, or two readable booleans. A broken
    /// answer is dropped whole, so no callback sees half of it, and it is logged exactly once.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[7]")]
    [InlineData("""{"type":7}""")]
    [InlineData("""{"msg":"1"}""")]
    [InlineData("""{"type":"seven","msg":"1"}""")]
    [InlineData("""{"type":5,"msg":"{\"payResult\":0,\"productId\":\"p1\"}"}""")]
    [InlineData("""{"type":6,"msg":"{\"propNumber\":\"3\",\"propType\":\"coin\",\"msg\":\"success\"}"}""")]
    [InlineData("""{"type":12,"msg":"abc"}""")]
    [InlineData("""{"type":13,"msg":"true"}""")]
    [InlineData("""{"type":13,"msg":"true_maybe"}""")]
    public void A_malformed_answer_is_dropped_and_logged(string answer)
    {
        Assert.Equal("", CallbacksRunBy(answer));
        Assert.Single(world.Errors);
    }

    /// <summary>
    /// False and zero stand in for the missing answers, and each question logs its own error.
    /// </summary>
    [Fact]
    public void A_question_that_the_host_cannot_answer_gets_the_neutral_value()
    {
        Assert.False(VelkorSdk.Instance.GetBigNativeFlag());
        Assert.Equal(0, (int)VelkorSdk.Instance.GetChannelName());
        Assert.Equal(2, world.Errors.Count);
    }

    /// <summary>
    /// All handlers append to the same string, so the result shows which one ran, with what
    /// arguments, and whether any ran twice.
    /// </summary>
    private static string CallbacksRunBy(string answer)
    {
        var heard = "";
        var bridge = TavSDKManager._tavSDKInterface;
        bridge.OnPayResult = (code, product, order) => heard += $"pay {code} {product} {order}";
        bridge.OnRedeemResult = (count, kind, msg) => heard += $"gift {count} {kind} {msg}";
        bridge.OnRewardVideo = code => heard += $"reward {code}";
        bridge.OnBlockedWordsResult = (answered, blocked) => heard += $"words {answered} {blocked}";
        bridge.OnIntersResult = HearAd;
        bridge.OnNativeLucencyResult = HearAd;

        void HearAd(AdParams ad) => heard += $"ad {ad.platform} '{ad.adCode}' {ad.adType} {ad.adStatus}";
        // The archive has no lasting handler like the others. Its callback comes with the request,
        // so the request must be made before the answer is delivered.
        Manager.GetGameArchive("v", text => heard += $"archive {text}");
        TavSDKCallback.Deliver(answer);
        return heard;
    }
}
