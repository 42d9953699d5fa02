/*
 * Checks what the player sees of cross-promotion and missing adverts: the draggable icon, the
 * full-screen panel, the more-games button, and the notices shown when no video is ready. Most
 * tests start a bare game on a chosen channel or with edited settings, and step its time by hand.
 * Promotions are added to IOSPEMBSdk.Plan before the view that shows them is opened or loaded.
 * Their pictures come from a loopback server, so a test that needs one runs the game until the
 * download is done.
 */
using SkiaSharp;
using Trellune.Foundation;
using Trellune.Screens;
using Trellune.Sdk;
using Trellune.Templates;
using Velkor;

namespace Trellune.Tests;

public sealed class PromotionTests : IDisposable
{
    private static readonly TestOptions PromotingChannel = new() { Channel = "IOS_PEMB_Sea" };

    private readonly LoopbackServer server = new();
    private readonly List<string> heard = [];

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_icon_shows_its_download_reports_clicks_and_settles_at_the_nearer_edge()
    {
        using var game = TestGame.Bare(PromotingChannel);
        server.Serve("/a=w250-h250-rw/b=w1-h1-rw", ServerReply.Ok(GreenWebP()));
        // The plan asks for w100-h80, but only the w250-h250 address is served. The picture
        // therefore arrives only if the icon rewrites the first size and leaves the later w1-h1
        // alone.
        IOSPEMBSdk.Plan.Promotions.Add(new("icon", pic: server.Url("/a=w100-h80-rw/b=w1-h1-rw")));

        var icon = game.Manager.mainCanvas.CrossIcon(y: 100);
        // Until its picture has arrived the icon can't be tapped.
        Assert.False(game.CanTap(icon.Node));
        game.RunUntil(() => game.CanTap(icon.Node));
        Assert.Equal(-445, icon.rt.X);
        Assert.Equal(1, icon.rawImg.Picture!.GetPixel(0, 0).G, 0.05);

        // From -445 the drag of 450 ends at 5, just right of the centre, so the icon moves on to
        // the right edge at 445. Its height simply changes from 100 to 300.
        game.Drag(icon.Node, new(450, 200));
        Assert.Equal((445, 300), (icon.rt.X, MathF.Round(icon.rt.Y)));
        game.Tap(icon);
        // A single Click shows that the drag was not taken for one.
        Assert.Equal([CrossActionType.Show, CrossActionType.Click], IOSPEMBSdk.Plan.Reports);
    }

    /// <summary>
    /// The cases are a good picture, a reply that is no picture, an address that is not served, and
    /// no promotion at all.
    /// </summary>
    [Theory]
    [InlineData("/picture", "closed")]
    [InlineData("/garbage", "no advert")]
    [InlineData("/absent", "no advert")]
    [InlineData(null, "no advert")]
    public void The_panel_ends_in_one_callback_and_lets_pointers_through_again(string? path, string outcome)
    {
        using var game = TestGame.Bare(PromotingChannel);
        server.Serve("/picture", ServerReply.Ok(GreenWebP()));
        server.Serve("/garbage", ServerReply.Ok("not a picture"));
        if (path != null)
            IOSPEMBSdk.Plan.Promotions.Add(new("inters_portrait", pic: server.Url(path)));
        var panel = CrossInter.Instance!;

        panel.TryLoadCross(() => heard.Add("no advert"), () => heard.Add("closed"));
        game.Run(0.2);
        if (outcome == "closed")
            game.Tap(panel.close);

        Assert.Equal([outcome], heard);
        // An invisible panel that still blocked raycasts would swallow each tap meant for the
        // screen beneath.
        Assert.Equal((0f, false), (panel.cg.Alpha, panel.cg.BlocksRaycasts));
    }

    [Theory]
    [InlineData(1007, true)]
    [InlineData(1008, false)]
    public void More_games_is_offered_on_one_store_only(int store, bool shown)
    {
        using var game = TestGame.Bare();
        var host = new ScriptedHost { Facts = { ["requestChannelValue"] = store } };

        var button = game.Manager.mainCanvas.MoreGamesButton(y: 0);
        game.Step();

        Assert.Equal(shown, button.Node.Active);
        if (!shown)
            return;
        // The drag must only move the button, since the host is expected to receive a single
        // command, from the tap.
        game.Drag(button.Node, new(-500, 0));
        game.Tap(button);
        Assert.Equal(-465, button.rt.X);
        Assert.Equal([(int)SendAndroid.OpenMoreGame], host.Codes);
    }

