/*
 * Answers questions about the device and handles toasts, vibration and quitting. Much of it works
 * without a platform SDK, because it reads Device, CommonTool or the operating system. The rest
 * writes a debug line and, where a result is due, returns a fixed one.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    public virtual ChannelName GetChannelName() =>
        Answer(ChannelName.Unknown, "GetChannelName 未实现！  默认返回:Unknown");

    public virtual bool IsSeaApp()
    {
        var flag = CommonTool.IsSeaApp();
        return Answer(flag, $"IsSeaApp flag = {flag}");
    }

    public virtual DeviceType GetDeviceType()
    {
        // IsIOS is also true under Mac Catalyst, which therefore counts as Ios. A desktop system
        // matches neither test and gives UnKnown.
        var type =
            OperatingSystem.IsIOS() ? DeviceType.Ios
            : OperatingSystem.IsAndroid() ? DeviceType.Android
            : DeviceType.UnKnown;
        return Answer(type, $"GetDeviceType result：{type}");
    }

    public virtual string? GetDeviceUniqueID() => Answer(Device.Id, "GetDeviceUniqueID=" + Device.Id);

    public virtual DeviceInfo GetDeviceInfo() => Answer(DeviceInfo.OfThisDevice(), "GetDeviceInfo GAID=" + Device.Id);

    public virtual Vector2 GetMiniGameScreenSize() =>
        Answer(Device.ScreenSize, $"GetMiniGameScreenSize={Device.ScreenSize}");

    /// <summary>In pixels. A window has no notch, so all of it is safe.</summary>
    public virtual Rect GetSafeArea()
    {
        // Starts at the origin and spans the screen: 1920 by 1080 gives (0, 0, 1920, 1080).
        var area = new Rect(0, 0, Device.ScreenSize.X, Device.ScreenSize.Y);
        return Answer(area, $"GetSafeArea={area}");
    }

    /// <returns>The toast's pop-up number.</returns>
    public virtual int ShowToast(string text, bool blocksRaycasts, float duration)
    {
        Note($"ShowToast text:{text} duration:{duration}");
        return ToastGUI.Instance.ShowToast(text, duration);
    }

    public virtual void PhoneVibrate(string type) => Note("Vibrate 空实现!");

    public virtual void OpenPhoneSettings() => Note("OpenPhoneSettings 空实现!");

    public virtual bool IsSupportExitRetention() => Answer(false, "IsSupportExitRetention 不支持！ 返回false");

    public virtual void PopUpExitRetention() => Note("PopUpExitRetention 不支持，空实现！");

    public virtual bool HasExit() => Answer(true, "HasExit 默认返回：true");

    /// <summary>
    /// The debug line is written before the quit is requested. This is a working exit, which is why
    /// HasExit answers true.
    /// </summary>
    public virtual void Exit() => Run(World.Current.RequestQuit, "Exit 默认退出应用");
}
