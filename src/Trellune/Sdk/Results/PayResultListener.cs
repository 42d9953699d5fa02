namespace Trellune.Sdk;

/// <summary>A purchase handler that takes the whole result, the store's token included.</summary>
public abstract class PayResultListener : IOnPayResult
{
    public void OnPayResult(bool success, string productId, string orderId, string failedCode, string failedMsg) =>
        Log.Info("PayResultListener OnPayResult旧接口空实现");

    public abstract void OnPayResult(PayResult result);
}
