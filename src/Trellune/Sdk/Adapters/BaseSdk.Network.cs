/*
 * Supplies the network services, of which the HTTP, time and IP requests do real work here.
 * HttpPost and HttpGet share one client that belongs to the adapter, while GetNTP and GetIp go
 * through HttpApi. The remote configuration services have no backend here, so they complete, fail
 * or just log.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    private VelHttpClient? _httpClient;

    /// <summary>
    /// Created on first use and then kept, so an adapter that sends its requests another way
    /// needn't ever create one.
    /// </summary>
    public VelHttpClient VelHttpClient => _httpClient ??= VelHttpClient.CreateInstance();

    /// <param name="timeOut">Whole seconds; 0 or less keeps the default.</param>
    public virtual void HttpPost(
        string url,
        string data,
        Action<HttpPostSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header,
        int timeOut
    )
    {
        // Logged before sending, so the request leaves a trace even if it never gets an answer.
        Note($"HttpPost url:{url} data:{data}  header:{header.ToVelJson()}");
        VelHttpClient.Post(url, data, success, fail, header, timeOut);
    }

    /// <param name="timeOut">Whole seconds; 0 or less keeps the default.</param>
    public virtual void HttpGet(
        string url,
        Action<HttpGetSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header,
        int timeOut
    )
    {
        Note($"HttpGet url:{url} header:{header.ToVelJson()}");
        VelHttpClient.Get(url, success, fail, header, timeOut);
    }

    public virtual void GetNTP(Action<long>? success, Action<string>? fail)
    {
        Note("GetNTP");
        HttpApi.GetNTP(success, fail);
    }

    public virtual void GetIp(Action<string>? success, Action<string>? fail)
    {
        Note("GetIp");
        HttpApi.GetIpOrLoopback(success, fail);
    }

    /// <summary>
    /// UnKnown means connected by an unknown kind of network, and NO means offline. Test against NO
    /// to find out whether there is a connection; that branch writes no debug line.
    /// </summary>
    public virtual NetworkType GetNetworkType() =>
        Device.IsNetworkReachable
            ? Answer(NetworkType.UnKnown, $"GetNetworkType result：{NetworkType.UnKnown}")
            : NetworkType.NO;

    public virtual string? GetNetWorkCountryIso() => Answer("unknown", "GetNetWorkCountryIso 不支持！返回:unknown");

    public virtual void OpenWifiSettings() => Note("OpenWifiSettings 空实现!");

    public virtual void RequestRemoteConfig(Action<string>? complete) =>
        Run(complete, "", "RequestRemoteConfig  不支持！ 返回空");

    public virtual void GetGameJson(bool matchVersion, Action<string>? onDataReceived) => Note("GetGameJson 空实现!");

    public virtual void GetFeatureWhitelist(Action<List<string>>? success, Action? fail) =>
        Run(fail, "GetFeatureWhitelist 空实现!");

    public virtual bool GetSpecialGameSwitch() => Answer(false, "GetSpecialGameSwitch 不支持,返回false");
}
