/*
 * Fills a card from a product's table row and draws its price, claim state and colours. SetInfo
 * has to run first, since Claim, Refresh and the purchase methods read the info it sets. ClickBuy
 * reserves ShopManager.productId, which the cards share, and PurchaseLogic then goes by store
 * payment, video or coins, or hands a free product over. ShowPrice draws from info and Claim, so
 * it has to run again after either changes, and after a change of language.
 */
using System.Globalization;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Screens;

/// <summary>A card of the shop or of the lack-of-currency pop-up: one product, its price and its purchase.</summary>
public sealed partial class ShopItem : Component
{
    public const string Address = "ShopItem";
    public const string PackageGroup = "package";
    public const string CoinGroup = "coin";
    public const string FragmentGroup = "skinFragment";

    private const string FreeLook = "free";
    private const int StorePayment = 0;
    private const int CoinPayment = 1;
    private const float SoldOutAlpha = 0.4f;

    public required Image icon;

    /// <summary>The rewards.</summary>
    public required Label content;
    public required PriceTag priceTag;
    public required Label discountNum;
    public required CanvasGroup discountGroup;
    public required Image freeIcon;
    public required Shape BgGradient;
    public required Graphic contentBg;
    public required Shape PriceBGradient;

    /// <summary>The click highlight.</summary>
    public required Graphic selected;
    public ShineEffect? uishiny;
    public Node? particle;

    public TableShopInfos info = null!;
    public ProductInfo? productInfo;

    /// <summary>The card is in the shop tab, not in a pop-up.</summary>
    public bool inShop;

    /// <summary>The undiscounted price, or the state of a free product.</summary>
    public Label price => priceTag.Regular;

    /// <summary>The price to pay.</summary>
    public Label newPrice => priceTag.ToPay;

    private ClaimState Claim
    {
        // Nothing is cached here: the state is read through SdkHelper under the product id at each
        // use, so it belongs to the product and not to the card.
        get => (ClaimState)SdkHelper.GetInt(info.ProductId);
        set => SdkHelper.SetInt(info.ProductId, (int)value);
    }

    public void SetInfo(int id, string group, bool inShop)
    {
        this.inShop = inShop;
        info = TableHelper.AllTables.FindTableShopInfosByID(id);
        productInfo = ShopManager.Instance.ProductInfos.GetValueOrDefault(info.ProductId);
        // Runs before the price is zeroed below, so a product that is still priced at this point
        // gets its group's colours, not the free ones.
        SetBg(info.Price > 0 ? group : FreeLook);
        HideHighlight();

        // The store-channel variant sells nothing: a video pays for what has a price.
        if (GameManager.Instance.specialChannel && info.Price > 0)
            (info.Price, info.OriginalPrice, Claim) = (0, 0, ClaimState.ByVideo);
        ShowPrice();

        icon.Sprite = AssetAddressHelper.LoadAsset<Sprite>(info.IconName);
        icon.SetNativeSize();
        if (group == PackageGroup)
            uishiny?.Play();
        else
            uishiny?.Stop();
        particle?.Active = group != FragmentGroup;
        content.Text = CurrencyText.Rewards(info.Vector2Array.Vector2);
    }

    /// <summary>An unknown group leaves the colours as they are.</summary>
    public void SetBg(string group)
    {
        var look = group switch
        {
            PackageGroup => ShopCardLook.Package,
            FreeLook => ShopCardLook.Free,
            CoinGroup => ShopCardLook.Coin,
            FragmentGroup => ShopCardLook.Fragment,
            _ => null,
        };
        if (look is null)
            return;
        (BgGradient.Gradient, PriceBGradient.Gradient) = (look.Background, look.PricePlate);
        contentBg.Color = look.ContentPlate;
        icon.Node.Scale = new Vector2(look.IconScale);
    }

    /// <summary>Catches up with a purchase of this product, wherever it was made.</summary>
    public void Refresh()
    {
        // CancelClick gives the shared product id back only while this card's highlight is fading
        // in; HideHighlight also stops a fade-out, which CancelClick leaves running.
        CancelClick();
        HideHighlight();
        ShowPrice();
        if (!ShopManager.ReachedLimit(info))
            return;
        ShopManager.Instance.Withdraw(info);
        Node.Active = false;
    }

    protected override void OnCreate() => EventCenter.AddListener(EventEnum.ChangeLanguage, OnLanguageChanged);

    /// <summary>
    /// A card that goes away during its fade-in would otherwise leave productId set, and ClickBuy
    /// does nothing on any card while it is.
    /// </summary>
    protected override void OnDisable() => CancelClick();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeLanguage, OnLanguageChanged);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void OnLanguageChanged(object? _)
    {
        // The listener is there from OnCreate on, when info may still be null.
        if (info is not null)
            ShowPrice();
    }

    private void ShowPrice()
    {
        var priced = info.Price > 0;
        var original = info.OriginalPrice > 0 ? info.OriginalPrice : info.Price;
        // A price of 3 with an original of 4 gives 0.75, hence a badge of 25. Without an original
        // the ratio is 1, and a free product skips the division, which could be 0 by 0.
        var ratio = priced ? info.Price / original : 1;
        var discounted = ratio < 1;
        discountNum.Text = $"{CurrencyText.PercentOff(ratio)}";
        discountGroup.Alpha = discounted ? 1 : 0;
        freeIcon.Node.Active = !priced && Claim <= ClaimState.Free;
        icon.Alpha = !priced && Claim >= ClaimState.SoldOut ? SoldOutAlpha : 1;

        if (priced && productInfo is { price: var storeText })
        {
            newPrice.Text = storeText;
            // The struck price is worked out from the store's own text: "$3.00" at 0.75 gives
            // "4.00". Text without a number gives an empty string, and then only the price to pay
            // is shown.
            price.Text = StorePrice.Undiscounted(storeText, ratio) ?? "";
            priceTag.Show(regular: discounted && price.Text.Length > 0, toPay: true);
            return;
        }
        var unit = info.CostType == StorePayment ? "USD" : CurrencyText.Icon(CurrencyManager.Coin);
        newPrice.Text = Number(info.Price);
        price.Text = priced ? $"{unit} {Number(Math.Max(original, info.Price))}" : ClaimText();
        // Without a discount the regular label stands alone, with the unit in its text; a free
        // product shows its claim text there.
        priceTag.Show(regular: true, toPay: discounted);
    }

    private string ClaimText()
    {
        var text = GameManager.Instance.languageManager.GetValueToKey(Claim < ClaimState.SoldOut ? "Free" : "SoldOut");
        return Claim == ClaimState.ByVideo ? "<sprite name=ad> " + text : text;
    }
}
