namespace Trellune.Sdk;

/// <summary>The framework's server addresses. All are empty as shipped, so the game opens no connection.</summary>
public sealed record SdkServers
{
    private const string Section = "sdkServers";

    public static SdkServers Current => Settings.Section<SdkServers>(Section);

    public string MiniGameHost { get; init; } = "";
    public string AppHost { get; init; } = "";
    public string OldHost { get; init; } = "";
    public string ArchiveHost { get; init; } = "";

    /// <summary>The publisher's server for mini-game builds: login, advert configuration and orders.</summary>
    public string PublisherHost { get; init; } = "";
    public string AttributionHost { get; init; } = "";

    /// <summary>Public sites whose "Date" header tells an overseas build the time, in the order they are asked.</summary>
    public string[] TimeSites { get; init; } = [];

    /// <summary>The failure text of a call that needs the address in the named property.</summary>
    internal static string Missing(string property) =>
        $"The setting \"{Section}.{char.ToLowerInvariant(property[0])}{property[1..]}\" is empty.";

    /// <summary>An address on a host; empty when the host is.</summary>
    internal static string Url(string host, string path) => host == "" ? "" : host.TrimEnd('/') + path;
}
