/*
 * Builds the server addresses, sends GET and POST requests, and repeats delayed actions. The
 * public request methods make a WebRequest and hand it to Exchange, a routine that adds the login
 * token, waits for the answer and passes it to the callback. Calls therefore give their result
 * through the callback and not as a return value. setDelayTime uses the same routine mechanism
 * through Repeat.
 */
using System.Text;
using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>Sends the requests of a mini-game build with the login's token, and runs its delays.</summary>
public sealed class HttpRequest : PersistentSingleton<HttpRequest>
{
    private const string ServerApi = "/api/tavlin-tavsdk-server";
    private const string TrackApi = "/track";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5000);

    /// <summary>
    /// These addresses are put together once, when the instance is created, so the hosts in
    /// SdkServers must be set before the first use; a later change does not reach them.
    /// </summary>
    public readonly string loginApi = Baseurl + ServerApi + "/mobile/login/getMiniToken";
    public readonly string refToeknApi = Baseurl + ServerApi + "/mobile/login/loginTavToken";
    public readonly string reportUser = Baseurl + ServerApi + "/mobile/reportUserAscribeTrack";
    public readonly string payApi = Baseurl + ServerApi + "/mobile/pay/getOrderId";
    public readonly string exGift = Baseurl + ServerApi + "/mobile/giftbag/exchangeGiftbag";
    public readonly string wxPay = Baseurl + ServerApi + "/pay/callback/weixinminigame";
    public readonly string tiktokPay = Baseurl + ServerApi + "/pay/callback/tiktokminigamepay";
    public readonly string adConfig = Baseurl + "/api/tavlin-tavsdk-advert/mobile/advert/downAdConfigure";
    public readonly string trackLinkApi = trackBaseurl + TrackApi + "/link/";
    public readonly string trackActivateMultiApi = trackBaseurl + TrackApi + "/mobile/activateMulti";

    /// <summary>
    /// The paths begin with a slash, so one at the end of the host is cut to avoid a double one. An
    /// empty host leaves an address that starts with "/", which Exchange recognises.
    /// </summary>
    public static string Baseurl => SdkServers.Current.PublisherHost.TrimEnd('/');

    public static string trackBaseurl => SdkServers.Current.AttributionHost.TrimEnd('/');

    public void HttpRequestGet(string url, Action<WebResponse>? callback) =>
        StartRoutine(Exchange(WebRequest.Get(url), callback));

    public void HttpRequestPost(string url, WebForm form, Action<WebResponse>? callback) =>
        Post(url, form.Encode(), "application/x-www-form-urlencoded", callback);

    public void HttpRequestPostJson(string url, string json, Action<WebResponse>? callback) =>
        Post(url, json, "application/json;charset=utf-8", callback);

    /// <summary>Runs an action every <paramref name="time"/> seconds of game time; with 0, once and at once.</summary>
    /// <param name="count">How many times; a negative count never ends.</param>
    public void setDelayTime(float time, int count, Action action)
    {
        if (time == 0)
            action();
        else
            StartRoutine(Repeat(time, count, action));
    }

    /// <summary>
    /// Waits first and acts afterwards. With 2 seconds and a count of 3, the action runs after
    /// about 2, 4 and 6 seconds, and the loop ends when runs reaches 3.
    /// </summary>
    private static IEnumerator<Wait> Repeat(float seconds, int count, Action action)
    {
        var runs = 0;
        do
        {
            yield return Wait.Seconds(seconds);
            action();
        } while (count < 0 || ++runs < count);
    }

    private void Post(string url, string body, string contentType, Action<WebResponse>? callback)
    {
        var request = WebRequest.Post(url, Encoding.UTF8.GetBytes(body));
        request.Headers["Content-Type"] = contentType;
        StartRoutine(Exchange(request, callback));
    }

    private static IEnumerator<Wait> Exchange(WebRequest request, Action<WebResponse>? callback)
    {
        request.Timeout = Timeout;
        // Before a login there is no token, and the request goes out without the header.
        if (MiniSDKConfig.Instance.token is { } token)
            request.Headers["Authorization"] = token;

        // A leading slash means that no host is configured. Nothing is sent then, but a finished
        // task takes the place of the request, so the callback still gets an error through the
        // usual path.
        var sending = request.Url.StartsWith('/') ? Task.FromResult(WithoutHost(request.Url)) : request.Send();
        yield return Wait.For(sending);
        callback?.Invoke(sending.Finished());
    }

    /// <summary>
    /// Names the setting to fill in: a path under "/track" lacks the attribution host, any other
    /// the publisher's.
    /// </summary>
    private static WebResponse WithoutHost(string path) =>
        new()
        {
            Error = SdkServers.Missing(
                path.StartsWith(TrackApi, StringComparison.Ordinal)
                    ? nameof(SdkServers.AttributionHost)
                    : nameof(SdkServers.PublisherHost)
            ),
        };
}
