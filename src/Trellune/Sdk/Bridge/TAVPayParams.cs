namespace Trellune.Sdk;

/// <summary>A purchase request. The fields are in the order of the JSON that the host receives.</summary>
public sealed class TAVPayParams
{
    public string? productId;
    public string? productName;
    public string? productDesc;
    public int price;
    public string? extension;
    public int buyNum;
    public int coinNum;
    public string? serverId;
    public string? serverName;
    public string? roleId;
    public string? roleName;
    public int roleLevel;
    public string? vip;
    public string? orderId;
}
