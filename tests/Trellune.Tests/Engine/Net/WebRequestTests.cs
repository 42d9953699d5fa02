/*
 * Sends requests to a loopback server, to files and to the content folder, and checks what the
 * response reports. Sending is asynchronous, and world.Await waits for the result, so each test
 * reads as plain steps. Failures are read from the response's flags and error text, not caught as
 * exceptions.
 */
namespace Trellune.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_post_carries_its_bytes_and_headers_and_continues_on_the_main_thread()
    {
        var reply = ServerReply.Ok("\uFEFF好") with { Headers = new() { ["Date"] = "Wed, 04 Mar 2026 12:00:00 GMT" } };
        // The byte 255 never occurs in UTF-8, so a body that went through text on its way would
        // not arrive unchanged.
        var request = WebRequest.Post(server.Serve("/rank", reply), [2, 0, 255]);
        request.Headers["Content-Type"] = "application/octet-stream;charset=UTF-8";
        request.Headers["X-Player"] = "7";

        var (response, thread) = world.Await(SendAndNoteThread());

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "7"), (seen.Method, seen.Headers["X-Player"]));
        Assert.Equal("application/octet-stream;charset=UTF-8", seen.Headers["Content-Type"]);
        Assert.Equal([2, 0, 255], seen.Body);
        // The reply began with a byte order mark, which must not show up in the text.
        Assert.Equal((200, "好", ""), (response.StatusCode, response.Text, response.Error));
        // Sent as "Date" and looked up as "date": header names are matched without regard to case.
        Assert.Equal("Wed, 04 Mar 2026 12:00:00 GMT", response.Headers["date"]);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        // Tuple elements are evaluated from left to right, so the thread is noted only after the
        // await has resumed.
        async Task<(WebResponse, int)> SendAndNoteThread() =>
            (await request.Send(), Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void An_error_status_is_told_apart_from_a_time_out()
    {
        var refused = Get(server.Serve("/bad", ServerReply.Error(400, "why")));
        Assert.Equal((true, false, "why"), (refused.IsHttpError, refused.IsNetworkError, refused.Text));
        Assert.Contains("400", refused.Error);

        var stalled = new WebRequest(server.Serve("/slow", ServerReply.Stall)) { Timeout = TimeSpan.FromSeconds(0.05) };
        var late = world.Await(stalled.Send());
        Assert.Equal((false, true, "Request timeout"), (late.IsHttpError, late.IsNetworkError, late.Error));
    }

    [Fact]
    public void An_untrusted_certificate_is_refused_unless_this_very_request_accepts_it()
    {
        using var certificate = LoopbackServer.SelfSignedCertificate();
        using var secure = new LoopbackServer(certificate);
        var url = secure.Serve("/", ServerReply.Ok("secret"));
        // Accepts just the certificate that the server was started with, and only for this
        // request: the plain Get to the same address afterwards is still refused.
        var pinned = new WebRequest(url) { ValidateCertificate = (_, shown, _, _) => certificate.Equals(shown) };

        Assert.Equal("secret", world.Await(pinned.Send()).Text);
        Assert.True(Get(url).IsNetworkError);
    }

    [Fact]
    public void Files_are_read_by_plain_path_by_escaped_path_and_from_the_content_folder()
    {
        // The name holds what an address treats specially. If a plain path were unescaped, "%41"
        // would become "A" and the file would not be found.
        var path = Path.Combine(world.DataFolder, "a #1 %41 歌.txt");
        File.WriteAllText(path, "cached");

        Assert.Equal("cached", Get("file://" + path).Text);
        // The percent sign is escaped first; done later, it would also change the "%23" and "%20"
        // just put in.
        Assert.Equal("cached", Get("file://" + path.Replace("%", "%25").Replace("#", "%23").Replace(" ", "%20")).Text);
        Assert.Contains("cipherKey", Get("content://settings.json").Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///no/such/file")]
    [InlineData("content://no-such-file")]
    [InlineData("content://a%00b")]
    [InlineData("content://../Trellune.slnx")]
    [InlineData("content://%2E%2E%2FTrellune.slnx")]
    [InlineData("content://{root}/Trellune.slnx")]
    public void An_unusable_address_is_a_network_error(string url)
    {
        // Attribute arguments must be constants, so the root folder, known only at run time, is
        // filled in here to make an absolute path.
        var response = Get(url.Replace("{root}", Repository.Root));

        Assert.True(response.IsNetworkError);
        Assert.NotEmpty(response.Error);
    }

    private WebResponse Get(string url) => world.Await(WebRequest.Get(url).Send());
}
