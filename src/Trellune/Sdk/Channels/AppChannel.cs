/*
 * Gives each distribution channel a fixed number; SdkBindings picks the adapter by it, and the
 * command-line channel option is matched against these member names, so renaming a member changes
 * what that option accepts.
 */
namespace Trellune.Sdk;

/// <summary>The distribution channel that a build is made for.</summary>
public enum AppChannel
{
    Unknown = 0,
    Tav = 1,
    Google = 2,
    IOSInland = 3,
    IOSOverseas = 4,
    ByteDanceMiniGame = 5,
    Test = 6,
    WeChat = 7,
    ByteDanceMiniGameIOS = 8,
    OppoMini = 9,
    VivoMini = 10,
    DoruGoogle = 11,
    WeChat_QRL = 12,
    Vivo_QRL = 13,
    Oppo_QRL = 14,
    WeChat_VelSDK = 15,
    Vivo_VelSDK = 16,
    Oppo_VelSDK = 17,
    Douyin_VelSDK_Android = 18,
    Douyin_VelSDK_IOS = 19,
    IOS_PEMB_China = 20,
    IOS_PEMB_Sea = 21,
    Android_Light = 22,
    Kuaishou_VelSDK_Android = 23,
    Huawei_VelSDK = 24,
    Bilibili_VelSDK = 25,
    Kuaishou_VelSDK = 26,
    OpenHarmony_Light = 27,
}
