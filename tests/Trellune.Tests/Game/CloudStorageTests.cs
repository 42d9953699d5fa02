/*
 * Checks uploads, downloads and listings of the ranking storage against a server on the local
 * machine. The game's settings name that server as the proxy, so requests for the made-up storage
 * host arrive there and can be inspected in server.Requests. A test chooses the replies through
 * Otherwise or Suffer, drives the work with game.Await and then looks at requests, log lines and
 * files. xUnit creates a new instance for each test and runs the tests of one class one after
 * another, which lets them share one fixed port.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class CloudStorageTests : IDisposable
{
    /// <summary>
    /// Both credentials are also searched for in the log, so they have to be distinctive enough not
    /// to turn up there by chance.
    /// </summary>
    private const string SecretId = "TESTsecretId000000000000000000000000";
    private const string SecretKey = "secretKey00000000000000000000000";
    private const string BoardKey = "/Music_Trellune/remote/rank20230316/export/billboardData";

    /// <summary>The storage library keeps the first proxy it is given for as long as the process lives.</summary>
    private static readonly int Port = new Uri(LoopbackServer.RefusedUrl()).Port;

    private static readonly ServerReply Stored = ServerReply.Ok("") with { Headers = new() { ["ETag"] = "\"1\"" } };

    private readonly LoopbackServer server = new(port: Port);
    private readonly TestGame game;
    /// <summary>
    /// The settings callback captures this field and not its value, so a test can set it and
    /// restart the game to switch to https.
    /// </summary>
    private bool https;

    /// <summary>
    /// The proxy port must be the one in Port, since a later proxy setting has no effect within the
    /// same process.
    /// </summary>
    public CloudStorageTests() =>
        game = TestGame.Bare(
            new()
            {
                EditSettings = all =>
                    all["cloudStorage"] = new JsonObject
                    {
                        ["appId"] = "1250000000",
                        ["bucket"] = "ranks-1250000000",
                        ["secretId"] = SecretId,
                        ["secretKey"] = SecretKey,
                        ["host"] = "storage.test",
                        ["https"] = https,
                        ["proxyHost"] = "127.0.0.1",
                        ["proxyPort"] = server.Port,
                    },
            }
        );

    private static RankingDataManager Ranking => RankingDataManager.Instance;

    private string BoardFolder => Path.Combine(game.DataFolder, "rankingList");

    public void Dispose()
    {
        // The game goes first, so that it does not outlive the server it talks to.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_record_goes_signed_into_the_folder_of_the_day_at_most_every_three_minutes()
    {
        server.Otherwise = _ => Stored;
        game.Calendar.Now = new DateTimeOffset(2024, 3, 5, 23, 0, 0, TimeSpan.Zero);

        // Two uploads started together must lead to a single request, so the limit has to hold
        // before the first one has finished.
        game.Await(Task.WhenAll(Ranking.Upload(), Ranking.Upload()));

        var put = Assert.Single(server.Requests);
        // Month and day stand in the path without leading zeros, and the file is named after the
        // device, so a later upload on the same day goes to the same path.
        Assert.Equal(("PUT", $"/Music_Trellune3/remote/rank/2024/3/5/{Device.Id}.json"), (put.Method, put.Path));
        // The doubled braces stand for single ones in an interpolated string, so the pattern asks
        // for 40 hex digits. The signature is captured because it must not show up in the log
        // either.
        var signed = Regex.Match(put.Headers["Authorization"], $"q-ak={SecretId}&.*&q-signature=([0-9a-f]{{40}})$");
        Assert.True(signed.Success, put.Headers["Authorization"]);
        var signature = signed.Groups[1].Value;
        Assert.Equal(
            $$"""{"userId":"{{Device.Id}}","userName":"Player-{{Device.Id[..4]}}","totalPoint":0,"weekPoint":0,"""
                + "\"monthPoint\":0,\"date\":\"2024-03-05T00:00:00Z\",\"country\":\"US\",\"head\":\"TR008\"}\n",
            put.Text
        );

        game.Restart();
        // The clock moves by 2 minutes per round. After 2 minutes the upload is held back, even
        // though the game was restarted, and after 4 it goes out. The refused attempt therefore
        // does not start the three minutes again.
        foreach (var requests in (int[])[1, 2])
        {
            game.Calendar.Now += TimeSpan.FromMinutes(2);
            game.Await(Ranking.Upload());
            Assert.Equal(requests, server.Requests.Count);
        }

        PVPRankingDataManager.Instance.Upload();
        // This upload hands back nothing to await, so the game runs until the request arrives. It
        // goes out at the same clock time as the one before, so the three-minute limit does not
        // hold it back, and it sends the bytes of userInfo.json as they are on disk.
        game.RunUntil(() => server.Requests.Count == 3);
        Assert.Equal(put.Path, server.Requests[2].Path);
        Assert.Equal(File.ReadAllBytes(Path.Combine(game.DataFolder, "userInfo.json")), server.Requests[2].Body);
        Assert.DoesNotContain(
            game.LogLines,
            line => line.Contains(SecretId) || line.Contains(SecretKey) || line.Contains(signature)
        );
    }

    [Theory]
    [MemberData(nameof(ServerTroubles.All), MemberType = typeof(ServerTroubles))]
    public void A_failed_upload_is_logged_and_may_be_repeated_at_once(ServerTrouble trouble)
    {
        server.Suffer(trouble, ServerReply.Ok("<Error>busy</Error>"));

        game.Await(Ranking.Upload());
        // The second attempt follows without any time passing. Two logged errors show that it was
        // really made, and the missing key shows that a failure does not count as an upload.
        game.Await(Ranking.Upload());

        Assert.Equal(2, game.Errors.Count(line => line.StartsWith("错误：")));
        Assert.False(SdkHelper.HasKey("date_last_uploaded"));
    }

    [Fact]
    public void A_server_with_an_untrusted_certificate_gets_no_request()
    {
        // The port has to be free before the impostor can listen on it, because the library stays
        // with its first proxy.
        server.Dispose();
        using var certificate = LoopbackServer.SelfSignedCertificate();
        using var impostor = new LoopbackServer(certificate, Port) { Otherwise = _ => Stored };
        https = true;
        game.Restart();

        game.Await(Ranking.Upload());

        // The client asks the proxy for a tunnel with CONNECT and then gives up over the
        // certificate, so no PUT follows. Distinct allows for repeated attempts.
        Assert.Equal(["CONNECT"], impostor.Requests.Select(request => request.Method).Distinct());
        Assert.StartsWith("错误：", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_download_replaces_the_boards_and_a_missing_one_reads_as_empty()
    {
        // Three cases are kept apart: null before anything was downloaded, "[]" for a known board
        // that the message lacks, and null again for a board name that does not exist.
        Assert.Null(Ranking.GetRankingList("All"));
        Download("Old");
        Download("Mira");

        Assert.All(server.Requests, request => Assert.Equal(BoardKey, request.Path));
        Assert.Contains("\"Mira\"", Ranking.GetRankingList("All"));
        Assert.Equal("[]", Ranking.GetRankingList("Week"));
        Assert.Contains("\"Mira of the month\"", Ranking.GetRankingList("Month"));
        Assert.Null(Ranking.GetRankingList("Year"));
        Assert.Contains("download complete", game.LogLines);
    }

    [Theory]
    [MemberData(nameof(ServerTroubles.All), MemberType = typeof(ServerTroubles))]
    public void A_failed_download_leaves_the_earlier_file_and_boards(ServerTrouble trouble)
    {
        // The good download comes first, so that there is a file and a set of boards to lose.
        Download("Old");
        server.Suffer(trouble, ServerReply.Ok(Boards("New")));

        Assert.Throws<IOException>(() => game.Await(Ranking.DownloadRankingList()));

        Assert.Contains("\"Old\"", Ranking.GetRankingList("All"));
        // Single also rules out a partly written file left beside the old one.
        Assert.Equal(Boards("Old"), File.ReadAllBytes(Assert.Single(Directory.GetFileSystemEntries(BoardFolder))));
        Assert.StartsWith("错误：", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_download_cut_short_fails_whatever_it_holds()
    {
        // The download tool is called directly, without the ranking manager that reads the boards,
        // so the failure has to come from the short body and not from its content. The folder
        // itself must exist afterwards, or listing it would throw.
        server.Suffer(ServerTrouble.CutShort, ServerReply.Ok(new byte[4000]));

        Assert.Throws<IOException>(() => game.Await(game.Manager.tool.DownLoad("any", BoardFolder, "any")));
        Assert.Empty(Directory.GetFileSystemEntries(BoardFolder));
    }

    [Fact]
    public void A_listing_keeps_its_marker_and_a_refusal_is_logged_without_the_credentials()
    {
        server.Otherwise = _ =>
            ServerReply.Ok(
                "<ListBucketResult><IsTruncated>true</IsTruncated><NextMarker>m1</NextMarker></ListBucketResult>"
            );
        game.Await(game.Manager.tool.CheckAll());
        Assert.Equal("m1", game.Manager.tool.nextMarker);
        // The prefix travels percent-encoded in the query and is decoded before the comparison.
        Assert.EndsWith(
            "prefix=Music_Trellune/remote/rank20230316/",
            Uri.UnescapeDataString(server.Requests[0].Target)
        );

        // The server repeats the id in its message, which is how a credential could reach the log.
        // The listing and the upload must both log the message with the id replaced by ***, and
        // neither call throws.
        server.Otherwise = _ =>
            ServerReply.Error(403, $"<Error><Code>Denied</Code><Message>Unknown {SecretId}</Message></Error>") with
            {
                Headers = new() { ["Content-Type"] = "application/xml" },
            };
        game.Await(game.Manager.tool.CheckAll());
        game.Await(Ranking.Upload());

        Assert.StartsWith("服务器请求失败: ", game.Errors[0]);
        Assert.All(game.Errors, line => Assert.Contains("Unknown ***", line));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(SecretId) || line.Contains(SecretKey));
    }

    [Fact]
    public void Scores_are_kept_in_the_data_folder_and_no_name_leads_out_of_it()
    {
        string? loaded = null;
        Ranking.SaveWeekOrMonthScore("week", new Dictionary<string, object> { ["best"] = 3 });
        game.Await(Ranking.LoadScore("week", text => loaded = text));
        Assert.Equal("{\"best\":3}\n", loaded);
        // A score that was never saved does not throw; it only leaves a line in the log.
        game.Await(Ranking.LoadScore("month", text => loaded = text));
        Assert.Contains("fail  Error", game.LogLines);

        // One name climbs out with "..", the other is an absolute path, for which Path.Combine
        // would drop the folder in front of it. Saving, loading and downloading must each refuse
        // both.
        foreach (var name in (string[])["../out", Path.Combine(Path.GetTempPath(), "out")])
        {
            Assert.Throws<ArgumentException>(() => Ranking.SaveWeekOrMonthScore(name, "{}"));
            Assert.Throws<ArgumentException>(() => game.Await(Ranking.LoadScore(name, _ => { })));
            Assert.Throws<ArgumentException>(() => game.Await(game.Manager.tool.DownLoad("any", BoardFolder, name)));
        }
    }

    /// <summary>
    /// The week's board is left out on purpose, so that its absence can be tested. The month's
    /// leader has a different name, which would reveal mixed-up boards.
    /// </summary>
    private static byte[] Boards(string leader) =>
        new BillboardData
        {
            TotalBillboard = new() { UserRecordList = { new UserInfo { UserName = leader } } },
            MonthBillboard = new() { UserRecordList = { new UserInfo { UserName = leader + " of the month" } } },
        }.ToByteArray();

    private void Download(string leader)
    {
        server.Otherwise = _ => ServerReply.Ok(Boards(leader));
        game.Await(Ranking.DownloadRankingList());
    }
}
