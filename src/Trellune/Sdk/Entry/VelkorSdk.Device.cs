/*
 * Answers questions about channel, device and screen and passes on phone actions such as vibrating
 * or exiting. Calls go to the adapter in _sdk; while that is null, queries fall back to a local
 * source or a neutral value, and the void calls do nothing.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    public ChannelName GetChannelName() => _sdk?.GetChannelName() ?? ChannelName.Unknown;

    public bool IsSeaApp() => _sdk?.IsSeaApp() ?? CommonTool.IsSeaApp();

    public DeviceType GetDeviceType() => _sdk?.GetDeviceType() ?? DeviceType.UnKnown;

    /// <summary>
    /// Device.Id also steps in when an adapter is present but returns null.
    /// </summary>
    public string GetDeviceUniqueID() => _sdk?.GetDeviceUniqueID() ?? Device.Id;

    public DeviceInfo GetDeviceInfo() => _sdk?.GetDeviceInfo() ?? DeviceInfo.OfThisDevice();

    public Vector2 GetMiniGameScreenSize() => _sdk?.GetMiniGameScreenSize() ?? Device.ScreenSize;

    /// <summary>
    /// Without an adapter this is the default Rect, not one derived from Device.ScreenSize.
    /// </summary>
    public Rect GetSafeArea() => _sdk?.GetSafeArea() ?? default;

    /// <summary>
    /// The fallback toast takes no blocksRaycasts, so that choice only reaches an adapter.
    /// </summary>
    public int ShowToast(string text, bool blocksRaycasts, float duration) =>
        _sdk?.ShowToast(text, blocksRaycasts, duration) ?? ToastGUI.Instance.ShowToast(text, duration);

    public void PhoneVibrate(string type) => _sdk?.PhoneVibrate(type);

    public void OpenPhoneSettings() => _sdk?.OpenPhoneSettings();

    public bool IsSupportExitRetention() => _sdk?.IsSupportExitRetention() ?? false;

    public void PopUpExitRetention() => _sdk?.PopUpExitRetention();

    public bool HasExit() => _sdk?.HasExit() ?? false;

    public void Exit() => _sdk?.Exit();
}
