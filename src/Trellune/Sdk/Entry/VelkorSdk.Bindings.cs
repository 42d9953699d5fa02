/*
 * Chooses and creates the SDK adapter for the build's channel. BuildSdkInstance creates the
 * listener from two result classes found by name, looks up the channel in SdkBindings, creates the
 * adapter class named there and hands it the listener through OnCreate. A channel without a
 * binding gets DemoSdk. The lookup helpers search the loaded assemblies by full name, and
 * GetVersionCode uses the same binding for its channel mark.
 */
using System.Collections.Frozen;

namespace Trellune.Sdk;

/// <summary>The adapter class of a channel, whether it has a server archive, and its mark in the version code.</summary>
public sealed record SDKBindingItem(string ClassFullName, bool IsSupportCloudArchive, string Abbreviation);

public partial class VelkorSdk
{
    /// <summary>
    /// This class and the gift one are found by text at run time, so renaming or moving either
    /// without changing its constant makes CreateInstance throw.
    /// </summary>
    public const string PAY_RESULT_CLASS_NAME = "Velkor.VelkorSdkPayResult";
    public const string GIFT_RESULT_CLASS_NAME = "Velkor.VelkorSdkGiftResult";

    /// <summary>A build carries the adapter of its own channel only, which is why they are named by text.</summary>
    public static readonly IReadOnlyDictionary<AppChannel, SDKBindingItem> SdkBindings = new Dictionary<
        AppChannel,
        SDKBindingItem
    >
    {
        [AppChannel.WeChat_VelSDK] = new("Velkor.WXVelSDK", true, "w3"),
        [AppChannel.Vivo_VelSDK] = new("Velkor.VivoVelSDK", true, "v3"),
        [AppChannel.Oppo_VelSDK] = new("Velkor.OppoVelSDK", true, "o3"),
        [AppChannel.DoruGoogle] = new("Velkor.DoruGoogleSdk", false, "g2"),
        [AppChannel.Tav] = new("Velkor.TavSdk", false, "a"),
        [AppChannel.Android_Light] = new("Velkor.LightSdk", false, "a2"),
        [AppChannel.Douyin_VelSDK_Android] = new("Velkor.DouyinVelSDK", true, "d2"),
        [AppChannel.Douyin_VelSDK_IOS] = new("Velkor.DouyinVelSDK", true, "di2"),
        [AppChannel.IOS_PEMB_China] = new("Velkor.IOSPEMBSdk", false, "qpc"),
        [AppChannel.IOS_PEMB_Sea] = new("Velkor.IOSPEMBSdk", false, "qps"),
        [AppChannel.Kuaishou_VelSDK_Android] = new("Velkor.KuaishouVelSDK", true, "k"),
        [AppChannel.Kuaishou_VelSDK] = new("Velkor.KuaishouWebVelSDK", true, "k2"),
        [AppChannel.Huawei_VelSDK] = new("Velkor.HuaweiVelSDK", true, "h"),
        [AppChannel.OpenHarmony_Light] = new("Velkor.HarmonyLightSdk", false, "h2"),
        [AppChannel.Bilibili_VelSDK] = new("Velkor.BilibiliVelSDK", true, "b"),
    }.ToFrozenDictionary();

    public static AppChannel Channel => AppConfigAsset.Instance.CHANNEL;

    /// <summary>
    /// Null for a channel with no entry, such as Google; the callers handle that case themselves.
    /// </summary>
    private static SDKBindingItem? Binding => SdkBindings.GetValueOrDefault(Channel);

    /// <summary>
    /// For a name without an assembly, Type.GetType looks just in the calling assembly and the core
    /// library, hence the second search through the loaded assemblies.
    /// </summary>
    public static Type? GetType(string name) => Type.GetType(name) ?? GetTypeByFullName(name);

    /// <summary>
    /// Takes the first match in assembly order and gives null when there is none. An assembly that
    /// has not been loaded yet is not searched.
    /// </summary>
    public static Type? GetTypeByFullName(string name) =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type != null);

    /// <summary>
    /// A missing class and a class that is not a T end in the same exception. The class also needs
    /// a public constructor without parameters.
    /// </summary>
    public static T CreateInstance<T>(string className) =>
        GetType(className) is { } type && Activator.CreateInstance(type) is T instance
            ? instance
            : throw new InvalidOperationException($"{className} 不可转为 {typeof(T).Name},请检查是否引入{className}");

    public string GetVersionCode()
    {
        var config = AppConfigAsset.Instance;
        var buildType = config.BUILD_TYPE.ToString().ToLowerInvariant();
        // Version 1.0.0 on Tav with a Release build starts with "1.0.0.", continues with the build
        // stamp and ends with "_a_release". A channel without a binding has "unknown" in place of
        // "a".
        var code = $"{config.VERSION}.{config.BUILD_DATE_TIME}_{Binding?.Abbreviation ?? "unknown"}_{buildType}";
        Log("[SDK调用成功] GetVersionCode result：" + code);
        return code;
    }

    private void BuildSdkInstance()
    {
        // Every channel gets the listener, so that a purchase is answered even where there is no store.
        _sdkListener = new(
            CreateInstance<IOnPayResult>(PAY_RESULT_CLASS_NAME),
            CreateInstance<IOnGiftResult>(GIFT_RESULT_CLASS_NAME)
        );
        if (Binding is { ClassFullName: var className })
        {
            // A bound channel whose class is missing stops here with an exception; DemoSdk is used
            // just for channels that have no binding.
            var type =
                GetTypeByFullName(className)
                ?? throw new InvalidOperationException($"This build does not carry the adapter {className}.");
            Engine.Log.Info($"[VELKOR_HOST_TOOL] 构建sdk实例 {type}");
            // A class that does not derive from BaseSdk leaves _sdk null, and then OnCreate below
            // is skipped.
            _sdk = Activator.CreateInstance(type) as BaseSdk;
        }
        else
        {
            Engine.Log.Error($"未绑定SDK Class Channel:{Channel} 采用默认实现：DemoSdk");
            _sdk = new DemoSdk();
        }
        // The listener has to exist by now, because the adapter receives it here.
        _sdk?.OnCreate(_sdkListener);
    }
}
