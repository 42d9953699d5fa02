/*
 * Brings up the host's video, interstitial and purchase sheets in one game, then the notices. Each
 * sheet is ended by WatchVideo or CancelPurchase before the next request, so the order of the
 * calls keeps them apart. The local Shoot lets the given time pass before it takes the picture.
 */
using Trellune.Sdk;
using Trellune.Templates;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The desktop host's sheets and the notices of the platform services.</summary>
public sealed class ServiceShots : IShotSeries
{
    private const int StarterBundle = 1;

    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(
            studio.Options with
            {
                EditSettings = all =>
                    (all["desktopHost"]!["interstitials"], all["desktopHost"]!["storeChannel"]) = (true, "Oppo"),
            }
        );
        game.Manager.mainCanvas.Night().Node.MoreGamesButton(y: -400);

        SdkHelper.ShowVideo("shop", null, null);
        Shoot("host-video", after: 1.2);
        game.WatchVideo();

        SdkHelper.ShowInters("navigation");
        Shoot("host-interstitial", after: 0.5);
        game.WatchVideo();

        SdkHelper.Pay(StarterBundle);
        Shoot("host-purchase", after: 0.5);
        game.CancelPurchase();

        // The ad view and the toast are raised together to share one picture; the run after it
        // gives them time to go before the framework toast.
        AdView.Instance!.Show(null);
        ToastMgr.Instance.Show("暂时没有广告！");
        Shoot("notices", after: 0.5);
        game.Run(2);

        SdkToast.Toast(VelkorSdk.Instance.GetVersionCode(), false, 2);
        Shoot("framework-toast", after: 0.1);

        void Shoot(string name, double after)
        {
            game.Run(after);
            studio.Shoot(game, name);
        }
    }
}
