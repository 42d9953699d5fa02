namespace Trellune.Sdk;

public sealed record PayResult(
    bool success,
    string productId,
    string orderId,
    string token,
    string failedCode,
    string failedMsg
);

public enum ProductInfoType
{
    /// <summary>A product that is paid once.</summary>
    InApp = 1,
}

/// <summary>A product as the store describes it; the prices are ready to show.</summary>
public sealed class ProductInfo
{
    public string id = "";
    public string name = "";
    public string desc = "";
    public string price = "";
    public string originalPrice = "";
    public List<string> offerTags = [];
    public string priceCurrencyCode = "";

    /// <summary>A <see cref="ProductInfoType"/>.</summary>
    public int type;
}

public sealed record ProductInfoArray(List<ProductInfo> Products);

public delegate void RequestProductInfoResult(bool success, List<ProductInfo> infos);

public sealed record SubsidyInfoResult(bool hasSubsidy, List<SubsidyLevelItem> subsidyItems);

public sealed record SubsidyLevelItem(int buyQuantity, int money, int subsidyMoney, int subsidyAfterMoney);
