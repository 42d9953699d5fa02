/*
 * Sends web requests and asks for remote configuration, time, address and network state. The
 * adapter in _sdk is preferred; without one, HTTP calls use a client of this component, and time
 * and address come from HttpApi. GetGameJson and GetFeatureWhitelist have no such substitute, and
 * then call nothing back.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    private VelHttpClient? _httpClient;

    /// <summary>
    /// Created on first use and then kept, so it does not come into being while an adapter handles
    /// the requests.
    /// </summary>
    private VelHttpClient HttpClient => _httpClient ??= VelHttpClient.CreateInstance();

    /// <summary>Answers once: with the adapter's text, or with "" after <paramref name="timeOut"/> game seconds.</summary>
    public void RequestRemoteConfig(Action<string>? complete, float timeOut)
    {
        // The reply and the timer share this handler, and the first to arrive gives the answer.
        // With a timeOut of 5, a reply after 3 seconds is delivered and the "" at 5 is dropped; a
        // reply after 7 comes too late.
        var once = new ActionHandler<string>(complete);
        if (_sdk == null)
        {
            // There is nothing to wait for, so complete runs before this method returns.
            once.Invoke("");
            return;
        }
        _sdk.RequestRemoteConfig(text => once.Invoke(text));
        WaitTo(timeOut, () => once.Invoke(""));
    }

    public void HttpGet(
        string url,
        Action<HttpGetSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header = null,
        int timeOut = 0
    )
    {
        if (_sdk != null)
            _sdk.HttpGet(url, success, fail, header, timeOut);
        else
            HttpClient.Get(url, success, fail, header, timeOut);
    }

    public void HttpPost(
        string url,
        string data,
        Action<HttpPostSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header = null,
        int timeOut = 0
    )
    {
        if (_sdk != null)
            _sdk.HttpPost(url, data, success, fail, header, timeOut);
        else
            HttpClient.Post(url, data, success, fail, header, timeOut);
    }

    public void GetNTP(Action<long>? success, Action<string>? fail)
    {
        if (_sdk != null)
            _sdk.GetNTP(success, fail);
        else
            HttpApi.GetNTP(success, fail);
    }

    public void GetIp(Action<string>? success, Action<string>? fail)
    {
        if (_sdk != null)
            _sdk.GetIp(success, fail);
        else
            HttpApi.GetIpOrLoopback(success, fail);
    }

    public NetworkType GetNetworkType() => _sdk?.GetNetworkType() ?? NetworkType.UnKnown;

    /// <summary>
    /// An empty result covers both a missing adapter and an adapter that returns null.
    /// </summary>
    public string GetNetWorkCountryIso() => _sdk?.GetNetWorkCountryIso() ?? "";

    public void OpenWifiSettings() => _sdk?.OpenWifiSettings();

    public void GetGameJson(bool matchVersion, Action<string>? onDataReceived) =>
        _sdk?.GetGameJson(matchVersion, onDataReceived);

    public void GetFeatureWhitelist(Action<List<string>>? success, Action? fail) =>
        _sdk?.GetFeatureWhitelist(success, fail);

    public bool GetSpecialGameSwitch() => _sdk?.GetSpecialGameSwitch() ?? false;
}
