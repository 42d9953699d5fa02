/*
 * Gives short static access to the settings in AppConfigAsset. Every property reads
 * AppConfigAsset.Instance again and nothing is cached here, so each read looks up the settings
 * section and applies the command-line channel anew. World.Current must therefore be in place
 * before the first read. Code that needs several values can take Instance once, as
 * VelkorSdk.GetVersionCode does.
 */
namespace Trellune.Sdk;

/// <summary>Read-only access to the build settings.</summary>
public static class AppConfig
{
    /// <summary>
    /// Can differ from the shipped setting, because Instance replaces it with the channel named on
    /// the command line. An unknown name makes this read throw a StartupException, and the reads of
    /// the other properties too, since they go through the same Instance.
    /// </summary>
    public static AppChannel CHANNEL => AppConfigAsset.Instance.CHANNEL;
    public static string VERSION => AppConfigAsset.Instance.VERSION;
    public static BuildType BUILD_TYPE => AppConfigAsset.Instance.BUILD_TYPE;
    public static string BUILD_DATE_TIME => AppConfigAsset.Instance.BUILD_DATE_TIME;
    /// <summary>
    /// The record's default is -1, as it is for the other channel ids here.
    /// </summary>
    public static int BYTE_DANCE_ANDROID_CHANNEL_ID => AppConfigAsset.Instance.BYTE_DANCE_ANDROID_CHANNEL_ID;
    public static int DOUYIN_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.DOUYIN_VELSDK_CHANNEL_ID;
    public static int KUAISHOU_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.KUAISHOU_VELSDK_CHANNEL_ID;
    public static string KUAISHOU_APP_ID => AppConfigAsset.Instance.KUAISHOU_APP_ID;
    /// <summary>
    /// Defaults to true, as does BYTE_DANCE_GE_IS_ON, while the HUAWEI, BILIBILI and WX switches
    /// default to false.
    /// </summary>
    public static bool KUAISHOU_GE_IS_ON => AppConfigAsset.Instance.KUAISHOU_GE_IS_ON;
    public static string KUAISHOU_GE_ACCESS_TOKEN => AppConfigAsset.Instance.KUAISHOU_GE_ACCESS_TOKEN;
    public static int KUAISHOU_GE_VERSION => AppConfigAsset.Instance.KUAISHOU_GE_VERSION;
    public static bool BYTE_DANCE_GE_IS_ON => AppConfigAsset.Instance.BYTE_DANCE_GE_IS_ON;
    public static string BYTE_DANCE_GE_ACCESS_TOKEN => AppConfigAsset.Instance.BYTE_DANCE_GE_ACCESS_TOKEN;
    public static string BYTE_DANCE_GE_AES_KEY => AppConfigAsset.Instance.BYTE_DANCE_GE_AES_KEY;
    /// <summary>
    /// Defaults to 0, whereas the other GE versions default to 1.
    /// </summary>
    public static int BYTE_DANCE_GE_VERSION => AppConfigAsset.Instance.BYTE_DANCE_GE_VERSION;
    public static int HUAWEI_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.HUAWEI_VELSDK_CHANNEL_ID;
    public static string HUAWEI_VELSDK_VERSION_NAME => AppConfigAsset.Instance.HUAWEI_VELSDK_VERSION_NAME;
    public static string HUAWEI_APP_ID => AppConfigAsset.Instance.HUAWEI_APP_ID;
    public static string HUAWEI_KUAIGAME_GE_ACCESS_TOKEN => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_ACCESS_TOKEN;
    public static int HUAWEI_KUAIGAME_GE_VERSION => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_VERSION;
    public static bool HUAWEI_KUAIGAME_GE_IS_ON => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_IS_ON;
    public static int WX_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.WX_VELSDK_CHANNEL_ID;
    public static int VIVO_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.VIVO_VELSDK_CHANNEL_ID;
    public static int OPPO_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.OPPO_VELSDK_CHANNEL_ID;
    public static int BILIBILI_VELSDK_CHANNEL_ID => AppConfigAsset.Instance.BILIBILI_VELSDK_CHANNEL_ID;
    public static string BILIBILI_GE_ACCESS_TOKEN => AppConfigAsset.Instance.BILIBILI_GE_ACCESS_TOKEN;
    public static int BILIBILI_GE_VERSION => AppConfigAsset.Instance.BILIBILI_GE_VERSION;
    public static bool BILIBILI_GE_IS_ON => AppConfigAsset.Instance.BILIBILI_GE_IS_ON;
    public static string WX_GE_ACCESS_TOKEN => AppConfigAsset.Instance.WX_GE_ACCESS_TOKEN;
    public static int WX_GE_VERSION => AppConfigAsset.Instance.WX_GE_VERSION;
    public static bool WX_GE_IS_ON => AppConfigAsset.Instance.WX_GE_IS_ON;
}
