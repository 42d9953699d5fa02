namespace Trellune.Sdk;

/// <summary>The client's public address and the server's time since 1970-01-01 UTC.</summary>
public sealed record ServerInfo(string? clientIp, long serverTimeMillis, long serverTimeSeconds);

public sealed record MiniServerInfoResult(bool succeed, int code, string? codeMsg, ServerInfo? data);

public sealed record AppServerInfoResult(int code, string? msg, string? detail, ServerInfo? data);
