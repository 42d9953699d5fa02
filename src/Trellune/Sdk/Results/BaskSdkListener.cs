namespace Trellune.Sdk;

public interface IOnPayResult
{
    void OnPayResult(bool success, string productId, string orderId, string failedCode, string failedMsg);
}

public interface IOnGiftResult
{
    void OnGiftResult(bool success, int count, string productName);
}

/// <summary>The relay through which an adapter reports purchase and gift results to the game.</summary>
public sealed class BaskSdkListener(IOnPayResult? payResult, IOnGiftResult? giftResult)
{
    private readonly IOnPayResult? _payResult = payResult;
    private readonly IOnGiftResult? _giftResult = giftResult;

    public void InvokeOnPayResult(
        bool success,
        string productId,
        string orderId,
        string token,
        string failedCode,
        string failedMsg
    )
    {
        if (_payResult is PayResultListener listener)
            listener.OnPayResult(new PayResult(success, productId, orderId, token, failedCode, failedMsg));
        else
            _payResult?.OnPayResult(success, productId, orderId, failedCode, failedMsg);
    }

    public void InvokeOnGiftResult(bool success, int count, string productName) =>
        _giftResult?.OnGiftResult(success, count, productName);
}
