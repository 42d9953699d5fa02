/*
 * Drives NuvControl, which decides from a JSON configuration which adverts load and show, and how
 * often. The test class acts as the advert manager itself and hands out one recording Unit per
 * advert type. Configure has to run before a test looks into units, because they are created when
 * the control asks for them. What the units are told to show or hide goes into the shared list
 * heard, in order, next to the notes of callbacks.
 */
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class MiniGameAdvertTests : IDisposable, NuvManageAdInterface
{
    private readonly TestWorld world = new();
    private readonly Dictionary<int, Unit> units = [];
    private readonly List<string> heard = [];

    public MiniGameAdvertTests() => Control.setNuvManageAdInterface(this);

    private static NuvControl Control => NuvControl.Instance;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A type gets its unit on the first request and the same one afterwards, so a test can look up
    /// the very object that the control uses.
    /// </summary>
    NuvAdInterface NuvManageAdInterface.NuvAd(int type) =>
        units.GetValueOrDefault(type) ?? (units[type] = new Unit(type, heard));

    [Fact]
    public void A_unit_tries_its_ids_in_turn_gives_up_after_ten_failures_and_reloads_on_closing()
    {
        Configure(
            """
            "adSwitch":{"videoSwitch":true,"splashSwitch":true}, "adIncentiveVideoControl":{"enableSwitch":true},
            "advertIdMini":{"incentiveVideoAdvertId":"A;B","bannerAdvertId":"C"}
            """
        );
        var (ids, video) = (Control.ids.incentiveVideoAdvertId, units[NuvAdType.Reward]);
        // The ids are compared sorted, since their order in the control is not fixed. The checks
        // below therefore refer to ids[0] and ids[1] and not to A and B.
        Assert.Equal(["A", "B"], ids.Order());
        Assert.Equal([NuvAdType.Splash, NuvAdType.Reward, NuvAdType.HiddenVideo], units.Keys);
        Assert.Equal(ids[1], Assert.Single(units[NuvAdType.HiddenVideo].Loads));

        world.Run(11);
        // Every load fails while Fills is false. The unit moves to the next id each time and
        // returns to the first after the last.
        Assert.Equal([ids[0], ids[1], ids[0]], video.Loads);
        world.Run(60);
        Assert.Equal(10, video.Loads.Count);
        // The splash advert is switched on but has no id in the configuration, so there is nothing
        // for it to load.
        Assert.Empty(units[NuvAdType.Splash].Loads);

        video.Fills = true;
        // Closing starts a new attempt even after the unit has given up. This one fills, so the
        // count stops at eleven.
        video.OnClose();
        world.Run(11);
        Assert.Equal(11, video.Loads.Count);
        Assert.True(Control.getVideoFlag());
        Assert.Contains("TAVSDK-Mini-Nuv:getVideoFlag--------->True", world.LogLines);
    }

    [Theory]
    [InlineData("""{"advertSwitch":false,"adSwitch":{}}""")]
    [InlineData("not json")]
    [InlineData("")]
    public void An_unusable_configuration_changes_nothing(string json)
    {
        // The valid configuration comes first. If an unusable one replaced it, the float icon
        // would no longer show and the list below would be empty.
        Configure(""" "adSwitch":{"floatSwitch":true} """);
        Control.analysisNuvControlData(json);

        Control.showFloatIcon(1, 2);
        Control.showBigNative();
        Control.showReward();

        Assert.Equal(["show 6 at 1,2"], heard);
    }

    /// <summary>
    /// Requests come at seconds 0 to 5. A startNum of 2 swallows the first two. With 1 and an
    /// intervalNum of 2, one is swallowed and then every second one shows. An intervalTime of 2
    /// refuses at seconds 1 and 2 and shows again at 3, so the gap must be longer than the setting.
    /// </summary>
    [Theory]
    [InlineData(""" "startNum":2 """, "..xxxx")]
    [InlineData(""" "startNum":1,"intervalNum":2 """, "..x.x.")]
    [InlineData(""" "intervalTime":2 """, "x..x..")]
    public void Interstitials_asked_for_once_a_second_are_paced(string rule, string shown)
    {
        Configure($$""" "adIntersControl":{{{rule}}} """);
        Assert.Equal(shown, OnceASecond(Control.showInterst));
    }

    /// <summary>
    /// After two videos a limitNum of 2 refuses the rest. An intervalTime of 1 refuses the request
    /// exactly one second later, and a startNum does not hold back hidden videos. Without the video
    /// switch none shows at all.
    /// </summary>
    [Theory]
    [InlineData(true, """ "limitNum":2 """, "xx....")]
    [InlineData(true, """ "intervalTime":1,"startNum":3 """, "x.x.x.")]
    [InlineData(false, """ "limitNum":2 """, "......")]
    public void Hidden_videos_are_limited(bool videos, string rule, string shown)
    {
        Configure(
            $$"""
            "adSwitch":{"videoSwitch":{{VelJson.ToJson(
                videos
            )}}}, "adIncentiveVideoControl":{"enableSwitch":true,{{rule}}}
            """
        );
        Assert.Equal(shown, OnceASecond(Control.showHiddenVideo));
    }

    /// <summary>
    /// The expected share is not simply plain over the sum: 1 against 3 comes out even, 0 against 3
    /// gives only native ones, and two zeros fall back to plain.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.5)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 1)]
    public void The_kind_of_interstitial_is_drawn_by_weight(int plain, int native, double plainShare)
    {
        const int draws = 1000;
        Configure(
            $$"""
            "adSwitch":{"nativeIntersSwitch":true},
            "adCombineControl":{"enableSwitch":true,"intersRatio":{{plain}},"nativeIntersRatio":{{native}}}
            """
        );
        for (var i = 0; i < draws; i++)
        {
            Control.getIntersFlag();
            Control.showInterst();
            world.Calendar.Now += TimeSpan.FromSeconds(1);
        }

        // In 1000 even draws the share has a standard deviation of about 0.016, so a tolerance of
        // 0.05 leaves room for chance at roughly three times that.
        Assert.Equal(plainShare, heard.Count(call => call == "show 2") / (double)draws, tolerance: 0.05);
        Assert.Equal(1 - plainShare, heard.Count(call => call == "show 9") / (double)draws, tolerance: 0.05);
    }

    [Fact]
    public void Delays_run_in_game_time()
    {
        Configure(
            """
            "adIntersControl":{"intervalNum":1},
            "adCombineDelayed":{"delayedSwitch":true,"ejectionTime":1000,"ejectionEndTime":1500,"ejectionInterval":0}
            """
        );
        Control.showInterst();
        // An interval of 2 with a count of 3 runs at 2, 4 and 6 seconds. With an interval of 0 the
        // action runs straight away, and just once despite the count of 5.
        HttpRequest.Instance.setDelayTime(2, 3, () => heard.Add($"at {Time.Now:0}"));
        HttpRequest.Instance.setDelayTime(0, 5, () => heard.Add("at once"));

        // Three seconds pass with game time stopped, then 0.9 with it running. The interstitial's
        // delay of at least 1000 milliseconds must still be pending, which it would not be if real
        // time counted.
        Time.Scale = 0;
        world.Run(3);
        Time.Scale = 1;
        world.Run(0.9);
        Assert.Equal(["at once"], heard);
        world.Run(10);
        Assert.Equal(["at once", "show 2", "at 2", "at 4", "at 6"], heard);
    }

    [Fact]
    public void Events_reach_the_bridge_and_the_analytics_and_a_closed_banner_stays_away()
    {
        Configure(
            """
            "adSwitch":{"bannerSwitch":true,"nativeBannerSwitch":true}, "adBannerControl":{"priority":"nativeBanner"}
            """
        );
        AnalyticsManager.analyticsInterface = new RecordedAnalytics(heard);
        TavSDKManager._tavSDKInterface.OnBannerResult = report => heard.Add($"banner {report.adCode}");
        TavSDKManager._tavSDKInterface.OnNativeLucencyResult = report => heard.Add($"lucency {report.adCode}");
        var unit = units[NuvAdType.NativeBanner];

        Control.showBnner("top");
        Control.hideBnner();
        // The advert type in the report chooses the listener, not the unit that sent it. Type 9
        // has no listener among these and reaches the analytics alone.
        unit.AdCallback("A", AdParams.AD_CLOSE, AdParams.AD_TYPE_NATIVE_LUCENCY);
        unit.AdCallback("B", AdParams.AD_CLOSE, AdParams.AD_TYPE_BANNER);
        unit.AdCallback("C", AdParams.AD_CLOSE, adType: 9);
        // After the closings, neither this request nor the hiding that follows reaches the unit,
        // so the list holds only the first show and hide.
        Control.showBnner("top");
        Control.hideBnner();

        Assert.Equal(
            ["show 8 top", "hide 8", "lucency A", "analytics ad 7", "banner B", "analytics ad 2", "analytics ad 9"],
            heard
        );
        Assert.Contains("TAVSDK-Mini-Nuv:showBnner--------->End:1==0", world.LogLines);
    }

    private static void Configure(string members) =>
        Control.analysisNuvControlData($$"""{"advertSwitch":true,{{members}} }""");

    /// <summary>Six requests: "x" for one that showed something and "." for one that did not.</summary>
    private string OnceASecond(Action request)
    {
        // The list is cleared before each request and read before time moves on, so only what
        // shows at once counts as an "x".
        var shown = "";
        while (shown.Length < 6)
        {
            heard.Clear();
            request();
            shown += heard.Count > 0 ? 'x' : '.';
            world.Step(1);
        }
        return shown;
    }

    private sealed class Unit(int type, List<string> heard) : NuvAdInterface
    {
        public List<string> Loads { get; } = [];
        public bool Fills { get; set; }

        /// <summary>
        /// Answers within the call itself. Fills starts out false, so loads fail until a test sets
        /// it.
        /// </summary>
        public override void load(string adid)
        {
            Loads.Add(adid);
            OnLoad(Fills, "");
        }

        public override void show() => heard.Add($"show {type}");

        public override void show(string msg) => heard.Add($"show {type} {msg}");

        public override void show(float posx, float posy) => heard.Add($"show {type} at {posx},{posy}");

        public override void hide() => heard.Add($"hide {type}");
    }
}
