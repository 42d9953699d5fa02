using Trellune.Desktop;
using Trellune.Foundation;
using Trellune.Sdk;
using Velkor;

namespace Trellune.Tests;

public sealed class VelkorSdkTests
{
    private static VelkorSdk Sdk => VelkorSdk.Instance;

    [Theory]
    [InlineData(null, "1.0.0.230830_a2_release", "Player")]
    [InlineData("Tav", "1.0.0.230830_a_release", null)]
    [InlineData("Google", "1.0.0.230830_unknown_release", "dlplwvyw")]
    public void The_channel_picks_the_adapter(string? channel, string versionCode, string? accountName)
    {
        using var world = new TestWorld(new() { Channel = channel });
        string? name = null;

        SdkHelper.Login((_, userName) => name = userName, null);

        Assert.Equal((versionCode, accountName), (Sdk.GetVersionCode(), name));
        Assert.Equal(channel == "Google" ? 1 : 0, world.Errors.Count);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("22")]
    [InlineData("WeChat_VelSDK")]
    public void A_channel_that_cannot_run_stops_the_start(string channel)
    {
        using var world = new TestWorld(new() { Channel = channel });

        Assert.Contains(channel, Assert.Throws<StartupException>(DesktopHost.CheckChannel).Message);
    }

    [Fact]
    public void After_a_failed_creation_the_forwarders_answer_by_themselves()
    {
        using var world = new TestWorld(new() { Channel = "WeChat_VelSDK" });
        Assert.Throws<InvalidOperationException>(() => Sdk);
        List<object> heard = [];

        Sdk.RequestProductInfo((success, infos) => heard.Add((success, infos.Count)));
        Sdk.RequestRemoteConfig(heard.Add, 3);
        Sdk.GetWeChatClubDataJoinTime(null, heard.Add);
        SdkHelper.ShowInters("navigation", () => heard.Add("no advert"), null);

        Assert.Equal([(true, 0), "", "no support", "no advert"], heard);
        Assert.Equal((true, false, Device.Id), (Sdk.StopRecord(), Sdk.HasExit(), Sdk.GetSDKUserID()));
    }

    [Theory]
    [InlineData(2.9, "config")]
    [InlineData(3.1, "")]
    public void Remote_configuration_answers_once_within_its_time_limit(double delay, string expected)
    {
        using var world = new TestWorld(new() { Channel = "IOS_PEMB_China" });
        List<string> heard = [];

        Sdk.RequestRemoteConfig(heard.Add, 3);
        world.Run(delay);
        IOSPEMBSdk.Plan.AnswerRemoteConfig!("config");
        world.Run(1);

        Assert.Equal([expected], heard);
    }

    [Fact]
    public void The_local_archive_starts_empty_after_damage_and_keeps_the_last_write_over_a_restart()
    {
        using var world = new TestWorld();
        const string key = LocalHostCloudArchiveServer.KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY;
        Preferences.Current.SetString(key, "{garbage");

        Sdk.CloudArchive_SetData("a", 5, "x");
        Sdk.CloudArchive_SetData("a", 2, "y");
        world.Restart();

        List<CloudArchiveGetDateResult> items = [];
        List<ArchiveKeyInfo> keys = [];
        Sdk.CloudArchive_GetData("a", items.Add, null);
        Sdk.CloudArchive_GetData("b", items.Add, null);
        Sdk.CloudArchive_GetKeys(result => keys = result.KeyVersion, null);
        Assert.Equal([new("a", 2, "y"), new("b", 0, "")], items);
        Assert.Equal([new("a", 2)], keys);
        Assert.Equal("""{"a":{"Key":"a","Version":2,"Content":"y"}}""", Preferences.Current.GetString(key));
    }

    [Fact]
    public void The_server_archive_holds_writes_back_until_it_has_the_newer_copy_and_then_uploads_them()
    {
        using var world = new TestWorld(new() { EditSettings = all => all["sdkServers"]!["archiveHost"] = "host" });
        Action<string>? answer = null;
        List<string> posts = [];
        var archive = world
            .Root.AddChild()
            .Add(
                new VelSDKCloudArchive
                {
                    UserId = "u",
                    ServerTimeStamp = 900,
                    ServerVersion = 500,
                    ApiGet = (_, success, _) => answer = success,
                    ApiPost = (url, body, _, _) => posts.Add($"{url} {body}"),
                }
            );

        archive.SetData("new", 1, "n");
        answer!("""{"WriteTime":500,"Items":[{"key":"old","version":3,"content":"o"}]}""");
        world.Run(61);

        Assert.Matches(
            """^host/api/game_user/sync_game_archive {"WriteTime":900,.*"old".*"new".*""",
            Assert.Single(posts)
        );
    }

    [Fact]
    public void The_marker_file_turns_on_debug_lines_which_hide_credentials()
    {
        using var world = new TestWorld();
        File.WriteAllText(Path.Combine(world.DataFolder, "velkorsdk_debug.bin"), "");
        var header = new Dictionary<string, string>
        {
            ["authorization"] = "Bearer \"SECRET\" SECRET",
            ["Cookie"] = "a=SECRET; b=SECRET",
            ["X-Api-Key"] = "SECRET",
            ["Accept"] = "plain",
        };

        Sdk.HttpGet("none://me:SECRET@host/path?access_token=SECRET&page=2", null, null, header);
        Sdk.HttpPost("none://host", """{"aesKey": "SECRET", "score": 7}""", null, null);

        var nested = new { session_key = "SECRET \"SECRET\" SECRET", level = 3 }.ToVelJson();
        Sdk.HttpPost("none://host?q-signature=SECRET", new { extension = nested }.ToVelJson(), null, null);

        var log = string.Join('\n', world.LogLines);
        Assert.DoesNotContain("SECRET", log);
        Assert.All(
            ["[VELKOR_HOST] [BaseSdk] HttpGet", "&page=2", "plain", "\"score\": 7", @"\""level\"":3}"],
            kept => Assert.Contains(kept, log)
        );
    }

    [Theory]
    [InlineData(720, 600)]
    [InlineData(1080, 864)]
    [InlineData(3000, 1920)]
    public void A_toast_fits_the_screen_and_ends_while_time_stands_still(int screenWidth, int toastWidth)
    {
        using var world = new TestWorld(new() { CanvasSize = new(screenWidth, 1920) });
        Time.Scale = 0;

        var first = SdkToast.Toast("first", false, 2);
        world.Run(1.5);
        Assert.Equal(first + 1, SdkToast.Toast("A rather longer message", false, 2));
        world.Run(1.9);

        var toast = ToastGUI.Instance;
        Assert.True(toast.IsPlaying);
        Assert.Equal(toastWidth, toast.RectBg.Width, 0.01);
        Assert.InRange(toast.RectLabel.Width, 0.5 * toastWidth, 0.8 * toastWidth);
        world.Run(0.2);
        Assert.False(toast.IsPlaying);
    }
}
