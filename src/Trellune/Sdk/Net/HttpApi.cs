/*
 * Finds the server time and the client's address by asking a queue of sources until one gives a
 * readable answer. GetNTP and GetIp both go through GetServerInfo, which picks public sites or the
 * publisher's own servers by CommonTool.IsSeaApp. TryGetServerInfo takes one source at a time and
 * calls itself for the next after an error. An address found on the way is shared, so later GetIp
 * calls need no request.
 */
using System.Globalization;
using System.Text.Json;

namespace Trellune.Sdk;

/// <summary>Asks servers, one after another, for the time and for the client's public address.</summary>
public static class HttpApi
{
    private const int TimeoutSeconds = 60;

    public static string MINI_GAME_SERVER_TIME_URL =>
        SdkServers.Url(SdkServers.Current.MiniGameHost, "/api/game_content/server_info");
    public static string APP_SERVER_TIME_URL => SdkServers.Url(SdkServers.Current.AppHost, "/inner/user/server_info");
    public static string OLD_SERVER_TIME_URL => SdkServers.Url(SdkServers.Current.OldHost, "/info");

    public static bool hasCacheIp => ip != null;

    /// <summary>The client's address, once a server has reported one.</summary>
    public static string? ip => World.Current.Shared<KnownAddress>().Value;

    /// <param name="success">Takes the whole seconds since 1970-01-01 UTC.</param>
    public static void GetNTP(Action<long>? success, Action<string>? fail) =>
        GetServerInfo(info => success?.Invoke(info.serverTimeSeconds), fail);

    /// <summary>
    /// An address learnt by any earlier call, GetNTP included, is returned at once. The sources of
    /// a sea app give only a date and no address, so the result there is empty without a request.
    /// </summary>
    public static void GetIp(Action<string>? success, Action<string>? fail)
    {
        if (ip is { } known)
            success?.Invoke(known);
        else if (CommonTool.IsSeaApp())
            success?.Invoke("");
        else
            GetServerInfo(info => success?.Invoke(info.clientIp ?? ""), fail);
    }

    /// <summary>
    /// For callers that need some address: an empty one is replaced by loopback, while a failure
    /// still goes to fail.
    /// </summary>
    internal static void GetIpOrLoopback(Action<string>? success, Action<string>? fail) =>
        GetIp(address => success?.Invoke(address == "" ? "127.0.0.1" : address), fail);

    private static void GetServerInfo(Action<ServerInfo> success, Action<string>? fail)
    {
        VelkorSdk.Log("[HttpApi] GetServerInfo..");
        TryGetServerInfo(new(CommonTool.IsSeaApp() ? PublicSites() : OwnServers()), "", success, fail);
    }

    /// <summary>
    /// Each call uses up one source. If the first of three fails and the second answers, the third
    /// is never asked; if all fail, the caller gets only the last error.
    /// </summary>
    private static void TryGetServerInfo(
        Queue<Source> queue,
        string lastError,
        Action<ServerInfo> success,
        Action<string>? fail
    )
    {
        // The queue starts with at least one source, so the empty first lastError is never what
        // fail receives. A source with an empty address is skipped, with the missing setting as
        // its error.
        if (!queue.TryDequeue(out var source))
            fail?.Invoke(lastError);
        else if (source.Url == "")
            TryNext(SdkServers.Missing(source.Setting));
        else
            VelkorSdk.Instance.HttpGet(source.Url, Take, TryNext, null, TimeoutSeconds);

        void TryNext(string error) => TryGetServerInfo(queue, error, success, fail);

        void Take(HttpGetSuccessResult answer)
        {
            VelkorSdk.Log($"TryGetServerInfo code={answer.StatusCode}, data={answer.Data}");
            ServerInfo info;
            // Only the reading is guarded. success is called outside, so an exception from the
            // caller's code is not mistaken for a bad answer and does not send the search to the
            // next server.
            try
            {
                info = source.Read(answer);
            }
            catch (Exception error) when (error is FormatException or JsonException)
            {
                TryNext(error.Message);
                return;
            }
            // A source that knows no address must not wipe out one found earlier.
            if (!string.IsNullOrEmpty(info.clientIp))
                World.Current.Shared<KnownAddress>().Value = info.clientIp;
            success(info);
        }
    }

    /// <summary>
    /// With no site configured, one empty entry stands in, so that the caller is told which setting
    /// is missing.
    /// </summary>
    private static IEnumerable<Source> PublicSites() =>
        SdkServers
            .Current.TimeSites.DefaultIfEmpty("")
            .Select(site => new Source(site, nameof(SdkServers.TimeSites), ReadDateHeader));

    /// <summary>
    /// Asked in this order. A reply that parses but has no data is turned into a FormatException,
    /// which moves on to the next server.
    /// </summary>
    private static Source[] OwnServers() =>
        [
            OwnServer(
                MINI_GAME_SERVER_TIME_URL,
                nameof(SdkServers.MiniGameHost),
                body =>
                    VelJson.FromJson<MiniServerInfoResult>(body).data
                    ?? throw new FormatException("MiniServerInfoResult.data为空")
            ),
            OwnServer(
                APP_SERVER_TIME_URL,
                nameof(SdkServers.AppHost),
                body =>
                    VelJson.FromJson<AppServerInfoResult>(body).data
                    ?? throw new FormatException("AppServerInfoResult.data为空")
            ),
            OwnServer(OLD_SERVER_TIME_URL, nameof(SdkServers.OldHost), ReadAddressAndSeconds),
        ];

    /// <summary>
    /// An empty body is refused before parsing, and the message names the address that gave it.
    /// </summary>
    private static Source OwnServer(string url, string setting, Func<string, ServerInfo> readBody) =>
        new(
            url,
            setting,
            answer => answer.Data != "" ? readBody(answer.Data) : throw new FormatException(url + " 域名出错了")
        );

    /// <summary>
    /// Uses the HTTP Date header, which counts whole seconds, so the milliseconds end in 000: 100
    /// seconds give 100000. A missing or unreadable date throws FormatException and leads to the
    /// next site.
    /// </summary>
    private static ServerInfo ReadDateHeader(HttpGetSuccessResult answer)
    {
        var date = answer.Header.GetValueOrDefault("Date") ?? throw new FormatException("header no  key:Date");
        var seconds = DateTimeOffset
            .Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            .ToUnixTimeSeconds();
        return new("", seconds * 1000, seconds);
    }

    /// <summary>
    /// "a|12.5" gives address "a", 12500 milliseconds and 12 whole seconds. The split stops at two
    /// parts, so a second "|" stays in the time and fails to parse. The finite check is needed
    /// because double.TryParse accepts "NaN" and "Infinity", which have no meaningful whole number.
    /// </summary>
    private static ServerInfo ReadAddressAndSeconds(string body) =>
        body.Split('|', 2) is [var address, var time]
        && double.TryParse(time, CultureInfo.InvariantCulture, out var seconds)
        && double.IsFinite(seconds)
            ? new(address, (long)(seconds * 1000), (long)seconds)
            : throw new FormatException("The answer is not of the form address|seconds.");

    /// <summary>A server, the setting that names it, and the reader of its answer, which throws on a bad one.</summary>
    private sealed record Source(string Url, string Setting, Func<HttpGetSuccessResult, ServerInfo> Read);

    /// <summary>
    /// A class and not a struct, so that the value Take writes is seen by later reads of ip through
    /// the same shared object.
    /// </summary>
    private sealed class KnownAddress
    {
        public string? Value;
    }
}
