namespace Trellune.Sdk;

public interface IOnPayResult
{
    void OnPayResult(bool success, string productId, string orderId, string failedCode, string failedMsg);

    /// <summary>Whether the goods of a paid order were handed over, so that the store may be told so.</summary>
    bool HasDelivered(string orderId) => true;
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

    /// <summary>Whether the game handed over the goods of a paid order; false without a handler.</summary>
    public bool HasDelivered(string orderId) => _payResult?.HasDelivered(orderId) ?? false;

    public void InvokeOnGiftResult(bool success, int count, string productName) =>
        _giftResult?.OnGiftResult(success, count, productName);
}
