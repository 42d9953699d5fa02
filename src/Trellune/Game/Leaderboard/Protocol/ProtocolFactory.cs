using Google.Protobuf;
using Trellune.Foundation;

namespace MelvaneBillboardHttp;

/// <summary>Makes requests to the ranking server, and runs them on its node.</summary>
public sealed class ProtocolFactory : PersistentSingleton<ProtocolFactory>
{
    internal const string NoEndpoint = $"The setting \"{Section}.host\" is empty.";

    private const string Section = "rankingServer";

    /// <summary>The endpoint; empty while the settings name no host.</summary>
    public string uri = "";

    public void Init()
    {
        var server = Settings.Section<Endpoint>(Section);
        uri = server.Host == "" ? "" : $"{server.Scheme}://{server.Host}:{server.Port}/";
    }

    /// <summary>A request without a message, whose place one zero byte takes.</summary>
    public Protocol Create(ProtocolEnum kind) => new(kind, [0], uri);

    public Protocol Create<T>(ProtocolEnum kind, T message)
        where T : IMessage => new(kind, SocketExtend.Serialize(message), uri);

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    private sealed class Endpoint
    {
        public string Scheme { get; init; } = "http";
        public string Host { get; init; } = "";
        public int Port { get; init; } = 5555;
    }
}
