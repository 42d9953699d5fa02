namespace Trellune.Game;

/// <summary>Where one of a song's files comes from.</summary>
public abstract class SongSource(string musicId)
{
    public AddressType AddressType;
    public string HttpPath = "";
    public string CachePath = "";

    /// <summary>The address in the asset catalogue of a packaged file.</summary>
    public string AssetAddressPath = "";

    public string MusicId { get; } = musicId;

    /// <summary>Whether the file is downloaded from a server, so that another attempt may bring it.</summary>
    public bool IsOnServer =>
        AddressType == AddressType.Http && HttpPath.StartsWith("http", StringComparison.OrdinalIgnoreCase);

    /// <summary>The address that is loaded.</summary>
    public string Address =>
        AddressType switch
        {
            AddressType.Http => HttpPath,
            AddressType.Local => AssetAddressPath,
            _ => throw new InvalidOperationException($"The song {MusicId} has the unknown address type {AddressType}."),
        };

    private protected void UseDownload(string address, string folder, string fileName)
    {
        AddressType = AddressType.Http;
        HttpPath = address;
        CachePath = SongCache.PathOf(folder, fileName, address);
    }

    /// <summary>Uses a packaged file if the install has it. A file in several packs is listed under the first one's path.</summary>
    private protected bool TryUsePackaged(string loadPath, string[] packs, string installedPack)
    {
        var inEveryPack = packs.Contains(MusicCenter.AllPacks);
        if (!inEveryPack && !packs.Contains(installedPack))
            return false;
        var label =
            inEveryPack || loadPath.Contains(installedPack) ? -1 : loadPath.IndexOf(packs[0], StringComparison.Ordinal);
        AddressType = AddressType.Local;
        AssetAddressPath = label < 0 ? loadPath : loadPath.Remove(label, packs[0].Length).Insert(label, installedPack);
        return true;
    }
}
