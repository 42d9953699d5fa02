using System.Text.Json.Nodes;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class ServerTimeTests : IDisposable
{
    private const string MiniGamePath = "/api/game_content/server_info";
    private const string AppPath = "/inner/user/server_info";
    private const string OldPath = "/info";
    private const string GoodAnswer = """{"code":0,"data":{"clientIp":"10.0.0.1","serverTimeSeconds":77}}""";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Requests_carry_headers_and_raw_bodies_and_end_in_one_callback()
    {
        using var world = new TestWorld();
        var url = server.Serve("/echo", request => new(201, request.Body) { Headers = { ["X-Seen"] = "yes" } });
        List<string> heard = [];

        VelkorSdk.Instance.HttpPost(
            url,
            "a=音 b",
            result => heard.Add($"{result.StateCode} {result.Data} {result.Header["x-seen"]}"),
            heard.Add,
            new() { ["X-Mine"] = "1" }
        );
        world.RunUntil(() => heard.Count == 1);
        VelkorSdk.Instance.HttpGet(server.Url("/absent"), _ => heard.Add("success"), heard.Add);
        world.Run(0.2);

        Assert.Collection(heard, post => Assert.Equal("201 a=音 b yes", post), get => Assert.Contains("404", get));
        Assert.Equal("1", server.Requests[0].Headers["X-Mine"]);
        Assert.DoesNotContain("Content-Type", server.Requests[0].Headers.Keys);
    }

    [Theory]
    [InlineData(GoodAnswer, null, null, "77", 1)]
    [InlineData("""{"succeed":false}""", GoodAnswer, null, "77", 2)]
    [InlineData("<html>", null, "10.0.0.1|88.9", "88", 3)]
    [InlineData(null, "{}", "no bar", "The answer is not of the form address|seconds.", 3)]
    [InlineData(null, null, "", "/info 域名出错了", 3)]
    public void The_servers_are_asked_in_turn(string? miniGame, string? app, string? old, string ending, int requests)
    {
        using var world = WorldWithServers();
        foreach (var (path, body) in new[] { (MiniGamePath, miniGame), (AppPath, app), (OldPath, old) })
            server.Serve(path, body == null ? ServerReply.Error(500) : ServerReply.Ok(body));

        Assert.EndsWith(ending, AskTime(world));
        Assert.Equal(
            new[] { MiniGamePath, AppPath, OldPath }.Take(requests),
            server.Requests.Select(request => request.Path)
        );
    }

    [Fact]
    public void A_reported_address_is_remembered()
    {
        using var world = WorldWithServers();
        server.Serve(OldPath, ServerReply.Ok("10.0.0.9|0.25"));
        Assert.Equal("0", AskTime(world));
        string? address = null;

        VelkorSdk.Instance.GetIp(ip => address = ip, null);

        Assert.Equal("10.0.0.9", address);
    }

    [Fact]
    public void An_overseas_build_reads_the_date_header_of_a_public_site()
    {
        using var world = WorldWithServers("IOS_PEMB_Sea");
        server.Serve(
            "/site",
            ServerReply.Ok("") with
            {
                Headers = new() { ["Date"] = "Thu, 01 Jan 1970 00:02:03 GMT" },
            }
        );
        string? address = null;

        VelkorSdk.Instance.GetIp(ip => address = ip, null);

        Assert.Equal(("127.0.0.1", "123"), (address, AskTime(world)));
        Assert.Equal(["/site"], server.Requests.Select(request => request.Path));
    }

    [Theory]
    [InlineData("Android_Light", "sdkServers.oldHost")]
    [InlineData("IOS_PEMB_Sea", "sdkServers.timeSites")]
    public void As_shipped_the_failure_names_the_empty_setting(string channel, string setting)
    {
        using var world = new TestWorld(new() { Channel = channel });

        Assert.Contains(setting, AskTime(world));
    }

    private TestWorld WorldWithServers(string? channel = null) =>
        new(
            new()
            {
                Channel = channel,
                EditSettings = all =>
                    all["sdkServers"] = new JsonObject
                    {
                        ["miniGameHost"] = server.Url(),
                        ["appHost"] = server.Url(),
                        ["oldHost"] = server.Url(),
                        ["timeSites"] = new JsonArray(LoopbackServer.RefusedUrl(), server.Url("/site")),
                    },
            }
        );

    private static string AskTime(TestWorld world)
    {
        List<string> heard = [];
        VelkorSdk.Instance.GetNTP(seconds => heard.Add($"{seconds}"), heard.Add);
        world.Run(0.5);
        return Assert.Single(heard);
    }
}
