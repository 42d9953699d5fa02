using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The skins: which are owned, the lists of the skin screen, and each one's pictures.</summary>
public sealed class SkinManager : Singleton<SkinManager>
{
    /// <summary>Always owned, and the source of every picture that another skin lacks.</summary>
    public const string DefaultSkin = "DefaultSkin";

    /// <summary>The owned skins, best first.</summary>
    public List<string> unlockedInfo = [];

    /// <summary>The skins on discount that are not owned; none when there were none to begin with.</summary>
    public List<string>? discountInfo;

    /// <summary>The other skins that are not owned, best first.</summary>
    public List<string> lockedInfo = [];

    /// <summary>By quality, as of the last <see cref="Init"/>.</summary>
    public Dictionary<int, (int Owned, int Total)> unlockedDetail = [];

    /// <summary>The skin table by name.</summary>
    public OrderedDictionary<string, TableSkinInfo> infoList = [];

    public SkinManager() => Init();

    public void Init()
    {
        var rows = TableHelper.AllTables.SkinInfo.Data;
        infoList = new(rows.Select(row => KeyValuePair.Create(row.Name, row)));
        var bestFirst = rows.OrderByDescending(row => row.Quality).Select(row => row.Name).ToList();
        unlockedInfo = bestFirst.FindAll(WhetherUnlocked);
        var discounted = GetDiscountInfo().Except(unlockedInfo).ToList();
        lockedInfo = [.. bestFirst.Except(unlockedInfo).Except(discounted)];
        discountInfo = discounted.Count > 0 ? discounted : null;
        unlockedDetail = Enum.GetValues<SkinLevel>()
            .Select(level => (int)level)
            .ToDictionary(
                quality => quality,
                quality =>
                    (
                        unlockedInfo.Count(name => infoList[name].Quality == quality),
                        rows.Count(row => row.Quality == quality)
                    )
            );
    }

    public TableSkinInfo? GetInfoByName(string name) => infoList.GetValueOrDefault(name);

    public bool WhetherUnlocked(string name) => name == DefaultSkin || SdkHelper.GetBool(name);

    /// <summary>Gives the player a skin. It goes first among the owned ones of its quality.</summary>
    public void UnlockedSkin(string name)
    {
        var quality = infoList[name].Quality;
        SdkHelper.SetBool(name, true);
        lockedInfo.Remove(name);
        discountInfo?.Remove(name);
        if (unlockedInfo.Contains(name))
            return;
        unlockedInfo.Insert(unlockedInfo.Count(owned => infoList[owned].Quality > quality), name);

        // The profile shows these counts, and a skin bought a moment ago must be among them.
        var (owned, total) = unlockedDetail.GetValueOrDefault(quality);
        unlockedDetail[quality] = (owned + 1, total);
        EventCenter.Dispatch(EventEnum.UnlockSkin, name);
    }

    public void UseSkin(string name)
    {
        EventCenter.Dispatch(EventEnum.ChangeSkin, name);
        PlayerCenter.Instance.SkinName = name;
    }

    /// <summary>A skin's picture, or the default skin's of that name; none when both lack it.</summary>
    /// <param name="onlyFindLocal">Does without the default skin's.</param>
    /// <param name="skinName">Blank for the skin in use.</param>
    public Sprite? GetSkinSprite(string pictureName, bool onlyFindLocal = false, string? skinName = null)
    {
        var skin = string.IsNullOrWhiteSpace(skinName) ? PlayerCenter.Instance.SkinName : skinName;
        return SpriteAt($"{skin}/{pictureName}") ?? (onlyFindLocal ? null : SpriteAt($"{DefaultSkin}/{pictureName}"));
    }

    private static Sprite? SpriteAt(string address) =>
        Assets.Has(address) ? AssetAddressHelper.LoadAsset<Sprite>(address) : null;

    private IEnumerable<string> GetDiscountInfo() =>
        infoList.Values.Where(row => row.Discount < 1).Select(row => row.Name);
}
