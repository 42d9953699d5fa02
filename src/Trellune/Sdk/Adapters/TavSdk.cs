/*
 * Connects the game's SDK calls to the host bridge. OnCreate has to run before the host's answers
 * can arrive here, because it puts this adapter's handlers into the callback fields of the shared
 * bridge. Requests mostly go out through Manager, while analytics take the bridge or _hostActivity
 * directly. Results come back later through those callbacks into OnLoginResult, OnLoginOut,
 * OnPayCallback and OnGiftCallBack, which pass them to the stored login handlers or to
 * SdkListener. The private helpers at the end pair a call or an answer with its log line.
 */
using Trellune.Sdk;

namespace Velkor;

/// <summary>The publisher's channel adapter, created by its class name. It turns framework calls into host calls.</summary>
public partial class TavSdk : BaseSdk
{
    /// <summary>
    /// It can be created before the host is set, because the handle looks up the current host at
    /// each call.
    /// </summary>
    private readonly NativeHostActivity _hostActivity = new();
    /// <summary>
    /// The two handlers of the latest Login. The first result takes one and clears both, so a login
    /// is answered once.
    /// </summary>
    private ActionHandler? _loginSuccess;
    private ActionHandler? _loginFail;

    private static TavSDKManager Manager => TavSDKManager.Instance;

    public override void OnCreate()
    {
        Log.Info("[TavSdk] OnCreate...");
        var bridge = TavSDKManager._tavSDKInterface;
        bridge.OnLoginSuccess = _ =>
            Announce(
                Log.Info,
                "登录成功,进入游戏...",
                "Login successful, enter the game...",
                () => OnLoginResult(true)
            );
        bridge.OnLoginFail = () => Announce(Log.Error, "登录失败！", "Login failed!", () => OnLoginResult(false));
        bridge.OnInitSDKSuccessful = () =>
            Announce(Log.Info, "初始化成功，登录游戏", "SDK Initialization succeeded. Login to the game");
        bridge.OnInitSDKFail = () => Announce(Log.Error, "SDK初始化失败！", "SDK initialization failed!");
        // A switch counts as a successful login, so the role data is sent again for the new
        // account.
        bridge.OnSwitchAccount = () =>
            Announce(Log.Error, "切换账号成功！", "Account switching succeeded", () => OnLoginResult(true));
        bridge.OnLoginOut = () => Announce(Log.Error, "登出账号成功！", "Account logout succeeded", OnLoginOut);
        bridge.OnRedeemResult = OnGiftCallBack;
        bridge.OnPayResult = OnPayCallback;
        Log.Info("[TavSdk] OnCreate Done!");
    }

    /// <summary>
    /// Doesn't wait for the host: its own initialization result only reaches the log, through the
    /// callbacks set in OnCreate.
    /// </summary>
    public override void InitSdk(Action? success, Action? fail)
    {
        Note("InitSdk 成功");
        success?.Invoke();
    }

    /// <summary>Succeeds at once, unless the host can't be asked; its login goes on in the background.</summary>
    public override void Login(Action? success, Action? fail)
    {
        Note("Login...");
        (_loginSuccess, _loginFail) = (new(success), new(fail));
        // The handlers are stored before this call, so a failure reported while it runs already
        // finds them. The success below then has no handler left to run.
        Manager.Login();
        // A later answer from the host finds no handler: a success only sends the role data again,
        // and a failure is only logged.
        OnLoginResult(true);
    }

    public void OnLoginResult(bool result)
    {
        var waiting = result ? _loginSuccess : _loginFail;
        // Cleared before the handler runs, so that a handler which calls Login again doesn't lose
        // its new pair.
        _loginSuccess = _loginFail = null;
        waiting?.Invoke();
        if (result)
            Manager.submitExtraData(SampleRole());
    }

    public void OnLoginOut()
    {
        Note("OnLoginOut");
        // On other channels a logout is only logged and the game goes on.
        if (GetChannelName() is not (ChannelName._4399 or ChannelName._4399_AD))
            return;
        Note("_4399,_4399_AD 特殊处理，登出时杀掉游戏进程");
        if (IsSupportExitRetention())
            Exit();
        // Requested whether or not the host was asked to exit above.
        World.Current.RequestQuit();
    }

    public override void Pay(int price, string productId, string productName, string productDesc)
    {
        Note($"Pay price:{price} productId:{productId} productName:{productName} productDesc:{productDesc}");
        var request = new TAVPayParamsBuilder
        {
            price = price,
            productId = productId,
            productName = productName,
            productDesc = productDesc,
        };
        // Nothing is returned here; the outcome comes through OnPayCallback.
        Manager.Pay(request.builder());
    }

