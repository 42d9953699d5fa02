/*
 * Carries out the commands that the game sends to its host. Obey receives the decoded command with
 * its message and answers at once, stores or logs something, or opens a sheet. Replies go through
 * Answer, whose outbox keeps their order and delivers them in a later frame. Purchases and adverts
 * send their outcome from the sheet's callback, so it comes only when the sheet ends. Saved
 * archives live in the preferences, one key for each version.
 */
using Trellune.Sdk;

namespace Trellune.Desktop;

public sealed partial class DesktopHost
{
    private const float VideoSeconds = 3;
    private const float InterstitialSeconds = 2;
    /// <summary>
    /// The version is appended, so version 3 is kept under "DesktopHostArchive_3".
    /// </summary>
    private const string ArchiveKeyPrefix = "DesktopHostArchive_";

    /// <summary>Commands that are not listed ask for something a desktop lacks and expect no answer.</summary>
    private void Obey(SendAndroid command, string message)
    {
        switch (command)
        {
            case SendAndroid.Login:
                Answer(FromAndroid.LoginSuccess);
                break;
            case SendAndroid.onLogout:
                Answer(FromAndroid.LogOut);
                break;
            case SendAndroid.switchAccount:
                Answer(FromAndroid.onSwitchAccount);
                break;
            case SendAndroid.Pay:
                Sell(VelJson.FromJson<TAVPayParams>(message));
                break;
            case SendAndroid.Gift:
                // Each gift code is refused: the reply names no prize and says "fail".
                Answer(
                    FromAndroid.onRedeemResult,
                    new
                    {
                        propNumber = 0,
                        propType = "",
                        msg = "fail",
                    }.ToVelJson()
                );
                break;
            case SendAndroid.ShowRewardedVideo or SendAndroid.showHiddenVideo:
                PlayVideo();
                break;
            case SendAndroid.ShowInterVideo:
                PlayInterstitial();
                break;
            // Banners and splash adverts have no sheet here, so the reply is an immediate load
            // failure.
            case SendAndroid.BannerAD:
                AnswerAd(AdParams.AD_TYPE_BANNER, AdParams.AD_LOAD_FAILED);
                break;
            case SendAndroid.ShowSplash:
                AnswerAd(AdParams.AD_TYPE_SPLASH, AdParams.AD_LOAD_FAILED);
                break;
            case SendAndroid.setUserProperty:
                // Written to the event log first, then raised for subscribers; the custom events
                // below are only logged.
                Record("user", message);
                UserPropertiesReported?.Invoke(message);
                break;
            case SendAndroid.UmCustomEvent or SendAndroid.UmRegisterEvent:
                Record(command.ToString(), message);
                break;
            // Splitting into at most two parts keeps later underscores in the data: "3_a_b" gives
            // version "3" and data "a_b". A message without an underscore does not match, so it
            // stores nothing and gets no answer.
            case SendAndroid.setGameArchive when message.Split('_', 2) is [var version, var data]:
                Preferences.Current.SetString(ArchiveKeyPrefix + version, data);
                // The reply reads the archive back from the preferences, so setting, clearing and
                // getting all answer in the same form.
                AnswerArchive(version);
                break;
            // Here, and when getting an archive, the whole message is the version.
            case SendAndroid.ClearGameArchive:
                Preferences.Current.DeleteKey(ArchiveKeyPrefix + message);
                AnswerArchive(message);
                break;
            case SendAndroid.getGameArchive:
                AnswerArchive(message);
                break;
            case SendAndroid.getGameObbRes:
                Answer(FromAndroid.onResourceResult);
                break;
            case SendAndroid.getBlockedWords:
                // The request worked, and no word is blocked.
                Answer(FromAndroid.OnSelectResult, "True_False");
                break;
            case SendAndroid.Exit:
                World.Current.RequestQuit();
                break;
        }
    }

    private void Sell(TAVPayParams order) =>
        HostSheetTemplates
            .Purchase(order)
            .Open(confirmed =>
            {
                // The callback runs for both outcomes. A cancelled purchase also gets a reply with
                // a new order id of 32 hexadecimal digits, and payResult alone tells the two
                // apart.
                var payResult = confirmed ? TavSDKInterface.PaySucceeded : TavSDKInterface.PayFailed;
                var orderId = Guid.NewGuid().ToString("N");
                Answer(
                    FromAndroid.PayResult,
                    new
                    {
                        payResult,
                        order.productId,
                        orderId,
                    }.ToVelJson()
                );
            });

    private void PlayVideo()
    {
        HostSheetTemplates
            .Advert(VideoSeconds, rewarded: true)
            .Open(watched =>
            {
                // The reward result is queued before the close, so the game hears of them in that
                // order.
                Answer(FromAndroid.onResult, watched ? TavSDKInterface.Rewarded : TavSDKInterface.NotRewarded);
                AnswerAd(AdParams.AD_TYPE_VIDEO, AdParams.AD_CLOSE);
            });
        // The sheet ends only in a later update or on a click, so this is queued before anything
        // its callback sends.
        AnswerAd(AdParams.AD_TYPE_VIDEO, AdParams.AD_SHOW_SUCCESS);
    }

    private void PlayInterstitial()
    {
        // The outcome is ignored: an interstitial that is cancelled and one that runs out both
        // report a close.
        HostSheetTemplates
            .Advert(InterstitialSeconds, rewarded: false)
            .Open(_ => AnswerAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_CLOSE));
        AnswerAd(AdParams.AD_TYPE_INTERSTITIAL, AdParams.AD_SHOW_SUCCESS);
    }

    private void AnswerArchive(string version) =>
        Answer(
            FromAndroid.getGameArchive,
            new { gameArchive = Preferences.Current.GetString(ArchiveKeyPrefix + version) }.ToVelJson()
        );
}
