/*
 * Imitates a cloud archive with a dictionary in memory that is saved as one JSON text under one
 * preferences key. StartServer loads it and has to come first: a SetData before it would overwrite
 * the saved text with an archive holding only the new item. Reads answer at once from memory, and
 * SetData saves through UploadSync. TryAutoUploadSync saves only if a caller has set Modify.
 */
namespace Trellune.Sdk;

/// <summary>The cloud archive of channels without one, kept in the preferences. Every change is written through.</summary>
public sealed class LocalHostCloudArchiveServer : Component
{
    public const string KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY =
        "VELKOR_SDK_KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY";

    private const float FallbackSyncSeconds = 5;

    /// <summary>
    /// The first use adds the component to the world; later uses find that one.
    /// </summary>
    public static LocalHostCloudArchiveServer Instance =>
        World.Current.Find<LocalHostCloudArchiveServer>()
        ?? World.Current.Root.AddChild("本地云存档模拟").Add<LocalHostCloudArchiveServer>();

    public LocalHostCloudArchive Cloud { get; private set; } = new();

    /// <summary>The archive as it was at the start.</summary>
    public LocalHostCloudArchive Cache { get; private set; } = new();

    public float AutoSyncTime { get; private set; } = 30;
    public float CurrentTime { get; private set; }
    public new bool IsRunning { get; private set; }
    public bool Modify { get; set; }

    public void StartServer(float autoSyncSeconds)
    {
        Cloud = new();
        Cloud.FromJson(Preferences.Current.GetString(KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY));
        // Copies the dictionary, so later changes to Cloud don't show in Cache.
        Cache = new() { Data = new(Cloud.Data) };
        CurrentTime = 0;
        // Zero or a negative interval becomes 5 seconds.
        AutoSyncTime = autoSyncSeconds > 0 ? autoSyncSeconds : FallbackSyncSeconds;
        IsRunning = true;
        Modify = false;
    }

    /// <summary>Replaces any earlier item of the key, whatever its version.</summary>
    public void SetData(string key, long version, string content)
    {
        Cloud.Data[key] = new(key, version, content);
        UploadSync();
    }

    public void GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        // An unknown key is no failure: it gives version 0 and empty content.
        var item = Cloud.Data.GetValueOrDefault(key);
        success?.Invoke(new(key, item.Version, item.Content ?? ""));
    }

    public void GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail) =>
        success?.Invoke(new([.. Cloud.Data.Select(item => new ArchiveKeyInfo(item.Key, item.Value.Version))]));

    public void UploadSync()
    {
        Modify = false;
        Preferences.Current.SetString(KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY, Cloud.ToJson());
        Preferences.Current.Flush();
    }

    public void TryAutoUploadSync()
    {
        if (Modify)
            UploadSync();
    }
}
