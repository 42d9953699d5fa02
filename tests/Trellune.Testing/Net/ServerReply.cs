using System.Text;

namespace Trellune.Testing;

/// <summary>What a <see cref="LoopbackServer"/> does with a request.</summary>
public sealed record ServerReply(int Status, byte[] Body)
{
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Announces the whole body, sends half of it and hangs up.</summary>
    public bool CutShort { get; init; }

    /// <summary>Nothing is sent before this task completes.</summary>
    public Task HeldUntil { get; init; } = Task.CompletedTask;

    /// <summary>Accepts the request and never answers.</summary>
    public static ServerReply Stall => Ok("") with { HeldUntil = new TaskCompletionSource().Task };

    public static ServerReply Ok(byte[] body) => new(200, body);

    public static ServerReply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    public static ServerReply Error(int status, string text = "") => Ok(text) with { Status = status };
}
