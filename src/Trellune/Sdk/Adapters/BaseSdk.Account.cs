/*
 * Supplies the neutral login, identity and cloud archive services. Identity queries answer from
 * the device, while the snapshot calls and archive reads report failure through their callbacks.
 * Callbacks that do run are run before the method returns.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    /// <param name="success">Takes the account's id and name.</param>
    public virtual void LoginGoogle(Action<string, string>? success, Action? fail) => Note("LoginGoogle 空实现！");

    /// <summary>
    /// Runs neither callback, so an adapter whose callers wait for the outcome has to override it,
    /// as DemoSdk does.
    /// </summary>
    public virtual void Login(Action? success, Action? fail) => Note("Login 空实现！");

    public virtual void LoginGooglePlayGame(Action<LoginGooglePlayGameResult>? callback) =>
        Run(
            callback,
            new(GooglePlayGameCode.LoginNot, failMsg: NotLoggedIn),
            "LoginGooglePlayGame 空实现 触发失败回调"
        );

    /// <summary>
    /// There is no account to ask, so this is the device's id, the same value that GetSdkUID and
    /// GetDeviceUniqueID return.
    /// </summary>
    public virtual string? GetSDKUserID() => Answer(Device.Id, "GetSDKUserID=" + Device.Id);

    public virtual string? GetSdkUID() => Answer(Device.Id, "GetSdkUID=" + Device.Id);

    public virtual string? GetSDKUserPicUrl() => Answer("", "GetSDKUserPicUrl=");

    public virtual void LoadSnapshot(Action<LoadSnapshotResult>? callback) =>
        Run(callback, new(GooglePlayGameCode.LoginNot, NotLoggedIn), "LoadSnapshot 空实现 触发失败回调");

    public virtual void SaveSnapshot(string data, Action<SaveSnapshotResult>? callback) =>
        Run(callback, new(GooglePlayGameCode.LoginNot, NotLoggedIn), "SaveSnapshot 空实现 触发失败回调");

    /// <summary>
    /// Reports success although GetKeys and GetData below report failure, so a successful start
    /// doesn't promise that the archive can be read.
    /// </summary>
    public virtual void CloudArchive_Initialize(Action? success, Action<string>? fail) =>
        Run(success, "CloudArchive_Initialize  默认初始化成功！");

    public virtual void CloudArchive_GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail) =>
        Run(fail, NoSupport, "CloudArchive_GetKeys  不支持！触发失败回调");

    public virtual void CloudArchive_GetData(
        string key,
        Action<CloudArchiveGetDateResult>? success,
        Action<string>? fail
    ) => Run(fail, NoSupport, $"CloudArchive_GetData 不支持！ key:{key} 触发失败回调");

    public virtual void CloudArchive_SetData(string key, long version, string content) =>
        Note($"CloudArchive_SetData 不支持！ key:{key} version:{version} content:{content}");

    public virtual void CloudArchive_UploadSync() => Note("CloudArchive_UploadSync 不支持！");
}
