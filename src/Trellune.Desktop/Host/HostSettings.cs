using Trellune.Sdk;

namespace Trellune.Desktop;

/// <summary>How the desktop host behaves. Relative paths start at the data folder.</summary>
public sealed record HostSettings
{
    public static HostSettings Current => Settings.Section<HostSettings>("desktopHost");

    /// <summary>The store that the host claims to belong to.</summary>
    public ChannelName StoreChannel { get; init; } = ChannelName.Tavlin;

    public bool RewardedVideos { get; init; } = true;

    /// <summary>Whether a short placeholder is shown where a phone would show an interstitial.</summary>
    public bool Interstitials { get; init; }

    /// <summary>Where the account's save is kept. A synchronised folder carries it between computers.</summary>
    public string SnapshotFolder { get; init; } = "snapshots";

    /// <summary>The address of the account's picture, as its login gives it; none as shipped.</summary>
    public string AccountPicture { get; init; } = "";

    /// <summary>The remote configuration; the file need not exist.</summary>
    public string RemoteConfigFile { get; init; } = "remote-config.json";

    internal static string Resolve(string path) => Path.Combine(World.Current.Options.DataFolder, path);
}
