/*
 * Turns a JSON message from the host into a call on the bridge. InitCallback must have added the
 * receiver to the world before Deliver can reach it. The receiver reads the type and msg, and
 * Decode picks the action, leaving a structured msg to a decoder of its own that checks it and
 * captures the values. Login, logout and advert answers go through the bridge's Report methods,
 * which do more than run one callback; the others go straight to the callback fields.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trellune.Sdk;

/// <summary>Receives the host's answers, decodes them and runs the bridge's result callbacks.</summary>
public sealed class TavSDKCallback : Component
{
    /// <summary>
    /// Searched for in the current world at each use, so no reference to an earlier world's
    /// receiver is kept.
    /// </summary>
    private static TavSDKCallback? _instance => World.Current.Find<TavSDKCallback>();

    /// <summary>
    /// Calling it again returns the existing receiver and adds no second one.
    /// </summary>
    public static TavSDKCallback InitCallback() =>
        _instance ?? World.Current.Root.AddChild("TavReceive").Add<TavSDKCallback>();

    /// <summary>How a host sends an answer. Before the receiver exists it reaches no one.</summary>
    public static void Deliver(string data) => _instance?.recieveMessageFromAndroid(data);

    /// <param name="data">{"type": a <see cref="FromAndroid"/>, "msg": text}</param>
    public void recieveMessageFromAndroid(string data)
    {
        // Decoded in full first, so that a malformed answer runs nothing and a callback's own error is not hidden.
        Action? dispatch;
        try
        {
            var answer = ParseObject(data);
            // Both members are required, even for types that ignore msg. For example, {"type": 2,
            // "msg": "abc"} becomes LoginSuccess with "abc". The cast accepts numbers without a
            // name; Decode gives null for them and nothing runs.
            var (type, msg) = ((FromAndroid)Text(answer, "type").ToVelInt(), Text(answer, "msg"));
            Log.Info(Secrets.Hide($"Host answer {(int)type}  msg:{msg}"));
            dispatch = Decode(type, msg, TavSDKManager._tavSDKInterface);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Error($"A malformed answer from the host was dropped: {error.Message}");
            return;
        }
        dispatch?.Invoke();
    }

    /// <summary>
    /// Structured messages are parsed here, while the returned action reads the callback field only
    /// when it runs. A null result means the answer has no effect.
    /// </summary>
    private static Action? Decode(FromAndroid type, string msg, TavSDKInterface bridge) =>
        type switch
        {
            FromAndroid.InitSDKSuccessful => () => bridge.OnInitSDKSuccessful?.Invoke(),
            FromAndroid.InitSDKFail => () => bridge.OnInitSDKFail?.Invoke(),
            FromAndroid.LoginSuccess => () => bridge.ReportLogin(msg),
            FromAndroid.LoginFail => bridge.ReportLoginFailure,
            FromAndroid.PayResult => DecodePayment(ParseObject(msg), bridge),
            FromAndroid.onRedeemResult => DecodeGift(ParseObject(msg), bridge),
            FromAndroid.onResult => () => bridge.OnRewardVideo?.Invoke(msg),
            FromAndroid.onResourceResult => () => bridge.OnResourceResult?.Invoke(msg),
            FromAndroid.LogOut => bridge.ReportLogout,
            FromAndroid.onSwitchAccount => () => bridge.OnSwitchAccount?.Invoke(),
            FromAndroid.getGameArchive => DecodeArchive(msg, bridge),
            FromAndroid.OnSelectResult => DecodeBlockedWords(msg, bridge),
            FromAndroid.onAdResult => DecodeAd(ParseObject(msg), bridge),
            FromAndroid.ThirdResult => () => bridge.OnThirdPartyResult?.Invoke(msg),
            _ => null,
        };

    private static Action DecodePayment(JsonObject msg, TavSDKInterface bridge)
    {
        // Read outside the lambda, so that a missing member throws during decoding, where it is
        // caught. {"payResult": 0, "productId": "p1", "orderId": "o1"} leads to OnPayResult(0,
        // "p1", "o1").
        var (code, productId, orderId) = (
            Text(msg, "payResult").ToVelInt(),
            Text(msg, "productId"),
            Text(msg, "orderId")
        );
        return () => bridge.OnPayResult?.Invoke(code, productId, orderId);
    }

    private static Action DecodeGift(JsonObject msg, TavSDKInterface bridge)
    {
        // Stricter than Text: 5 passes, but "5" in quotes and 5.5 make the whole answer malformed.
        if (msg["propNumber"] is not JsonValue number || !number.TryGetValue(out int count))
            throw new FormatException("\"propNumber\" is not an integer.");
        var (kind, verdict) = (Text(msg, "propType"), Text(msg, "msg"));
        return () => bridge.OnRedeemResult?.Invoke(count, kind, verdict);
    }

    private static Action DecodeArchive(string msg, TavSDKInterface bridge)
    {
        Log.Info(Secrets.Hide("msg::::::::::存档" + msg));

        // Read here only to drop a malformed answer; the callback takes the whole message.
        ArchiveText(msg);
        return () => bridge.OnGameArchiveResult?.Invoke(msg);
    }

    /// <summary>
    /// "true_false" gives answered true and blocked false. Further parts are ignored, so
    /// "true_false_x" gives the same, while "true" alone throws.
    /// </summary>
    private static Action DecodeBlockedWords(string msg, TavSDKInterface bridge) =>
        msg.Split('_') is [var first, var second, ..]
        && bool.TryParse(first, out var answered)
        && bool.TryParse(second, out var blocked)
            ? () => bridge.OnBlockedWordsResult?.Invoke(answered, blocked)
            : throw new FormatException("Expected two booleans joined by \"_\".");

    private static Action DecodeAd(JsonObject msg, TavSDKInterface bridge)
    {
        // Absent members take their fallbacks instead of failing the answer, so without adType the
        // report has type 0. The platform is fixed and not read from the message.
        var report = new AdParams
        {
            platform = "android",
            adCode = Text(msg, "adCode", ""),
            adSource = Text(msg, "adSource", ""),
            adType = Text(msg, "adType", "0").ToVelInt(),
            adStatus = Text(msg, "adStatus", "0").ToVelInt(),
            error = Text(msg, "error", ""),
        };
        return () => bridge.ReportAd(report);
    }

    /// <summary>
    /// Throws when the message is not a JSON object or has no gameArchive.
    /// </summary>
    internal static string ArchiveText(string msg) => Text(ParseObject(msg), "gameArchive");

    /// <summary>
    /// A repeated member name is an error, so {"type": 2, "type": 3} is rejected and neither value
    /// wins. An array or a bare value throws FormatException, which the receiver also catches.
    /// </summary>
    private static JsonObject ParseObject(string json) =>
        JsonNode.Parse(json, null, new() { AllowDuplicateProperties = false }) as JsonObject
        ?? throw new FormatException("Expected a JSON object.");

    /// <summary>A member as text, whether it is a string or a number. Without a fallback it must be present.</summary>
    private static string Text(JsonObject json, string member, string? fallback = null) =>
        json[member]?.ToString() ?? fallback ?? throw new FormatException($"\"{member}\" is missing.");
}
