using Trellune.Game;

namespace Trellune.Foundation;

/// <summary>Keeps the label on its node showing the text of a key in the current language.</summary>
public sealed class SetTextStr(string key = "") : Component
{
    private const string PricePlaceholder = "$5.99";
    private const int PricedShopRow = 1;

    /// <summary>The text carries a price that the store's own replaces.</summary>
    public bool ifPrice;

    private string Key = key;
    private Label? m_Content;

    public string GetKey => Key;

    /// <summary>None on the start-up screen, which is built before the services.</summary>
    private static LanguageManager? Language => LanguageManager.Current;

    /// <summary>Takes the label's own text as the key when the template gave none.</summary>
    public void Init()
    {
        if (Key.Length == 0)
            Key = Node.Get<Label>()?.Text ?? "";
        GetValueToKey();
    }

    public void SettingKey(string varKey)
    {
        Key = varKey;
        GetValueToKey();
    }

    /// <summary>Refreshes the label.</summary>
    public void GetValueToKey()
    {
        m_Content ??= Node.Get<Label>();
        if (m_Content is null || Language is null)
            return;
        var text = Language.GetValueToKey(Key);
        m_Content.Text = ifPrice && StorePrice() is { } price ? text.Replace(PricePlaceholder, price) : text;
    }

    protected override void OnCreate()
    {
        Init();
        Language?.Add(GetValueToKey);
        EventCenter.AddListener(EventEnum.ChangeLanguage, OnLanguageChanged);
    }

    protected override void OnDestroy()
    {
        Language?.Remove(GetValueToKey);
        EventCenter.RemoveListener(EventEnum.ChangeLanguage, OnLanguageChanged);
    }

    private static string? StorePrice()
    {
        var product = TableHelper.AllTables.FindTableShopInfosByID(PricedShopRow).ProductId;
        return ShopManager.Instance.ProductInfos.GetValueOrDefault(product)?.price;
    }

    private void OnLanguageChanged(object? _) => GetValueToKey();
}
