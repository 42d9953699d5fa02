/*
 * Pins down the bytes that the ranking client exchanges with its server and the callbacks that a
 * reply leads to. A LoopbackServer records the requests and plays the replies, and a TestWorld
 * whose settings point to it runs the client. Requests come from ProtocolFactory and make progress
 * only while world.Run advances; Outcome wraps this for a request with or without a typed reply
 * and insists on a single callback.
 */
using MelvaneBillboardHttp;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class RankingProtocolTests : IDisposable
{
    /// <summary>Success, then an update time of "now".</summary>
    private const string UpdateTimeReply = "000000000A036E6F77";

    /// <summary>
    /// Field initialisers run before the constructor body, so the port is known when the settings
    /// are edited.
    /// </summary>
    private readonly LoopbackServer server = new();
    private readonly TestWorld world;

    public RankingProtocolTests() =>
        world = new(
            new()
            {
                EditSettings = all =>
                    (all["rankingServer"]!["host"], all["rankingServer"]!["port"]) = ("127.0.0.1", server.Port),
            }
        );

    private static ProtocolFactory Factory => ProtocolFactory.Instance;

    public void Dispose()
    {
        // The client's world goes first, while the server it may still be talking to exists.
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_request_is_its_kind_followed_by_its_message_or_a_zero()
    {
        Factory.Create(ProtocolEnum.GetBillboard).Send(null, null);
        world.Run(0.1);
        Factory.Create(ProtocolEnum.SendUserInfo, new UserInfo { UserID = "a", TotalPoint = 5 }).Send(null, null);
        world.Run(0.1);

        // The kind takes four bytes, lowest first. GetBillboard is 02000000 and a lone 00;
        // SendUserInfo is 03000000, then 0A0161 for the text "a" and 1805 for the number 5.
        Assert.Equal(
            ["POST / 0200000000", "POST / 030000000A01611805"],
            server.Requests.Select(request => $"{request.Method} {request.Target} {Convert.ToHexString(request.Body)}")
        );
        Assert.Equal("application/octet-stream;charset=UTF-8", server.Requests[0].Headers["Content-Type"]);
    }

    [Theory]
    [InlineData(200, UpdateTimeReply, "ok", "ok now")]
    [InlineData(200, "00000000", "ok", "ok ")]
    [InlineData(200, "000000000A096E", "ok", "failed: While parsing")]
    [InlineData(200, "07000000E6BBA1", "failed: 满", "failed: 满")]
    [InlineData(200, "0100000041", "failed: 无错误描述", "failed: 无错误描述")]
    [InlineData(200, "000000", "failed: 无错误描述", "failed: 无错误描述")]
    [InlineData(500, "01000000E6BBA1", "failed: 满", "failed: 满")]
    [InlineData(500, "00000000", "failed: HTTP/1.1 500", "failed: HTTP/1.1 500")]
    public void A_reply_ends_in_one_callback(int status, string reply, string plain, string typed)
    {
        // The reply opens with a four-byte status, zero for success, then the message or an error
        // text in UTF-8. In 000000000A096E the message announces nine bytes but has one, so only
        // the typed request, which parses it, fails.
        server.Otherwise = _ => new ServerReply(status, Convert.FromHexString(reply));

        Assert.StartsWith(plain, Outcome(typed: false));
        Assert.StartsWith(typed, Outcome(typed: true));
    }

    [Theory]
    [MemberData(nameof(ServerTroubles.All), MemberType = typeof(ServerTroubles))]
    public void A_broken_server_ends_in_one_failure(ServerTrouble trouble)
    {
        server.Suffer(trouble, ServerReply.Ok(Convert.FromHexString(UpdateTimeReply)));

        Assert.StartsWith("failed: ", Outcome(typed: false));
        Assert.StartsWith("failed: ", Outcome(typed: true));
    }

    [Fact]
    public void A_fault_in_the_success_callback_is_passed_to_the_other()
    {
        // Four zero bytes are a success without a message, so the success callback does run and
        // throw.
        server.Otherwise = _ => ServerReply.Ok(new byte[4]);
        List<string> failures = [];

        Factory.Create(ProtocolEnum.GetBillboard).Send(() => throw new InvalidOperationException("full"), failures.Add);
        world.Run(0.1);

        Assert.Equal(["full"], failures);
    }

    private string Outcome(bool typed)
    {
        List<string> heard = [];
        var request = Factory.Create(ProtocolEnum.GetBillboardUpdateTime);
        if (typed)
            request.Send<BillboardUpdateTime>(time => heard.Add("ok " + time.DateTime), Fail);
        else
            request.Send(() => heard.Add("ok"), Fail);
        world.Run(0.1);
        // Fails both when no callback came and when a second followed the first.
        return Assert.Single(heard);

        void Fail(string problem) => heard.Add("failed: " + problem);
    }
}
