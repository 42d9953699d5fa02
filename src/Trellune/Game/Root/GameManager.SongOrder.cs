using System.Text.Json;
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

// The order of the song list: the remote configuration's when it is meant for this install, else a default.
public sealed partial class GameManager
{
    /// <summary>The stored order, song ids joined with commas; also its key in the remote configuration.</summary>
    public const string SongOrderKey = "music_list";

    private const string ListNameKey = "rc_musiclist";
    private const string ListNamePrefix = "zdqr_list_";
    private const float RemoteTimeLimit = 3;
    private const string StoreChannelOrder = "EN001,EN076,EN078,EN080,PI010,EN079,EN003,PI001";
    private const string InternationalOrder =
        "EN108,EN092,EN076,EN078,EN082,EN083,EN084,EN085,EN086,EN081,EN087,EN088,EN089,EN090,PI010,MX006,EN079,"
        + "VN007,EN037,PI001,JA001,BR009,EN013,VN005,EN077,PI006,VN008,PI008,PI014,BR008,EN121,EN122,EN123,EN124,"
        + "EN125,EN126,EN127,EN128,EN129,EN130";

    private static readonly string[] Regions = ["TH", "TR", "MX", "BR", "DE", "VN", "US", "IT", "RU", "FR"];

    /// <summary>The name of the order chosen in this run.</summary>
    public string rc_musiclist = "";

    /// <summary>Whether a list was received for this version, so that there is no need to ask.</summary>
    public static bool IsSongOrderSettled => HasNamedList && SdkHelper.GetBool(AppConfig.VERSION);

    /// <summary>A name whose order has been lost counts for nothing, or the start-up would wait for it for ever.</summary>
    private static bool HasNamedList => SdkHelper.HasText(ListNameKey) && SdkHelper.HasText(SongOrderKey);

    /// <summary>Spanish speakers with the US pack get Mexico's order.</summary>
    private bool TakesMexicanOrder =>
        musicCenter.AALabel == "US" && languageManager.LanguageType == EnumLanguageType.Spanish;

    public void PrepareMusicList() => GetRemoteInfo(SongOrderKey, SetMusicList, SetMusicList);

    public static void GetRemoteInfo(string key, Action<string> success, Action OnDefault) =>
        VelkorSdk.Instance.RequestRemoteConfig(text => ParseRemoteStr(text, key, success, OnDefault), RemoteTimeLimit);

    public static void ParseRemoteStr(string? text, string key, Action<string> success, Action OnDefault)
    {
        if (!string.IsNullOrWhiteSpace(text) && RemoteValue(text, key) is { } value)
        {
            success(value);
            return;
        }
        Log.Info(string.IsNullOrWhiteSpace(text) ? "IsNullOrWhitespace" : "!hasRemote");
        OnDefault();
    }

    /// <summary>Takes a remote list: a region code, then song ids.</summary>
    public void SetMusicList(string text)
    {
        var pieces = text.Split(',', '.', '，');
        var (region, pack) = (pieces[0], musicCenter.AALabel);
        var ids = pieces.Select(piece => piece.Trim()).Where(piece => piece.Length >= MusicInfo.IdLength);
        var order = string.Join(',', ids.Select(piece => piece[..MusicInfo.IdLength]));
        var regional = Regions.Contains(region);

        // The start-up waits for a stored order, so a list without songs must not become it.
        if (order.Length == 0 || pack != (regional ? region : MusicCenter.AllPacks))
            SetMusicList();
        else if (TakesMexicanOrder)
            UseMexicanOrder();
        else if (regional)
            UseNamedOrder(region.ToLowerInvariant(), region, order);
        else
            UseNamedOrder("firebase", "firebase", order);

        if (pack == MusicCenter.AllPacks || pack == region)
            SdkHelper.SetBool(AppConfig.VERSION, true);
    }

    /// <summary>Takes the default order, unless a list was received earlier.</summary>
    public void SetMusicList()
    {
        if (HasNamedList)
            return;
        var pack = musicCenter.AALabel;
        if (pack == MusicCenter.AllPacks)
        {
            UseOrder("default", "default", specialChannel ? StoreChannelOrder : InternationalOrder);
        }
        else if (TakesMexicanOrder)
        {
            UseMexicanOrder();
        }
        else
        {
            UseOrder("default_" + pack.ToLowerInvariant(), "default" + pack.ToUpperInvariant(), OrderOfPack(pack));
            SdkHelper.SetBool(AppConfig.VERSION, true);
        }
    }

    private static string? RemoteValue(string text, string key)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(text)?.GetValueOrDefault(key);
        }
        catch (JsonException error)
        {
            Log.Warning("The remote configuration can't be read: " + error.Message);
            return null;
        }
    }

    /// <exception cref="StartupException">The tables have no row for the pack; the answer comes too late to wait for.</exception>
    private static string OrderOfPack(string pack) =>
        TableHelper.AllTables.AALabel.Has("name", pack)
            ? TableHelper.AllTables.FindTableAALabelByName(pack).Order
            : throw TableHelper.Damaged();

    private void UseMexicanOrder() => UseNamedOrder("defaultMX", "defaultMX", OrderOfPack("MX"));

    /// <summary>A stored name keeps later defaults from replacing the order.</summary>
    private void UseNamedOrder(string name, string reportedAs, string order)
    {
        UseOrder(name, reportedAs, order);
        SdkHelper.SetString(ListNameKey, rc_musiclist);
    }

    private void UseOrder(string name, string reportedAs, string order)
    {
        rc_musiclist = ListNamePrefix + name;
        SdkHelper.SetString(SongOrderKey, order);
        SdkHelper.SetUserProp(ListNameKey, $"{reportedAs}_{order}");
    }
}
