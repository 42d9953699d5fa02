/*
 * Routes account, snapshot and cloud-archive requests to the channel adapter in _sdk. The
 * cloud-archive calls first look for _localHostCloudArchiveServer and, when it is set, use it
 * instead of the adapter. With neither of them present a request does nothing and its callbacks
 * don't run, while the user ids fall back to the device id.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    /// <summary>
    /// Device.Id is used both when there is no adapter and when the adapter returns null; an empty
    /// id is passed on as it is.
    /// </summary>
    public string GetSDKUserID() => _sdk?.GetSDKUserID() ?? Device.Id;

    public string GetSdkUID() => _sdk?.GetSdkUID() ?? Device.Id;

    public string? GetSDKUserPicUrl() => _sdk?.GetSDKUserPicUrl();

    public virtual void SaveSnapshot(string data, Action<SaveSnapshotResult>? callback) =>
        _sdk?.SaveSnapshot(data, callback);

    public void CloudArchive_Initialize(Action? success, Action<string>? fail)
    {
        // Nothing is started for the local server here, so success runs before this method
        // returns.
        if (_localHostCloudArchiveServer != null)
            success?.Invoke();
        else
            _sdk?.CloudArchive_Initialize(success, fail);
    }

    public void CloudArchive_GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail)
    {
        // The local branch passes null for fail, so the caller's fail handler is used just with
        // the adapter.
        if (_localHostCloudArchiveServer is { } local)
            local.GetKeys(success, null);
        else
            _sdk?.CloudArchive_GetKeys(success, fail);
    }

    public void CloudArchive_GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        if (_localHostCloudArchiveServer is { } local)
            local.GetData(key, success, null);
        else
            _sdk?.CloudArchive_GetData(key, success, fail);
    }

    public void CloudArchive_SetData(string key, long version, string content)
    {
        if (_localHostCloudArchiveServer is { } local)
            local.SetData(key, version, content);
        else
            _sdk?.CloudArchive_SetData(key, version, content);
    }

    public void CloudArchive_UploadSync()
    {
        if (_localHostCloudArchiveServer is { } local)
            local.UploadSync();
        else
            _sdk?.CloudArchive_UploadSync();
    }

    public void InitSdk(Action? success, Action? fail) => _sdk?.InitSdk(success, fail);

    public void LoginGoogle(Action<string, string>? success, Action? fail) => _sdk?.LoginGoogle(success, fail);

    public void Login(Action? success, Action? fail) => _sdk?.Login(success, fail);

    public void LoginGooglePlayGame(Action<LoginGooglePlayGameResult>? callback) => _sdk?.LoginGooglePlayGame(callback);

    public void LoadSnapshot(Action<LoadSnapshotResult>? callback) => _sdk?.LoadSnapshot(callback);
}
