using Trellune.Foundation;
using Trellune.Sdk;

namespace Velkor;

/// <summary>The game's purchase handler, created by its class name.</summary>
public sealed class VelkorSdkPayResult : IOnPayResult
{
    public void OnPayResult(bool success, string productId, string orderId, string failedCode, string failedMsg)
    {
        if (success)
            Log.Info("支付成功：" + productId);
    }
}
