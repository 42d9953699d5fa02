/*
 * Holds the build settings as a record with init-only properties and hands them out through
 * Instance, which reads the shipped section named by ResourceName and, when the command line gives
 * a channel, returns a copy with CHANNEL replaced. The initial values are what a property holds
 * when nothing sets it. AppConfig and VelkorSdk take their settings from here.
 */
namespace Trellune.Sdk;

/// <summary>The build settings: channel, version and the identifiers that other channels' adapters need.</summary>
public sealed record AppConfigAsset
{
    public AppChannel CHANNEL { get; init; } = AppChannel.Tav;
    public string VERSION { get; init; } = "1.0.0";
    public BuildType BUILD_TYPE { get; init; } = BuildType.Release;
    /// <summary>
    /// Plain text that GetVersionCode places after the version without checking its form.
    /// </summary>
    public string BUILD_DATE_TIME { get; init; } = "230830";

    public int BYTE_DANCE_ANDROID_CHANNEL_ID { get; init; } = -1;
    public int DOUYIN_VELSDK_CHANNEL_ID { get; init; } = -1;
    public int KUAISHOU_VELSDK_CHANNEL_ID { get; init; } = -1;
    public string KUAISHOU_APP_ID { get; init; } = "";
    public bool KUAISHOU_GE_IS_ON { get; init; } = true;
    public string KUAISHOU_GE_ACCESS_TOKEN { get; init; } = "";
    public int KUAISHOU_GE_VERSION { get; init; } = 1;
    public bool BYTE_DANCE_GE_IS_ON { get; init; } = true;
    public string BYTE_DANCE_GE_ACCESS_TOKEN { get; init; } = "";
    public string BYTE_DANCE_GE_AES_KEY { get; init; } = "";
    public int BYTE_DANCE_GE_VERSION { get; init; }
    public int HUAWEI_VELSDK_CHANNEL_ID { get; init; } = -1;
    public string HUAWEI_VELSDK_VERSION_NAME { get; init; } = "";
    public string HUAWEI_APP_ID { get; init; } = "";
    public string HUAWEI_KUAIGAME_GE_ACCESS_TOKEN { get; init; } = "";
    public int HUAWEI_KUAIGAME_GE_VERSION { get; init; } = 1;
    public bool HUAWEI_KUAIGAME_GE_IS_ON { get; init; }
    public int WX_VELSDK_CHANNEL_ID { get; init; } = -1;
    public int VIVO_VELSDK_CHANNEL_ID { get; init; } = -1;
    public int OPPO_VELSDK_CHANNEL_ID { get; init; } = -1;
    public int BILIBILI_VELSDK_CHANNEL_ID { get; init; } = -1;
    public string BILIBILI_GE_ACCESS_TOKEN { get; init; } = "";
    public int BILIBILI_GE_VERSION { get; init; } = 1;
    public bool BILIBILI_GE_IS_ON { get; init; }
    public string WX_GE_ACCESS_TOKEN { get; init; } = "";
    public int WX_GE_VERSION { get; init; } = 1;
    public bool WX_GE_IS_ON { get; init; }

    public const string ResourceName = "VelkorHostTool_AppConfig";

    /// <summary>The settings as shipped, with the channel replaced when the command line names one.</summary>
    public static AppConfigAsset Instance
    {
        get
        {
            var shipped = Settings.Section<AppConfigAsset>(ResourceName);
            // The with expression copies the record, so the shipped settings stay unchanged;
            // without a channel option the shipped object itself is returned.
            return World.Current.Options.Channel is { } name ? shipped with { CHANNEL = ChannelNamed(name) } : shipped;
        }
    }

    /// <summary>
    /// The name is compared with the member names first because Enum.Parse also accepts numbers:
    /// "2" would become Google and "99" a value with no member, yet here both end in the exception.
    /// Case does not matter, so "tav" gives AppChannel.Tav.
    /// </summary>
    private static AppChannel ChannelNamed(string name) =>
        Enum.GetNames<AppChannel>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<AppChannel>(name, ignoreCase: true)
            : throw new StartupException($"There is no channel named \"{name}\"; try Android_Light or Tav.");
}
