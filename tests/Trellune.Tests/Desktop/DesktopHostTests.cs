/*
 * Drives the SDK calls behind adverts, cloud snapshots, products, remote configuration and
 * analytics on the desktop, and checks what comes back. A test builds a world with the channel or
 * settings it needs, calls SdkHelper or VelkorSdk.Instance, and runs the world so that the answers
 * can arrive. Advert and configuration callbacks write to the shared list heard, whose order and
 * length show which of them ran. Snapshot tests go through LoadSave instead, which turns either
 * callback into one string.
 */
using Trellune.Desktop;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class DesktopHostTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("Android_Light")]
    [InlineData("Tav")]
    public void A_video_rewards_after_three_seconds_and_fails_when_closed_early(string channel)
    {
        using var world = new TestWorld(new() { Channel = channel });

        SdkHelper.ShowVideo("revive", () => heard.Add("rewarded"), () => heard.Add("failed"));
        world.Run(2.9);
        // At 2.9 seconds neither callback has run and the time scale is 0; the next 0.2 pass the
        // three seconds. The advert must therefore end although scaled time stands still.
        Assert.Equal((0f, 0), (Time.Scale, heard.Count));
        world.Run(0.2);
        Assert.Equal(1, Time.Scale);

        SdkHelper.ShowVideo("shop", () => heard.Add("rewarded"), () => heard.Add("failed"));
        world.CloseVideoEarly();

        // The exact list also proves that the finished video did not fail and the closed one gave
        // no reward.
        Assert.Equal(["rewarded", "failed"], heard);
        Assert.Equal((1f, false), (Time.Scale, world.IsAdvertShowing));
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(false, "no advert")]
    [InlineData(true, "closed")]
    public void Interstitials_follow_their_setting(bool on, string outcome)
    {
        using var world = new TestWorld(new() { EditSettings = all => all["desktopHost"]!["interstitials"] = on });

        SdkHelper.ShowInters("navigation", () => heard.Add("no advert"), () => heard.Add("closed"));
        Assert.Equal(on, world.IsAdvertShowing);
        world.Run(3);

        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void A_snapshot_saved_just_before_quitting_reaches_another_computer_through_the_folder()
    {
        using var folder = new TempFolder();
        var options = new TestOptions { EditSettings = all => all["desktopHost"]!["snapshotFolder"] = folder.Path };
        // The first world is disposed right after the second save, with no step between, so the
        // save has to be on disk by the end of the disposal.
        using (var first = new TestWorld(options))
        {
            Assert.Equal("loaded ", LoadSave(first));
            VelkorSdk.Instance.SaveSnapshot("old", null);
            VelkorSdk.Instance.SaveSnapshot("存档", null);
        }

        using var second = new TestWorld(options);
        Assert.Equal("loaded 存档", LoadSave(second));
    }

    [Fact]
    public void Only_a_bound_account_uploads_and_at_most_once_in_five_minutes()
    {
        using var game = TestGame.Bare();
        SdkHelper.UploadSave();
        Assert.Equal("loaded ", LoadSave(game));

        PlayerCenter.Instance.BindWithGoogle = true;
        // Taken before the upload, so that the offsets below count from the moment of that upload.
        var start = game.Calendar.Now;
        SdkHelper.UploadSave();
        Assert.Equal("loaded " + PlayerCenter.Instance.GetUserSave(), LoadSave(game));

        // With the file gone, LoadSave answers "loaded " until a new upload writes it again: still
        // so at 299 seconds, no longer at 300.
        File.Delete(Path.Combine(game.DataFolder, "snapshots", "snapshot.txt"));
        foreach (var (seconds, uploads) in new[] { (299, false), (300, true) })
        {
            game.Calendar.Now = start.AddSeconds(seconds);
            SdkHelper.UploadSave();
            Assert.Equal(uploads, LoadSave(game) != "loaded ");
        }
    }

    [Fact]
    public void An_unreadable_snapshot_is_a_failure_and_not_an_empty_account()
    {
        using var world = new TestWorld();
        // A folder in the place of the file makes the path exist but impossible to read as text.
        Directory.CreateDirectory(Path.Combine(world.DataFolder, "snapshots", "snapshot.txt"));

        Assert.StartsWith("failed", LoadSave(world));
    }

    [Fact]
    public void The_store_channel_has_no_snapshots()
    {
        using var world = new TestWorld(new() { Channel = "Tav" });

        Assert.Equal("failed login no pass", LoadSave(world));
    }

    [Fact]
    public void Products_come_from_the_shop_table_and_remote_configuration_from_a_file()
    {
        using var world = new TestWorld();
        List<ProductInfo> products = [];

        VelkorSdk.Instance.RequestProductInfo((_, infos) => products = infos);
        VelkorSdk.Instance.RequestRemoteConfig(heard.Add, 3);
        world.Step();
        File.WriteAllText(Path.Combine(world.DataFolder, "remote-config.json"), "{}");
        VelkorSdk.Instance.RequestRemoteConfig(heard.Add, 3);
        world.Step();

        Assert.Equal(["", "{}"], heard);
        Assert.Equal(("package_starter", "$5.99"), (products[0].id, products[0].price));
        Assert.DoesNotContain(products, product => product.id is "coin_daily" or "fragment_5");
    }

    [Fact]
    public void Analytics_go_to_a_file_and_exit_quits()
    {
        using var world = new TestWorld();

        SdkHelper.DotEvent("UE", "view_show", "首页");
        SdkHelper.SetUserProp("pvprank", 3);
        VelkorSdk.Instance.Exit();

        Assert.True(world.World.QuitRequested);
        world.Restart();
        // Assert.Collection wants exactly one line for each check, in this order.
        Assert.Collection(
            File.ReadAllLines(Path.Combine(world.DataFolder, DesktopHost.EventFileName)),
            line => Assert.Contains("\"view_show\":\"首页\"", line),
            line => Assert.EndsWith("user {\"pvprank\":3}", line)
        );
    }

    /// <summary>
    /// Runs the world until one of the two callbacks has answered. The prefix keeps an empty save,
    /// "loaded ", apart from a failure.
    /// </summary>
    private static string LoadSave(TestWorld world)
    {
        string? outcome = null;
        SdkHelper.LoadSave(text => outcome = "loaded " + text, reason => outcome = "failed " + reason);
        world.RunUntil(() => outcome != null);
        return outcome!;
    }
}
