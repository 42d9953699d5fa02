using Trellune.Foundation;

namespace Trellune.Game;

// Which regional content pack the install has. It is found out once and stored.
public sealed partial class MusicCenter
{
    public const string PackKey = "AALabel";

    /// <summary>The label of an install without a regional pack, and of content that every install has.</summary>
    public const string AllPacks = "All";

    private const int RegionCodeLength = 2;

    /// <summary><see cref="AllPacks"/> or a two-letter region code.</summary>
    public string AALabel = AllPacks;

    public void SetAALabel()
    {
        var stored = SdkHelper.GetString(PackKey);
        if (!string.IsNullOrWhiteSpace(stored))
            AALabel = stored;
        else if (GameManager.Instance.specialChannel)
            StorePack(AllPacks);
        else
            GetAASource(TableHelper.AllTables.AALabel.Data, 0).Forget();
    }

    /// <summary>Probes the packs from row <paramref name="i"/> on; the first whose text loads is the install's.</summary>
    private async Task GetAASource(TableAALabel[] rows, int i)
    {
        foreach (var row in rows.Skip(i).Where(row => Assets.Has(row.LoadPath)))
        {
            var probe = AssetAddressHelper.LoadAssetAsync<string>(row.LoadPath);
            var installed = await probe is not null;
            probe.Release();
            if (installed)
            {
                StorePack(row.Name[..RegionCodeLength]);
                return;
            }
        }
        StorePack(AllPacks);
    }

    private void StorePack(string label) => SdkHelper.SetString(PackKey, AALabel = label);
}
