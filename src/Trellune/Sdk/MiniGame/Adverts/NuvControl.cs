/*
 * Turns the downloaded advert configuration into switches and ids, and starts the units that are
 * switched on. analysisNuvControlData parses the text, copies each section with a Take method,
 * merges the ids and calls Init, which passes each enabled type to its unit. The provider has to
 * be set before that, because Unit gives null without one and Init then starts nothing. Setting a
 * provider later does not run Init by itself.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>Decides, from the downloaded configuration, which adverts a mini-game build shows and how often.</summary>
public sealed partial class NuvControl : Singleton<NuvControl>
{
    public const string TAG = "TAVSDK-Mini-Nuv:";

    public NuvManageAdInterface? nuvManageAd;

    /// <summary>The configuration that was read last.</summary>
    public AdvertParams? advertParams;
    public NuvAdIds ids = new();

    public bool isAdSwitch;
    public bool splashSwitch;
    public bool nativeSplashSwitch;
    public bool bannerSwitch;
    public bool nativeBannerSwitch;
    public bool intersSwitch;
    public bool intersVideoSwitch;
    public bool nativeIntersSwitch;
    public bool nativeBigSwitch;
    public bool videoSwitch;
    public bool floatSwitch;
    public bool nativeLucencySwitch;
    public bool customSwitch;

    public void setNuvManageAdInterface(NuvManageAdInterface? provider)
    {
        nuvManageAd = provider;
        Log.Info("setNuvManageAdInterface-----------" + provider);
    }

    /// <summary>Takes a configuration and starts the units. One that is off or unreadable changes nothing.</summary>
    public void analysisNuvControlData(string? jsonstr)
    {
        // Nothing has been kept yet when no download ever succeeded, so an empty text is an
        // ordinary case here.
        if (string.IsNullOrEmpty(jsonstr))
            return;
        Log.Info(TAG + "NuvControl" + jsonstr);
        // Assigned before the check below, so after an unreadable text this is null, and after one
        // that is off it holds that configuration, while the switches and ids keep their earlier
        // values.
        advertParams = Parse(jsonstr);
        if (advertParams is not { advertSwitch: true } config)
        {
            Log.Info(TAG + "Adall--------No");
            return;
        }

        isAdSwitch = true;
        // A section missing from the JSON is read as a fresh object, so its defaults replace the
        // values of an earlier configuration instead of leaving them.
        Take(config.adSwitch ?? new());
        Take(config.adBannerControl ?? new());
        Take(config.adIntersControl ?? new(), config.adCombineControl ?? new(), config.adCombineDelayed ?? new());
        Take(config.adIncentiveVideoControl ?? new());
        ids = ids.UpdatedWith(config.advertIdMini ?? new());
        // Comes last because it reads the switches that the Take calls have just set.
        Init();
    }

    /// <summary>
    /// Runs again for each configuration that is on, so a unit can receive Init more than once.
    /// </summary>
    public void Init()
    {
        Trace(isAdSwitch, "InitAD");
        if (!isAdSwitch)
            return;

        // Units start in the order of these rows. A new advert type needs a row here to be
        // started. HiddenVideo follows videoEnableSwitch, not the videoSwitch that governs Reward.
        ReadOnlySpan<(bool On, int Type)> kinds =
        [
            (splashSwitch, NuvAdType.Splash),
            (nativeSplashSwitch, NuvAdType.NativeSplash),
            (bannerSwitch, NuvAdType.Banner),
            (nativeBannerSwitch, NuvAdType.NativeBanner),
            (intersSwitch, NuvAdType.Interst),
            (intersVideoSwitch, NuvAdType.InterstVideo),
            (nativeIntersSwitch, NuvAdType.NativeInterst),
            (videoSwitch, NuvAdType.Reward),
            (videoEnableSwitch, NuvAdType.HiddenVideo),
            (nativeBigSwitch, NuvAdType.NativeBig),
            (floatSwitch, NuvAdType.FloatIcon),
            (nativeLucencySwitch, NuvAdType.NativeLucency),
        ];
        foreach (var (on, type) in kinds)
            if (on)
                Unit(type)?.Init(type);
    }

    /// <summary>Milliseconds since 1970.</summary>
    public static long getTimeLong() => (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>
    /// Only malformed JSON becomes null; other exceptions reach the caller.
    /// </summary>
    private static AdvertParams? Parse(string json)
    {
        try
        {
            return VelJson.FromJson<AdvertParams>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <param name="lastTime">From <see cref="getTimeLong"/>; 0 for never.</param>
    private static bool HasRested(long lastTime, int seconds) =>
        lastTime == 0 || getTimeLong() - lastTime > seconds * TimeSpan.MillisecondsPerSecond;

    /// <summary>
    /// Logs the calling method's name unless one is passed, as Init does with "InitAD".
    /// </summary>
    private static void Trace(object? details, [CallerMemberName] string operation = "") =>
        Log.Info($"{TAG}{operation}--------->{details}");

    /// <summary>
    /// Looked up on each call and not cached, so a replaced provider takes effect at once. Null
    /// means no provider or no such unit, and callers skip it with "?.".
    /// </summary>
    private NuvAdInterface? Unit(int type) => nuvManageAd?.NuvAd(type);

    /// <summary>
    /// Overwrites each switch listed, so none of them keeps a value from the configuration before.
    /// A new switch must be copied here to have any effect.
    /// </summary>
    private void Take(AdSwitch switches)
    {
        customSwitch = switches.customSwitch;
        splashSwitch = switches.splashSwitch;
        nativeSplashSwitch = switches.nativeSplashSwitch;
        bannerSwitch = switches.bannerSwitch;
        nativeBannerSwitch = switches.nativeBannerSwitch;
        intersSwitch = switches.intersSwitch;
        intersVideoSwitch = switches.intersVideoSwitch;
        nativeIntersSwitch = switches.nativeIntersSwitch;
        nativeBigSwitch = switches.nativeBigSwitch;
        videoSwitch = switches.videoSwitch;
        floatSwitch = switches.floatSwitch;
        nativeLucencySwitch = switches.nativeLucencyAdvertSwitch;
    }
}