    [Fact]
    public void The_hall_carries_the_promoted_game_and_the_way_to_more_games_over_the_song_list()
    {
        // Each game has its own block, so the first is disposed before the second starts; both are
        // reached through the same NavigationView.Instance.
        using (var game = TestGame.Bare(PromotingChannel))
        {
            server.Serve("/a=w250-h250-rw/b=w1-h1-rw", ServerReply.Ok(GreenWebP()));
            IOSPEMBSdk.Plan.Promotions.Add(new("icon", pic: server.Url("/a=w100-h80-rw/b=w1-h1-rw")));
            game.GoToTab<MusicListView>(ViewNames.MusicList);

            var icon = NavigationView.Instance.Node.GetInChildren<CrossIcon>()!;
            game.RunUntil(() => game.CanTap(icon.Node));
            Assert.False(game.CanTap(NavigationView.Instance.Node.GetInChildren<MoreGameBtn>()!.Node));
        }

        using (var game = TestGame.Bare(new() { EditSettings = all => all["desktopHost"]!["storeChannel"] = "Oppo" }))
        {
            game.GoToTab<MusicListView>(ViewNames.MusicList);
            Assert.True(game.CanTap(NavigationView.Instance.Node.GetInChildren<MoreGameBtn>()!.Node));
            // The button belongs to the navigation view and so has to survive the change of tab.
            game.GoToTab<ShopView>(ViewNames.Shop);
            Assert.True(game.CanTap(NavigationView.Instance.Node.GetInChildren<MoreGameBtn>()!.Node));
        }
    }

    [Fact]
    public void With_no_video_the_latest_caller_fails_once_the_notice_has_played()
    {
        using var game = TestGame.Bare(new() { EditSettings = all => all["desktopHost"]!["rewardedVideos"] = false });

        SdkHelper.ShowVideo("shop", null, () => heard.Add("first"));
        game.Run(0.5);
        Assert.Equal((1f, 300f), (AdView.Instance!.cg.Alpha, AdView.Instance.rt.Y));
        // A second request while the notice is playing replaces the first caller, whose callback
        // is then never run.
        SdkHelper.ShowVideo("shop", null, () => heard.Add("second"));
        // No callback has run 1.65 seconds after the first call, and by 1.75 it has. Counted from
        // the second call, that is between 1.15 and 1.25 seconds.
        game.Run(1.15);
        Assert.Empty(heard);
        game.Run(0.1);

        Assert.Equal(["second"], heard);
        Assert.Equal(0, AdView.Instance.cg.Alpha);
    }

    [Fact]
    public void The_publisher_toast_comes_and_goes_each_time_that_no_video_is_ready()
    {
        using var game = TestGame.Bare(new() { EditSettings = all => all["desktopHost"]!["rewardedVideos"] = false });
        var toast = ToastMgr.Instance;

        // The second round shows that the toast can return after its panel was deactivated.
        for (var time = 1; time <= 2; time++)
        {
            VelkorSdk.Instance.ShowVideo("shop", null, () => heard.Add("fail"));
            // The failure is reported inside ShowVideo, before the toast has played, and game time
            // isn't left stopped.
            Assert.Equal((time, 1f), (heard.Count, Time.Scale));
            game.Run(1);
            Assert.Equal(
                ("No advert right now!", 1f),
                (toast.toastText!.Text, toast.panel!.Require<CanvasGroup>().Alpha)
            );
            game.Run(1.5);
            Assert.False(toast.panel.Active);
        }
    }

    private static byte[] GreenWebP()
    {
        using var bitmap = new SKBitmap(16, 16);
        // Lime is full green (0, 255, 0), which is why the icon test expects a green value near 1;
        // SKColors.Green would give only about half.
        bitmap.Erase(SKColors.Lime);
        using var data = bitmap.Encode(SKEncodedImageFormat.Webp, 100);
        return data.ToArray();
    }
}
