using System.Text.Json;
using Trellune.Sdk;

namespace Trellune.Tests;

/// <summary>A host that records what the bridge sends and answers only when a test says so.</summary>
internal sealed class ScriptedHost : IHostActivity
{
    public ScriptedHost()
    {
        NativeHostActivity.currentActivity = this;
        _ = VelkorSdk.Instance;
        _ = TavSDKManager.Instance;
    }

    public List<(int Code, string Message)> Commands { get; } = [];
    public List<string> Events { get; } = [];
    public Dictionary<string, object> Facts { get; } = new() { ["getVideoFlag"] = true, ["getIntersFlag"] = true };

    /// <summary>Whether commands and events throw, as they do when the host lacks the method.</summary>
    public bool Broken { get; set; }

    public IEnumerable<int> Codes => Commands.Select(command => command.Code);

    public object? Call(string method, object?[] arguments)
    {
        if (arguments is [])
            return Facts[method];
        if (Broken)
            throw new MissingMethodException(method);
        if (method == "ReciveMessageFromHost")
            Commands.Add(((int)arguments[0]!, (string)arguments[1]!));
        else if (method == "ReportEvent")
            Events.Add((string)arguments[0]!);
        return null;
    }

    public void Answer(int type, string msg = "") =>
        TavSDKCallback.Deliver(JsonSerializer.Serialize(new { type, msg }));

    public void AnswerAd(int adType, int adStatus) =>
        Answer(14, $$"""{"adType":"{{adType}}","adStatus":{{adStatus}}}""");
}
