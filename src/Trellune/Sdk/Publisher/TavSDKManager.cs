namespace Trellune.Sdk;

/// <summary>The publisher layer's front: it owns the bridge, follows the login and lets purchases wait for it.</summary>
public sealed partial class TavSDKManager : Component
{
    private const string SdkVersion = "1.4.0";

    public bool IsLogin;

    /// <summary>The purchase that waits for the outcome of a login.</summary>
    private Action<bool>? afterLogin;

    public static TavSDKManager Instance
    {
        get
        {
            if (State._instance == null)
            {
                State._instance = World.Current.Root.AddChild(nameof(TavSDKManager)).Add<TavSDKManager>();
                TavSDKCallback.InitCallback();
            }
            return State._instance;
        }
    }

    /// <summary>The one bridge of the run, chosen by the scene's <see cref="GameSetting"/>.</summary>
    public static TavSDKInterface _tavSDKInterface
    {
        get
        {
            State._interface ??= GameSetting.OfThisBuild() switch
            {
                { IsNoAd: true } => new TavSDKInterfaceNoAd(),
                { IsTiKTok: true } => new MiniGameManager(),
                _ => new TavSDKInterfaceAndroid(),
            };
            Log.Info("TavSDKInterface:" + State._instance?.Node);
            return State._interface;
        }
    }

    private static TavSDKInterface Bridge => _tavSDKInterface;

    private static RunState State => World.Current.Shared<RunState>();

    public void Login()
    {
        Log.Info("TavSDK version " + SdkVersion);
        if (IsLogin)
            Log.Info("玩家已经登录");
        else
            Bridge.Login();
    }

    public void LogOut()
    {
        if (IsLogin)
            Bridge.Logout();
    }

    public void SwitchAccount()
    {
        if (IsLogin)
            Bridge.switchAccount();
        else
            Log.Info("玩家未登录，请直接登录账号，无需切换账号");
    }

    /// <summary>When not logged in, the purchase follows a successful login and fails with a failed one.</summary>
    public void Pay(TAVPayParams? payParams) =>
        WhenLoggedIn(() => Bridge.Pay(payParams), () => Bridge.ReportPayFailure(payParams));

    /// <summary>As <see cref="Pay"/>, taking over the bridge's pay callback.</summary>
    public void PayCall(TAVPayParams payParams, Action<TAVPayParams>? Sucess, Action<TAVPayParams>? Fail)
    {
        WhenLoggedIn(
            () =>
            {
                Bridge.OnPayResult = (code, _, _) => Finish(code);
                Bridge.Pay(payParams);
            },
            () => Finish(TavSDKInterface.PayFailed)
        );

        void Finish(int code)
        {
            if (code is not (TavSDKInterface.PaySucceeded or TavSDKInterface.PayFailed))
                return;
            var paid = code == TavSDKInterface.PaySucceeded;
            Log.Info(paid ? "支付成功" : "支付失败");
            Log.Info(paid ? "Payment successful" : "Payment failed");
            (paid ? Sucess : Fail)?.Invoke(payParams);
        }
    }

    internal void EndWaitForLogin(bool success)
    {
        var waiting = afterLogin;
        afterLogin = null;
        waiting?.Invoke(success);
    }

    protected override void OnDestroy() => World.Current.RequestQuit();

    private void WhenLoggedIn(Action proceed, Action giveUp)
    {
        if (IsLogin)
        {
            proceed();
            return;
        }

        // Only one purchase can wait, and the one it displaces is owed a result too.
        EndWaitForLogin(success: false);
        afterLogin = success => (success ? proceed : giveUp)();
        Bridge.Login();
    }

    private sealed class RunState
    {
        public TavSDKManager? _instance;
        public TavSDKInterface? _interface;
    }
}
