/*
 * Passes the game's advert calls on to Manager. Each show method logs its arguments and builds a
 * relay, so that the advert's events reach the matching handler of VelkorADListener. The Has
 * methods, apart from HasMoreGame, return Manager's own flags. Callers' callbacks travel
 * separately: ShowVideo hands them to Manager, and ShowInters hooks its own into the relay.
 */
using Trellune.Sdk;

namespace Velkor;

public partial class TavSdk
{
    public override bool HasVideo() => Noted("HasVideo flag：", Manager.IsVideoFlag());

    public override void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        Note("ShowVideo sceneName：" + sceneName);
        Manager.ShowReward(success, fail, AdActions.RelayTo(VelkorADListener.VideoHandler));
    }

    public override bool HasInters() => Noted("HasInters flag:", Manager.IsInterFlag());

    /// <param name="onClose">Runs once: when the advert closes, or when it can't be shown.</param>
    public override void ShowInters(string scene, Action? onClose)
    {
        Note("ShowInters scene:" + scene);
        // One handler serves both events below, so a failure followed by a close still runs
        // onClose a single time.
        var once = new ActionHandler(onClose);
        var relay = AdActions.RelayTo(VelkorADListener.InterHandler);
        Action close = () => once.Invoke();
        // The copy adds close behind the relayed handlers, so the listener hears of the event
        // before the game moves on. Adding to an empty slot also works, since null plus a delegate
        // is that delegate.
        Manager.ShowInters(
            relay with
            {
                onAdShowFailed = relay.onAdShowFailed + close,
                OnAdClosed = relay.OnAdClosed + close,
            }
        );
    }

    public override void ShowBanner(BannerType arg)
    {
        Note($"ShowBanner arg：{arg}");
        // The format "D" sends the enum's number rather than its name, so a member with the value
        // 1 goes out as "1". Renumbering BannerType would change what Manager receives.
        Manager.ShowBanner(arg.ToString("D"), AdActions.RelayTo(VelkorADListener.BannerHandler));
    }

    public override void HideBanner() => Run("HideBanner", Manager.HidenBanner);

    public override bool HasBigNative() => Noted("HasBigNative flag:", Manager.IsBigNativeFlag());

    public override void ShowBigNative(string scene)
    {
        Note("ShowBigNative scene:" + scene);
        Manager.ShowBigNative(AdActions.RelayTo(VelkorADListener.BigNativeHandler));
    }

    public override void HideBigNative() => Run("HideBigNative", Manager.HidenBigNative);

    public override void ShowFloatIconAd(float posX, float posY)
    {
        Note($"ShowFloatIconAd posX：{posX} posY:{posY}");
        Manager.ShowFloatIcon(posX, posY, AdActions.RelayTo(VelkorADListener.FloatIconHandler));
    }

    public override void HideFloatIcon() => Run("HideFloatIcon", Manager.HidenFloatIcon);

    public override bool HasMoreGame()
    {
        // Decided by the channel alone; Manager isn't asked.
        var flag = GetChannelName() == ChannelName.Oppo;
        return Answer(flag, $"HasMoreGame flag:{flag} ");
    }

    public override void OpenMoreGame() => Run("OpenMoreGame", Manager.OpenMoreGame);
}
