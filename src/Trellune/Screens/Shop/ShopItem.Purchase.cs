using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// A purchase holds ShopManager.productId from the click to its end. A video or a store payment may outlive the card.
public sealed partial class ShopItem
{
    private const float HighlightSeconds = 0.3f;

    private Tween? tw;

    /// <summary>The highlight is fading in, and the purchase starts when it is done.</summary>
    private bool clickPending;

    public void ClickBuy()
    {
        if (!string.IsNullOrEmpty(ShopManager.Instance.productId))
            return;
        tw?.Kill();
        ShopManager.Instance.productId = info.ProductId;
        clickPending = inShop;
        if (inShop)
            tw = selected.FadeTo(1, HighlightSeconds).OnComplete(PurchaseLogic);
        else
            PurchaseLogic();
    }

    /// <summary>Ends a purchase that has got no further than its highlight.</summary>
    public void CancelClick()
    {
        if (!clickPending)
            return;
        clickPending = false;
        ShopManager.Instance.productId = "";
        HideHighlight();
    }

    public void PurchaseLogic()
    {
        clickPending = false;
        if (info is { Price: > 0, CostType: StorePayment })
        {
            SdkHelper.Pay(info.ID);
            StartRoutine(AwaitPaymentResult());
            return;
        }
        if (info.Price <= 0 && Claim == ClaimState.ByVideo)
        {
            SdkHelper.ShowVideo("shop", OnVideoWatched, EndPurchase);
            return;
        }

        if (info.Price <= 0 && Claim <= ClaimState.Free)
            HandOver(ClaimState.ByVideo);
        else if (info.Price > 0 && (info.CostType != CoinPayment || TryPayCoins()))
            ShopManager.Instance.AfterPay();
        EndPurchase();
    }

    private bool TryPayCoins()
    {
        var wallet = CurrencyManager.Instance;
        if (info.Price > wallet.CoinNum)
        {
            ViewManager.HideIfOpen(ViewNames.GetCurrency);
            ViewManager.OpenView(ViewNames.GetCurrency, new StringArg(CoinGroup));
            return false;
        }
        wallet.ConsumeCurrency(CurrencyManager.Coin, (int)info.Price, GetCurrencyView.PurchaseScene, "皮肤碎片购买");
        return true;
    }

    private void OnVideoWatched()
    {
        HandOver(ClaimState.SoldOut);
        EndPurchase();
    }

    /// <summary>The state goes first, so that it is saved together with the reward.</summary>
    private void HandOver(ClaimState next)
    {
        Claim = next;
        if (!IsDestroyed)
            ShowPrice();
        ShopManager.Instance.AfterPay();
    }

    /// <summary>The handler of the store's result ends the purchase; only the highlight is left to the card.</summary>
    private IEnumerator<Wait> AwaitPaymentResult()
    {
        yield return Wait.Until(() => ShopManager.Instance.productId != info.ProductId);
        FadeHighlightOut();
    }

    private void EndPurchase()
    {
        ShopManager.Instance.productId = "";
        FadeHighlightOut();
    }

    private void FadeHighlightOut()
    {
        tw?.Kill();
        if (!IsDestroyed)
            tw = selected.FadeTo(0, HighlightSeconds);
    }

    private void HideHighlight()
    {
        tw?.Kill();
        selected.Alpha = 0;
    }
}
