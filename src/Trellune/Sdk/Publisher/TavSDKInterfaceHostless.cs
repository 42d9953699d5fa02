/*
 * Answers bridge requests with constants and immediate reports, so that TavSDKManager can run its
 * login, payment and advert paths with no host behind them. Login and Logout report before they
 * return, so a caller must have its waiting state in place before it calls, as WhenLoggedIn does.
 */
namespace Trellune.Sdk;

/// <summary>What the bridges without a host share: a login that always works, fixed answers and no store.</summary>
public abstract class TavSDKInterfaceHostless : TavSDKInterface
{
    public override void Login()
    {
        Log.Info("登录");
        Installed.ReportLogin(null);
    }

    public override void Logout()
    {
        Log.Info("登出");
        Installed.ReportLogout();
    }

    public override void Pay(TAVPayParams? payParams) => Installed.ReportPayFailure(payParams);

    public override int requestChannelValue() => 0;

    /// <summary>
    /// Throws rather than invent a time, and TavSDKManager.getNewTime passes the exception on to
    /// its caller.
    /// </summary>
    public override long getNewTime() => throw new NotImplementedException("Only a host can tell its time.");

    public override bool getIntersFlag() => true;

    public override bool getVideoFlag() => true;

    public override bool getHiddenVideoFlag() => true;

    public override bool getBigNativeFlag() => true;

    /// <summary>
    /// False makes TavSDKManager.ShowFloatIcon run onAdShowFailed instead of calling the bridge.
    /// </summary>
    public override bool getFloatIconFlag() => false;

    public override bool getNativeLucencyFlag() => false;

    public override bool isSingleGame() => true;

    public override bool getCustomSwitch() => false;

    public override bool isSupportExit() => true;
}
