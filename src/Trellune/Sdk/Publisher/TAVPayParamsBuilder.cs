/*
 * Builds a payment order from fields the caller sets first. Fill stores each default back in its
 * field, so a second call of builder() repeats the first extension. A fresh default needs a new
 * builder or a cleared field.
 */
namespace Trellune.Sdk;

public sealed class TAVPayParamsBuilder : Builder<TAVPayParams>
{
    public string? productId,
        productName,
        productDesc,
        extension,
        serverId,
        serverName,
        roleId,
        roleName,
        vip;
    public int price,
        buyNum,
        coinNum,
        roleLevel;

    /// <summary>
    /// Product texts, price and coinNum are not defaulted: a buyNum of 0 becomes 1, but a price of
    /// 0 stays 0.
    /// </summary>
    public override TAVPayParams builder() =>
        new()
        {
            productId = productId,
            productName = productName,
            productDesc = productDesc,
            price = price,
            extension = Fill(ref extension, Extension.TextOf(LocalMilliseconds)),
            buyNum = Fill(ref buyNum, 1),
            coinNum = coinNum,
            serverId = Fill(ref serverId, "1"),
            serverName = Fill(ref serverName, "1"),
            roleId = Fill(ref roleId, "1"),
            roleName = Fill(ref roleName, "1"),
            roleLevel = Fill(ref roleLevel, 1),
            vip = Fill(ref vip, "0"),
        };
}
