/*
 * Checks loading over the network and from the asset catalogue, in particular who is told about
 * the outcome and how long the result may be used. Network tests run against a loopback server,
 * and the world has to be advanced, by Await, Run or RunUntil, for a load to finish. Callback
 * loads hand over a download that is valid only during the callback, while a handle keeps its
 * download until Release. Failures reported by the loader gather in one list, so a test can check
 * that each is reported once and nothing else is.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class LoaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LoopbackServer server = new();
    private readonly List<RequestResultState> failures = [];

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_download_is_usable_inside_the_success_callback_only()
    {
        Download? kept = null;
        var text = "";
        var url = server.Serve("/chart.json", ServerReply.Ok("[谱]"));

        // The text is copied out inside the callback, and the download itself is kept only to show
        // that it is disposed afterwards.
        world.Await(NetLoader.LoadAsync(url, download => (kept, text) = (download, download.Text), failures.Add));

        Assert.Equal("[谱]", text);
        Assert.Empty(failures);
        Assert.Throws<ObjectDisposedException>(() => kept!.Data);
    }

    [Theory]
    [InlineData("not found")]
    [InlineData("refused")]
    [InlineData("cut short")]
    public void A_failed_load_calls_fail_once_without_a_retry_or_a_log_line(string fault)
    {
        var url = fault switch
        {
            "refused" => LoopbackServer.RefusedUrl(),
            "cut short" => server.Serve("/song", ServerReply.Ok(new byte[1000]) with { CutShort = true }),
            _ => server.Url("/missing"),
        };

        world.Await(NetLoader.LoadAsync(url, _ => Assert.Fail("The load succeeded."), failures.Add));

        Assert.Equal([RequestResultState.Error], failures);
        // A refused connection never reaches this server, so it counts no request, and the other
        // faults make one. A second request would be a retry.
        Assert.True(server.Requests.Count <= 1);
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void An_exception_in_a_callback_fails_the_task_and_is_not_taken_for_a_failed_load()
    {
        var load = NetLoader.LoadAsync(
            server.Serve("/", ServerReply.Ok("")),
            _ => throw new FormatException(),
            failures.Add
        );

        // The exception comes out of the task to whoever awaits it. Passing it to the fail
        // callback would make a bug in the caller look like a network problem.
        Assert.Throws<FormatException>(() => world.Await(load));
        Assert.Empty(failures);
    }

    [Fact]
    public void Pictures_and_sounds_are_decoded_and_outlive_their_download()
    {
        const string Svg =
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="2"><path d="M0 0h4v2H0" fill="#fff"/></svg>""";
        var pictureUrl = server.Serve("/cover.png", ServerReply.Ok(Picture.FromSvg(Svg).EncodePng()));
        // Two samples at 100 Hz, the numbers expected of the decoded clip below.
        var soundUrl = server.Serve("/song.wav", ServerReply.Ok(TestSounds.Wave([1, 2], frequency: 100)));
        Picture? picture = null;
        AudioClip? clip = null;

        world.Await(NetLoader.LoadAsyncTexture(pictureUrl, download => picture = download.Picture));
        world.Await(NetLoader.LoadAsyncAudioClip(soundUrl, AudioType.Wave, download => clip = download.Clip));

        // Read after both loads have ended and their downloads are gone, so the picture and the
        // clip must hold data of their own.
        Assert.Equal((4, Color.White), (picture!.Width, picture.GetPixel(1, 1)));
        Assert.Equal((2, 100, false), (clip!.Frames, clip.Frequency, clip.IsDestroyed));
    }

    [Fact]
    public void A_page_in_place_of_a_picture_or_a_sound_is_a_failure()
    {
        // The server answers with success, as a sign-in page of a public network does, so only the
        // decoding can reveal that this is no picture or sound.
        var url = server.Serve("/", ServerReply.Ok("<html>Please sign in to this network</html>"));

        world.Await(NetLoader.LoadAsyncTexture(url, null, failures.Add));
        world.Await(NetLoader.LoadAsyncAudioClip(url, AudioType.Mpeg, null, failures.Add));

        Assert.Equal(2, failures.Count);
    }

    [Fact]
    public void A_handle_reports_the_outcome_and_keeps_the_download_until_it_is_released()
    {
        var good = NetLoader.CreateAsyncLoader(server.Serve("/good", ServerReply.Ok("body")));
        var bad = NetLoader.CreateAsyncLoader(server.Url("/bad"));
        // The world hasn't advanced since the handle was made, so the load can't have failed
        // before this listener is added.
        bad.OnFail += failures.Add;
        Assert.Equal(ResultState.None, good.ResultState);

        world.RunUntil(() => good.IsDone && bad.IsDone);

        Assert.Equal((ResultState.Success, ResultState.Fail), (good.ResultState, bad.ResultState));
        Assert.Single(failures);
        var download = good.Result!;
        Assert.Equal("body", download.Text);

        good.Release();
        // A released handle goes back to no state at all and doesn't keep reporting success, and
        // the download it gave out is disposed with it.
        Assert.True(good is { IsValid: false, Result: null, ResultState: ResultState.None });
        Assert.Throws<ObjectDisposedException>(() => download.Text);
    }

    [Fact]
    public void Key_lists_load_the_union_or_the_intersection_and_a_failed_load_calls_nothing()
    {
        // One asset carries both labels and the other only "red", so the union of the two labels
        // holds 2 assets and the intersection 1.
        Assets.Register("both", () => new Node(), "red", "round");
        Assets.Register("one", () => new Node(), "red");
        var counts = new Dictionary<string, int>();

        AssetAddressHelper.LoadAssetsAsyncUnionAutoRelease<Template>(
            ["red", "round"],
            all => counts["any"] = all.Count
        );
        AssetAddressHelper.LoadAssetsAsyncIntersectionAutoRelease<Template>(
            ["red", "round"],
            all => counts["all"] = all.Count
        );
        AssetAddressHelper.LoadAssetAsyncAutoRelease<Template>("unknown", _ => counts["unknown"] = 1);
        world.Run(0.1);

        // Comparing the whole dictionary also shows that the callback for the unknown address
        // never ran, as it would have added a third entry.
        Assert.Equal(new Dictionary<string, int> { ["any"] = 2, ["all"] = 1 }, counts);
    }

    [Fact]
    public void A_blank_address_is_reported_without_asking_the_catalogue()
    {
        Assert.Null(AssetAddressHelper.LoadAsset<Template>("  "));
        // Exactly one error, so the blank address isn't also looked up and reported as missing.
        Assert.Equal(["asset path can not be null"], world.Errors);
    }
}
