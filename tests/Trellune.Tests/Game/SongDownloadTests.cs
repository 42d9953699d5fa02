/*
 * Tests how a song's audio, chart and cover are downloaded, shared between callers, cached on
 * disk, evicted and retried. The constructor starts a CatalogueRig whose songs point to a
 * LoopbackServer, which has answers for DL001 alone. Most tests change an answer or a cache file,
 * call Load for one kind, and then check the result, the requests counted by the server and the
 * files in the data folder. Restarting the rig makes the game rely on what is on the disk.
 */
using System.Text;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class SongDownloadTests : IDisposable
{
    private const string Id = "DL001";
    private const string Chart = """[{"time":1000,"pressKey":"light"}]""";

    /// <summary>
    /// Has to stand before Files: static initialisers run in the order of the text, and Files would
    /// otherwise take a null.
    /// </summary>
    private static readonly byte[] Mp3 = EncodeTone();
    private static readonly Dictionary<string, SongFile> Files = new()
    {
        ["audio"] = new("/DL001.mp3", "Download/bgm/DL001.mp3", Mp3),
        ["chart"] = new("/DL001.json", "Download/json/DL001.json", Encoding.UTF8.GetBytes(Chart)),
        ["cover"] = new(
            "/DL001.webp",
            "Download/fm/DL001.webp",
            File.ReadAllBytes(Path.Combine(Repository.Content, "songs/covers/EN076.webp"))
        ),
    };

    private readonly LoopbackServer server = new();
    private readonly CatalogueRig rig;

    public SongDownloadTests()
    {
        // The chart's address carries .json twice, while the server answers at /DL001.json, the
        // address with one suffix less. Twenty-two songs are enough to fill the cache beyond its
        // limit.
        var songs = Enumerable
            .Range(1, 22)
            .Select(number => $"DL{number:000}")
            .Select(id =>
                CatalogueRig.Song(
                    id,
                    ("musicFile", server.Url($"/{id}.mp3")),
                    ("json_zdqr", server.Url($"/{id}.json.json")),
                    ("coverFile", server.Url($"/{id}.webp"))
                )
            );
        // The account's picture is one of the covers.
        var picture = server.Url(Files["cover"].Url);
        rig = new CatalogueRig(
            [CatalogueRig.Song("EN076"), .. songs],
            options: new() { EditSettings = all => all["desktopHost"]!["accountPicture"] = picture }
        ).Started();
        foreach (var file in Files.Values)
            server.Serve(file.Url, ServerReply.Ok(file.Bytes));
    }

    private TestGame Game => rig.Game;

    /// <summary>
    /// Pairs the three kinds with the three failures, nine cases in all.
    /// </summary>
    public static IEnumerable<object[]> Failures =>
        Files.Keys.SelectMany(
            _ => (string[])["404", "cut short", "error page"],
            (kind, failure) => new object[] { kind, failure }
        );

    public void Dispose()
    {
        // Disposes of the rig first and of the server afterwards, even if the rig's disposal
        // throws.
        using (server)
            rig.Dispose();
    }

    [Theory]
    [InlineData("audio")]
    [InlineData("chart")]
    [InlineData("cover")]
    public void Callers_share_a_download_and_the_next_run_needs_no_server(string kind)
    {
        // Both loads begin before either is awaited, so the second finds the first still under
        // way.
        var (first, second) = (Load(kind), Load(kind));
        Assert.NotNull(Game.Await(first));
        Assert.Same(Game.Await(first), Game.Await(second));
        Assert.Single(server.Requests);
        Assert.Equal(Files[kind].Bytes, File.ReadAllBytes(CachePath(kind)));

        // From here the server can only fail, so whatever the restarted game delivers must come
        // from the cache file.
        server.Serve(Files[kind].Url, ServerReply.Error(503));
        rig.Restart().Started();

        var cached = Game.Await(Load(kind));
        // A chart is delivered as its text, whereas a picture and a clip are recognised by the
        // song's id.
        Assert.Equal(kind == "chart" ? Chart : Id, cached is Picture cover ? cover.Name : cached?.ToString());
        Assert.Single(server.Requests);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_bad_download_leaves_no_file_and_recovers_with_the_server(string kind, string failure)
    {
        var file = Files[kind];
        server.Serve(
            file.Url,
            failure switch
            {
                "404" => ServerReply.Error(404),
                "cut short" => ServerReply.Ok(file.Bytes) with { CutShort = true },
                _ => ServerReply.Ok("<html>Please log in to use this network.</html>"),
            }
        );
        var failed = 0;

        Game.Await(Task.WhenAll(Load(kind, () => failed++), Load(kind, () => failed++)));
        // Two callers share the failing download. With a cover both hear of the failure; with
        // audio or a chart just one fail callback runs.
        Assert.Equal(kind == "cover" ? 2 : 1, failed);
        // Not even the folder may exist, so no partial or temporary file can be left in it either.
        Assert.False(Directory.Exists(Path.GetDirectoryName(CachePath(kind))));

        server.Serve(file.Url, ServerReply.Ok(file.Bytes));
        // The failure must not be remembered: the same game asks again and succeeds.
        Assert.NotNull(Game.Await(Load(kind)));
    }

    [Theory]
    [InlineData("audio", "rubbish")]
    [InlineData("audio", "")]
    [InlineData("chart", "rubbish")]
    [InlineData("chart", "[{}]")]
    [InlineData("cover", "rubbish")]
    public void A_damaged_cache_file_is_replaced(string kind, string damage)
    {
        // Puts the damage where the loader looks first. "[{}]" is well-formed JSON, so the chart
        // case needs a check of the content and not only of the syntax.
        AtomicFile.Write(CachePath(kind), Encoding.UTF8.GetBytes(damage));

        Assert.NotNull(Game.Await(Load(kind)));
        Assert.Equal(Files[kind].Bytes, File.ReadAllBytes(CachePath(kind)));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"error":"quota exceeded"}]""")]
    public void Json_that_the_board_cannot_read_is_no_chart(string answer)
    {
        // Both answers parse as JSON and arrive with a success status, yet must be neither
        // delivered nor cached.
        server.Serve(Files["chart"].Url, ServerReply.Ok(answer));

        Assert.Null(Game.Await(Load("chart")));
        Assert.False(File.Exists(CachePath("chart")));
    }

    [Fact]
    public void A_download_plays_even_when_it_cannot_be_cached()
    {
        // A file of this name prevents the folder from being created, so the cache write has to
        // fail while the download succeeds.
        File.WriteAllText(Path.Combine(Game.DataFolder, "Download"), "a file in the folder's place");

        SoundManager.Instance.AudioPlay((AudioClip?)Game.Await(Load("audio")), isLoop: false, 1);

        // The encoded tone lasts half a second; the tolerance leaves room for the encoder's
        // padding.
        Assert.Equal(0.5, SoundManager.Instance.GetClipTotalTime(), 0.05);
    }

    [Fact]
    public void The_21st_song_evicts_the_oldest_that_is_not_selected()
    {
        // An earlier run's downloads, older the higher their number.
        for (var number = 2; number <= 21; number++)
        {
            var path = rig.Songs._clipInfos[$"DL{number:000}"].CachePath;
            AtomicFile.Write(path, Mp3);
            // DL002 becomes two hours old and DL021 twenty-one, which makes DL021 the oldest.
            File.SetLastWriteTimeUtc(path, Time.UtcNow.AddHours(-number));
        }
        // The restart lets the game find these files as an earlier run's downloads.
        rig.Restart().Started();
        Game.Manager.SelectedMusic = "DL021";

        Game.Await(Load("audio"));

        var kept = Directory
            .GetFiles(Path.GetDirectoryName(CachePath("audio"))!)
            .Select(Path.GetFileNameWithoutExtension);
        // DL001 is the 21st file. DL021 is the oldest but selected, so DL020 goes and twenty
        // remain.
        Assert.Equal(Enumerable.Range(1, 21).Except([20]).Select(number => $"DL{number:000}"), kept.Order());
    }

    [Fact]
    public void With_every_listed_song_in_use_or_gone_from_the_disk_nothing_is_evicted()
    {
        for (var number = 2; number <= 21; number++)
            AtomicFile.Write(rig.Songs._clipInfos[$"DL{number:000}"].CachePath, Mp3);
        rig.Restart().Started();
        Game.Manager.SelectedMusic = "DL021";
        // Deleted after the restart, so the game still lists these nineteen songs although their
        // files are gone.
        for (var number = 2; number <= 20; number++)
            File.Delete(rig.Songs._clipInfos[$"DL{number:000}"].CachePath);

        Assert.NotNull(Game.Await(Load("audio")));

        // All 21 entries stay: the missing files give nothing to evict, DL021 is selected and
        // DL001 has just arrived.
        Assert.Equal(21, rig.Songs.ClipLoader.playedMusicList.Count);
        Assert.True(File.Exists(rig.Songs._clipInfos["DL021"].CachePath));
        Assert.True(File.Exists(CachePath("audio")));
    }

    [Fact]
    public void A_caller_who_joined_a_failing_download_gets_the_song_after_a_retry()
    {
        ServeSong(_ => ServerReply.Error(503));
        List<object> delivered = [];
        // This begins the retried loading; the two calls after it join downloads already under
        // way.
        Assert.True(Game.Manager.BeginCheckNetInLoadingMusic(Id));
        Game.Manager.LoadClip(Id, delivered.Add);
        Game.Manager.LoadJson(Id, delivered.Add);

        Game.Run(1.5);
        // Two files, each tried at once and again a second later, make four. Requests of the
        // joined callers' own would raise the number.
        Assert.Equal(4, server.Requests.Count);
        Assert.Equal(4, Game.EventsNamed("game_play_loading").Count);
        ServeSong(file => ServerReply.Ok(file.Bytes));
        Game.Run(3);

        // Each caller gets its item exactly once. In ordinal order "D" comes before "[", so the id
        // precedes the chart.
        Assert.Equal([Id, Chart], delivered.Select(item => item.ToString()).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_start_up_retries_its_song_once_a_second_and_waits_for_it()
    {
        server.Serve(Files["audio"].Url, ServerReply.Error(503));
        Game.Manager.SelectedMusic = Id;
        SdkHelper.SetString("PreferredTag", "Pop");
        rig.Restart();

        Game.Run(5.9);
        // One attempt a second gives six in 5.9 seconds, or five if the first begins a little
        // late.
        Assert.InRange(server.Requests.Count(request => request.Path == Files["audio"].Url), 5, 6);
        Assert.True(rig.Songs.MusicJsonLoader.HasJson(Id));
        // The bar stands still while the audio is missing, although the chart has already arrived.
        Assert.Equal("60%", Game.StartUp.progressText.Text);

        ServeSong(file => ServerReply.Ok(file.Bytes));
        Game.FinishStartUp();
        Assert.Equal(Id, rig.Songs.ClipLoader.GetClip(Game.Manager.SelectedMusic)?.Name);
    }

    [LinuxTheory]
    [InlineData("audio")]
    [InlineData("chart")]
    [InlineData("cover")]
    public void A_cached_file_that_links_out_of_the_data_folder_is_downloaded_again(string kind)
    {
        using var elsewhere = new TempFolder();
        File.WriteAllBytes(elsewhere["file"], Files[kind].Bytes);
        Directory.CreateDirectory(Path.GetDirectoryName(CachePath(kind))!);
        // The link leads to perfectly good bytes, so only its being a link out of the folder can
        // cause the download.
        File.CreateSymbolicLink(CachePath(kind), elsewhere["file"]);

        Assert.NotNull(Game.Await(Load(kind)));

        Assert.Single(server.Requests);
        // The link itself has been replaced by an ordinary file, not written through to its
        // target.
        Assert.Null(new FileInfo(CachePath(kind)).LinkTarget);
    }

    [Fact]
    public void The_players_own_picture_is_kept_under_a_fixed_name()
    {
        Picture? shown = null;
        // The same address that the constructor set as the account's picture, which is what makes
        // it the player's own.
        var picture = server.Url(Files["cover"].Url);
        PlayerCenter.Instance.BindWithGoogle = true;
        new PersonalInfo("Ann", picture, "US").GetHead(delivered => shown = delivered);

        Game.RunUntil(() => shown is not null);

        Assert.Equal("selfHead", shown!.Name);
        Assert.True(File.Exists(Path.Combine(Game.DataFolder, "Download/fm/selfHead")));
    }

    [Fact]
    public void Names_from_outside_stay_inside_their_folder_and_apart()
    {
        // Some addresses climb out of the folder, some lack a file name, and others differ only in
        // the query or share the last part of their path.
        string[] addresses =
        [
            "http://a/..",
            "http://a/",
            @"http://a/..\..\x",
            "http://a/get?id=1",
            "http://a/get?id=2",
            "http://a/x?to=/b.png",
            "http://a/b.png",
            "C:x",
        ];
        string[] promotions = ["../../x", "/etc/x", ""];
        string[] paths =
        [
            .. addresses.Select(address => new CoverInfo(new MusicInfo { coverFile = address }).CachePath),
            .. promotions.Select(name => new CoverInfo(new CrossInfo { name = name, pic = "http://a/p" }).CachePath),
        ];

        Assert.Distinct(paths);
        Assert.All(paths, path => Assert.Equal(Path.GetDirectoryName(CachePath("cover")), Path.GetDirectoryName(path)));
        // The first character must be a letter, digit or underscore and the rest may add dots,
        // which rules out "..", separators, colons and an empty name.
        Assert.All(paths, path => Assert.Matches(@"^\w[\w.]*$", Path.GetFileName(path)));
    }

    /// <summary>
    /// Needs sox and lame on the machine: sox synthesises half a second of a 440 Hz sine and lame
    /// encodes it. The bytes are read before the temporary folder is deleted.
    /// </summary>
    private static byte[] EncodeTone()
    {
        using var folder = new TempFolder();
        ChildProcess.Run("sox", ["-n", "-r", "44100", "-b", "16", folder["tone.wav"], "synth", "0.5", "sine", "440"]);
        ChildProcess.Run("lame", [folder["tone.wav"], folder["tone.mp3"]]);
        return File.ReadAllBytes(folder["tone.mp3"]);
    }

    private string CachePath(string kind) => Path.GetFullPath(Path.Combine(Game.DataFolder, Files[kind].Cache));

    private void ServeSong(Func<SongFile, ServerReply> reply)
    {
        foreach (var file in Files.Values)
            server.Serve(file.Url, reply(file));
    }

    /// <summary>
    /// Runs the loader for one kind and turns its callback into a result. Null means that the
    /// loader finished without delivering, which is how a failure shows.
    /// </summary>
    private async Task<object?> Load(string kind, Action? fail = null)
    {
        object? delivered = null;
        // Read on each call, since a restart of the rig may have changed the songs in use.
        var songs = rig.Songs;
        var load = kind switch
        {
            "audio" => songs.ClipLoader.LoadClipAsync(songs._clipInfos[Id], clip => delivered = clip, fail: fail),
            "chart" => songs.MusicJsonLoader.LoadJsonAsync(songs._jsonInfos[Id], text => delivered = text, fail),
            _ => songs.CoverLoader.LoadTextureAsync(songs._covers[Id], cover => delivered = cover, fail),
        };
        await load;
        return delivered;
    }

    /// <summary>
    /// Url is a path on the loopback server, Cache a path relative to the data folder, and Bytes
    /// the content expected at both.
    /// </summary>
    private sealed record SongFile(string Url, string Cache, byte[] Bytes);
}
