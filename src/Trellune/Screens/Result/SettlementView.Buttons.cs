using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

public sealed partial class SettlementView
{
    private const int CoinsPerIcon = 100;
    private const float PaymentDelay = 0.2f;

    /// <summary>A button has taken the player on, and the music stays off.</summary>
    private bool leaving;

    /// <summary>Starts the next song after a win, and the same one again after a loss.</summary>
    public void PlayAgainOrFreePlay()
    {
        if (!canClick)
            return;
        Leave(_infoArg.success ? "开始游戏" : "重新挑战");
        if (_infoArg.success)
            UnlockAndSelectNext();
        OpenLoadingScreen();
    }

    /// <summary>Buys the next song and starts it.</summary>
    public void PlayNext()
    {
        if (!canClick)
            return;
        var cost = Next.UnlockCost;
        if (CurrencyManager.Instance.CoinNum < cost)
        {
            // A newcomer who can't pay, and may find no video to earn coins with, must still have a way on.
            returnBtn.Node.Active = returnBtnImg.Enabled = true;
            ViewManager.OpenView(ViewNames.GetCurrency, new StringArg("coin"));
            return;
        }

        Leave("开始游戏");
        ReportButton("金币解锁歌曲");
        SdkHelper.DoEventMultiple("consume", "name", "金币", "num", cost, "scence", "歌曲解锁");
        CurrencyManager.Instance.Bill(CurrencyManager.Coin, cost);
        UnlockAndSelectNext();
        PayByFlight(cost);
    }

    public void ReturnHall()
    {
        if (!canClick)
            return;
        Leave("返回");
        ViewManager.OpenView(ViewNames.Navigation);
        ViewManager.HideView(ViewNames.Settlement);
    }

    private static void OpenLoadingScreen() =>
        ViewManager.OpenView(
            ViewNames.LoadingGame,
            new LoadingGameInfo("结算页", [ViewNames.Settlement, ViewNames.TopBar, ViewNames.MusicPower])
        );

    private void Leave(string button)
    {
        (canClick, leaving) = (false, true);
        ReportButton(button);
        SoundManager.Instance.AudioPause();
    }

    private void ReportButton(string button) => SdkHelper.DoEventMultiple("UE", "button", button, "view_show", Status);

    /// <summary>Coins fly from the top bar into the button, a hundred to each, and then the song starts.</summary>
    private void PayByFlight(int cost)
    {
        var wallet = CurrencyManager.Instance;
        wallet.PayBill(CurrencyManager.Coin, cost % CoinsPerIcon);
        if (cost < CoinsPerIcon)
        {
            OpenLoadingScreen();
            return;
        }

        // A profile or a ladder that was opened meanwhile would stay open over the board.
        ViewManager.BlockInputUntilNextOpening();

        var effect = UserInfoPanel.coinEffect;
        CoinFlyEffectInfo[] icons = [];
        icons = effect.ShowStepOne(
            target: null,
            cost / CoinsPerIcon,
            () =>
                effect.ShowStepTwo(
                    icons,
                    buyNextSongBtn.Node,
                    onEachComplete: _ => wallet.PayBill(CurrencyManager.Coin, CoinsPerIcon),
                    onLastComplete: OpenLoadingScreen,
                    delayTime: PaymentDelay
                )
        );
    }
}