    public void OnPayCallback(int code, string productId, string orderId)
    {
        // Other codes are dropped without telling the listener: 0 and 1 go on, 2 ends here.
        if (code is not (TavSDKInterface.PaySucceeded or TavSDKInterface.PayFailed))
            return;
        var paid = code == TavSDKInterface.PaySucceeded;
        // The listener must hear of the payment first, because HasDelivered is asked next. Goods
        // count as delivered only if it says so by the time this call has returned. Without a
        // listener the store is not told either.
        SdkListener?.InvokeOnPayResult(paid, productId, orderId, "", "", "");
        if (!paid)
            return;
        // Telling the store of a delivery that did not happen would leave the player paid and empty-handed.
        if (SdkListener?.HasDelivered(orderId) == true)
            Manager.SetPropDeliveredComplete(orderId);
        else
            Log.Error($"The payment {orderId} for {productId} was not handed over, so the store is not told it was.");
    }

    public override void Gift(string giftCode) => Run($"Gift giftCode:{giftCode} ", () => Manager.GetGift(giftCode));

    public override bool CanGift() => Answer(true, "CanGift result:true ");

    public void OnGiftCallBack(int propNumber, string propType, string msg)
    {
        Note($"OnGiftCallBack propNumber:{propNumber} propType:{propType}  msg:{msg}");
        // Only the exact text "success" counts; "Success" is reported as a failed gift.
        SdkListener?.InvokeOnGiftResult(msg == "success", propNumber, propType);
    }

    public override void TrackUserProperty(KVItems items)
    {
        // By the conversion, a null value is sent as 1 and true as the text "true", while 3 stays
        // a number.
        var properties = items.ToTrackDictionaryData().ToVelJson();
        Note("TrackUserProperty items:" + properties);
        TavSDKManager._tavSDKInterface.setUserProperty(properties);
    }

    public override void Track(string eventName, KVItems items, EventLevel level)
    {
        var data = items.ToTrackDictionaryData();
        Note($"Track eventName：{eventName} items:{data.ToVelJson()} level:{level}");
        // The host gets a single JSON text. A failure in the host is logged by the handle and
        // doesn't reach the caller.
        _hostActivity.Call(
            NativeHostActivity.EventMethod,
            new
            {
                eventName,
                data,
                level,
            }.ToVelJson()
        );
    }

    public override bool IsSupportExitRetention() => Noted("isSupportExit flag:", Manager.isSupportExit());

    public override void PopUpExitRetention() => Run("PopUpExitRetention", Manager.Exit);

    public override bool HasExit() => Answer(true, "HasExit 返回true");

    public override void Exit() => Run("Exit", Manager.Exit);

    /// <summary>
    /// The cast checks nothing, so a number without a named channel passes through and simply
    /// equals none of the names.
    /// </summary>
    public override ChannelName GetChannelName() =>
        Noted("GetChannelName result:", (ChannelName)Manager.RequestChannelValue());

    public override bool HasGameCounsel() => GetChannelName() is not (ChannelName.HuaWei_Sea or ChannelName.Honor_Sea);

    public override bool GetSpecialGameSwitch() => Noted("GetSpecialGameSwitch result：", Manager.getCustomSwitch());

    /// <summary>The publisher wants role data after every login; this game has no roles, so it sends a fixed one.</summary>
    private static TAVUserExtraData SampleRole() =>
        new TAVUserExtraDataBuilder
        {
            dataType = 2,
            roleID = Device.Id,
            roleName = "角色名称",
            roleLevel = "1",
            serverID = 12345,
            serverName = "1大区",
            moneyNum = 100,
            vip = "1",
            roleGender = 1,
            professionID = "123",
            professionName = "圣骑士",
            power = "123456789",
            partyID = "123",
            partyName = "宇宙无敌超级厉害帮",
        }.builder();

    private static void Announce(Action<string> log, string chinese, string english, Action? then = null)
    {
        log(chinese);
        log(english);
        then?.Invoke();
    }

    private static void Note(string line) => VelkorSdk.Log("[TavSdk] " + line);

    /// <summary>
    /// Logs first, so the log shows the attempt even when the action throws.
    /// </summary>
    private static void Run(string line, Action action)
    {
        Note(line);
        action();
    }

    private static T Noted<T>(string label, T answer) => Answer(answer, label + answer);

    private static T Answer<T>(T answer, string line)
    {
        Note(line);
        return answer;
    }
}
