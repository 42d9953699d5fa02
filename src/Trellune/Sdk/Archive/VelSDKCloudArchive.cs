/*
 * Holds one user's archive in memory and in the preferences, and exchanges it with a server
 * through the ApiGet and ApiPost its creator supplies. OnCreate loads the local copy and decides
 * by write time whether to fetch the server's. Until that is settled, GetKeys, GetData and SetData
 * wait in a queue, which EndComparison empties; afterwards they run at once, or fail with the
 * comparison's error. SetData only marks the archive modified, and UploadSync posts it, called by
 * the routine or from outside.
 */
using System.Text.Json;

namespace Trellune.Sdk;

/// <summary>
/// The archive for adapters of channels with an archive server. It keeps a local copy, compares it with the server's
/// once, and then posts it whenever it has changed. An archive's version is the server time of its last write.
/// </summary>
public sealed class VelSDKCloudArchive : Component
{
    public delegate void ApiGetDelegate(string url, Action<string> success, Action<string> fail);
    public delegate void ApiPostDelegate(string url, string body, Action<string> success, Action<string> fail);
    public delegate void ArchiveComparisonCompleteTaskDelegate(bool success, string error);

    public sealed record Item(string key, long version, string content);

    public sealed class CloudArchiveData
    {
        public long WriteTime;
        public List<Item> Items = [];
    }

    public const float AUTO_UPLOAD_DELAY = 30;

    /// <summary>
    /// Part of the preferences key, so each user has a separate local copy.
    /// </summary>
    public required string UserId;

    /// <summary>The server's time when this component is created, in milliseconds.</summary>
    public required long ServerTimeStamp;

    /// <summary>
    /// Compared with the local WriteTime; the server is asked unless the local copy is strictly
    /// newer.
    /// </summary>
    public required long ServerVersion;
    public required ApiGetDelegate ApiGet;
    public required ApiPostDelegate ApiPost;
    public Action? OnSyncBegin;
    public Action? OnSyncEnd;

    /// <summary>
    /// First in, first out, so a GetData queued after a SetData sees the new content.
    /// </summary>
    private readonly Queue<ArchiveComparisonCompleteTaskDelegate> waiting = [];
    private CloudArchiveData archive = new();
    private double createdAt;
    /// <summary>
    /// True while memory may hold changes that the server has not accepted.
    /// </summary>
    private bool modified;

    /// <summary>Null until the comparison has ended; then empty, or what went wrong.</summary>
    private string? comparisonError;

    private string CacheKey => "VELSDK_PLAYER_PREF_CLOUD_ARCHIVE_KEY_CACHE_" + UserId;

    public void GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail) =>
        AfterComparison(
            () => success?.Invoke(new(archive.Items.ConvertAll(item => new ArchiveKeyInfo(item.key, item.version)))),
            fail
        );

    public void GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail) =>
        AfterComparison(
            () =>
            {
                var item = archive.Items.Find(item => item.key == key);
                success?.Invoke(new(key, item?.version ?? 0, item?.content ?? ""));
            },
            fail
        );

    public void SetData(string key, long version, string content) =>
        AfterComparison(
            () =>
            {
                // Keeps one item per key, whatever the versions; the new one goes to the end.
                archive.Items.RemoveAll(item => item.key == key);
                archive.Items.Add(new(key, version, content));
                // Counts on from the server's time, not the device clock: a ServerTimeStamp of
                // 1000000 and 2.5 seconds since creation give 1002500.
                archive.WriteTime = ServerTimeStamp + (long)((Time.RealSinceStart - createdAt) * 1000);
                modified = true;
                // Saved before any upload, so a later start can find this copy newer than the
                // server's and post it then.
                Preferences.Current.SetString(CacheKey, archive.ToVelJson());
            },
            error => Log.Error($"[VelSDKCloudArchive] {key} was not stored: {error}")
        );

    public void UploadSync()
    {
        var url = Url("sync_game_archive");
        if (!modified || url == "")
            return;
        // Cleared before the post, so a SetData made while it is under way sets it again and isn't
        // lost when the post succeeds.
        modified = false;
        OnSyncBegin?.Invoke();
        ApiPost(
            url,
            archive.ToVelJson(),
            _ => OnSyncEnd?.Invoke(),
            _ =>
            {
                modified = true;
                OnSyncEnd?.Invoke();
            }
        );
    }

    protected override void OnCreate()
    {
        createdAt = Time.RealSinceStart;
        archive = Read(Preferences.Current.GetString(CacheKey)) ?? new();
        StartRoutine(UploadRegularly());

        var url = Url("get_game_archive");
        if (archive.WriteTime > ServerVersion)
        {
            VelkorSdk.Log(
                $"[VelSDKCloudArchive] 跳过存档比对 本地版本：{archive.WriteTime} > 服务器版本:{ServerVersion}..."
            );
            // The server is behind, so the next regular upload sends the local copy even if
            // nothing changes.
            modified = true;
            EndComparison("");
        }
        else if (url == "")
            EndComparison(SdkServers.Missing(nameof(SdkServers.ArchiveHost)));
        else
            ApiGet(url, Compare, EndComparison);
    }

    private void Compare(string answer)
    {
        var remote = Read(answer);
        // False when the answer can't be read, and also for equal times; the local archive then
        // stays.
        if (remote?.WriteTime > archive.WriteTime)
        {
            VelkorSdk.Log(
                $"[VelSDKCloudArchive] 本地版本 {archive.WriteTime} < 云端版本:{remote.WriteTime}，采用云端版本"
            );
            archive = remote;
            Preferences.Current.SetString(CacheKey, answer);
        }
        EndComparison(remote == null ? "The server's archive can't be read." : "");
    }

    private void EndComparison(string error)
    {
        // Set before the queue is emptied, so that a task which makes a new request gets it run
        // too, instead of leaving it waiting.
        comparisonError = error;
        while (waiting.TryDequeue(out var task))
            task(error == "", error);
    }

    private void AfterComparison(Action work, Action<string>? fail)
    {
        waiting.Enqueue(
            (success, error) =>
            {
                if (success)
                    work();
                else
                    fail?.Invoke(error);
            }
        );
        // Once the outcome is known, the work just queued runs before this method returns.
        if (comparisonError != null)
            EndComparison(comparisonError);
    }

    private IEnumerator<Wait> UploadRegularly()
    {
        while (true)
        {
            // Waits first, so the first regular upload comes 30 seconds after creation.
            yield return Wait.UnscaledSeconds(AUTO_UPLOAD_DELAY);
            UploadSync();
        }
    }

    private static string Url(string operation) =>
        SdkServers.Url(SdkServers.Current.ArchiveHost, "/api/game_user/" + operation);

    /// <summary>
    /// Null means unreadable text: OnCreate then starts with an empty archive, and Compare ends
    /// with an error.
    /// </summary>
    private static CloudArchiveData? Read(string text)
    {
        try
        {
            return VelJson.FromJson<CloudArchiveData>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
