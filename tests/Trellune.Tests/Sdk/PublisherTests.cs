/*
 * Checks the publisher SDK's side of its exchange with the host: each video, interstitial,
 * purchase or login must end in an answer to its caller, even when the host is broken or absent.
 * Tests create a ScriptedHost, start a request through SdkHelper or VelkorSdk, and then play the
 * host's answers by number. Outcomes are collected as words in one list, so a missing, repeated or
 * misplaced callback shows up in a comparison. Videos also stop the game's time, which has to run
 * again after any outcome.
 */
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class PublisherTests : IDisposable
{
    /// <summary>
    /// These number the host's answers; commands to the host are numbered separately. As an answer
    /// 2 means a successful login, while in host.Codes 2 is a purchase.
    /// </summary>
    private const int LoginSuccess = 2;
    private const int LoginFail = 3;
    private const int RewardResult = 7;
    private const int LogOut = 9;

    private readonly TestWorld world = new(new() { Channel = "Tav" });
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only the text 1 earns the reward; another number, or a failure to show the video, counts as
    /// a fail.
    /// </summary>
    [Theory]
    [InlineData("1", "success")]
    [InlineData("0", "fail")]
    [InlineData("7", "fail")]
    [InlineData("show fails", "fail")]
    public void A_video_stops_time_until_its_one_outcome(string firstAnswer, string outcome)
    {
        var host = new ScriptedHost();
        ShowVideo();
        Assert.Equal(0, Time.Scale);

        if (firstAnswer == "show fails")
            host.AnswerAd(AdParams.AD_TYPE_VIDEO, AdParams.AD_SHOW_FAILED);
        else
            host.Answer(RewardResult, firstAnswer);
        Assert.Equal(1, Time.Scale);

        // The request is already settled, so neither a late success nor a late failure may reach
        // the caller.
        host.Answer(RewardResult, "1");
        host.Answer(RewardResult, "0");
        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void An_interstitial_closes_once_and_a_failed_load_counts_only_for_banners()
    {
        var host = new ScriptedHost();
        VelkorADListener.BannerHandler.OnShowFail += Hear("no banner");
        SdkHelper.ShowBanner();
        ShowInters();

        // Ignored for an interstitial, while the same event for a banner is reported. The failed
        // show then closes the interstitial, and the AD_CLOSE after it adds nothing.
        host.AnswerAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_LOAD_FAILED);
        host.AnswerAd(AdParams.AD_TYPE_BANNER, AdParams.AD_LOAD_FAILED);
        host.AnswerAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_SHOW_FAILED);
        host.AnswerAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_CLOSE);

        Assert.Equal(["no banner", "closed"], heard);
    }

    /// <summary>
    /// After a successful login the role (39) is submitted before the waiting purchase (2). After a
    /// failed one the purchase is reported as failed and dropped.
    /// </summary>
    [Theory]
    [InlineData(LoginSuccess, new[] { 1, 39, 2 }, new string[0])]
    [InlineData(LoginFail, new[] { 1 }, new[] { "pay 1 p1" })]
    public void A_purchase_waits_for_the_login(int loginAnswer, int[] codes, string[] results)
    {
        var host = new ScriptedHost();
        Pay();
        Assert.Equal([1], host.Codes);

        host.Answer(loginAnswer);
        Assert.Equal(codes, host.Codes);

        // A further success must neither repeat a purchase already sent nor revive the failed one.
        // Only code 2 is counted, because the role may be submitted again.
        host.Answer(LoginSuccess);
        Assert.Equal(codes.Count(code => code == 2), host.Codes.Count(code => code == 2));
        Assert.Equal(results, heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Requests_that_cannot_be_sent_are_answered(bool loggedIn)
    {
        _ = new ScriptedHost { Broken = true };
        TavSDKManager.Instance.IsLogin = loggedIn;

        Pay();
        ShowVideo();
        ShowInters();

        // Nothing is played back here, so each failure is reported within the call itself, and the
        // video leaves time running.
        Assert.Equal(["pay 1 p1", "fail", "closed"], heard);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_login_that_cannot_be_sent_fails()
    {
        _ = new ScriptedHost { Broken = true };

        VelkorSdk.Instance.Login(Hear("in"), Hear("refused"));

        Assert.Equal(["refused"], heard);
    }

    [Fact]
    public void A_purchase_without_a_name_is_not_sent()
    {
        var host = new ScriptedHost();
        // Already logged in, so the empty command list is due to the missing name and not to a
        // pending login.
        TavSDKManager.Instance.IsLogin = true;

        Pay(name: "");

        Assert.Empty(host.Commands);
        Assert.Equal(["pay 1 p1", "pay 1 p1"], heard);
        Assert.Contains("支付失败，产品名称为空", world.LogLines);
    }

    [Theory]
    [InlineData(ChannelType.NoAd, "success")]
    [InlineData(ChannelType.TiKTok, "fail")]
    public void A_bridge_without_a_host_leaves_no_caller_waiting(ChannelType target, string videoOutcome)
    {
        // Sets the target channel without creating a ScriptedHost. Where adverts are switched off
        // the video reward is granted outright; on the other target it fails.
        world.Root.AddChild().Add(new GameSetting { appChannelType = target });

        ShowVideo();
        ShowInters();
        Pay();

        Assert.Equal([videoOutcome, "closed", "pay 1 p1"], heard);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Login_succeeds_before_the_host_answers_and_each_success_submits_the_role()
    {
        var host = new ScriptedHost();

        VelkorSdk.Instance.Login(Hear("in"), Hear("refused"));
        // The caller has already heard its success, so this late refusal doesn't reach it.
        host.Answer(LoginFail);
        host.Answer(LoginSuccess);

        Assert.Equal(["in"], heard);
        // The first 39 goes with the immediate success and the second with the host's LoginSuccess
        // answer.
        Assert.Equal([1, 39, 39], host.Codes);
        Assert.StartsWith(
            $$"""{"dataType":2,"roleID":"{{Device.Id}}","roleName":"角色名称",""",
            host.Commands[1].Message
        );
    }

    [Theory]
    [InlineData(1006, false, false, true, true)]
    [InlineData(1007, true, false, true, false)]
    [InlineData(1182, false, true, false, false)]
    [InlineData(2037, false, false, false, false)]
    public void The_store_number_decides(int store, bool moreGames, bool overseas, bool counsel, bool quitsOnLogout)
    {
        // The host denies having an exit of its own in each row, yet only store 1006 makes the
        // logout quit the game.
        var host = new ScriptedHost { Facts = { ["requestChannelValue"] = store, ["isSupportExit"] = false } };
        var sdk = VelkorSdk.Instance;

        host.Answer(LogOut);

        Assert.Equal(
            (moreGames, overseas, counsel, quitsOnLogout),
            (sdk.HasMoreGame(), sdk.IsSeaApp(), sdk.HasGameCounsel(), world.World.QuitRequested)
        );
    }

    /// <summary>
    /// Returns an action that adds the word when it is run, not when it is created.
    /// </summary>
    private Action Hear(string what) => () => heard.Add(what);

    private void ShowVideo() => SdkHelper.ShowVideo("revive", Hear("success"), Hear("fail"));

    private void ShowInters() => SdkHelper.ShowInters("navigation", Hear("no advert"), Hear("closed"));

    private void Pay(string name = "name")
    {
        var sdk = VelkorSdk.Instance;
        // Set before the call, because a host that can't be reached makes Pay report its failure
        // before it returns.
        TavSDKManager._tavSDKInterface.OnPayResult = (code, product, _) => heard.Add($"pay {code} {product}");
        sdk.Pay(5, "p1", name, "desc");
    }
}
