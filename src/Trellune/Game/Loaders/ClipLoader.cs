using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>Loads songs' audio, and keeps the number of downloaded songs on the disk in bounds.</summary>
public sealed class ClipLoader(MusicCenter catalogue) : SongLoader<AudioClip>
{
    private const int MostCachedSongs = 20;

    /// <summary>The downloaded songs on the disk, oldest first.</summary>
    public readonly List<MusicClipInfo> playedMusicList = [];

    public IReadOnlyDictionary<string, AudioClip> Clips => Items;

    public bool HasClip(string id) => Held(id) is not null;

    public AudioClip? GetClip(string id) => Held(id);

    /// <summary>Delivers the clip, named after the song's id.</summary>
    /// <param name="success2">Gets <paramref name="time"/> along with the clip.</param>
    /// <param name="fail">Runs when a download that this call started fails.</param>
    public async Task LoadClipAsync(
        MusicClipInfo info,
        Action<AudioClip>? success,
        Action<AudioClip, float>? success2 = null,
        float time = 0,
        Action? fail = null
    )
    {
        var inMemory = HasClip(info.MusicId);
        if (await Load(info, fail) is not { } clip)
            return;
        if (!inMemory)
            catalogue.SetUseTime(info.MusicId, (float)Time.RealSinceStart);
        NameAfter(info.MusicId, clip);
        success?.Invoke(clip);
        success2?.Invoke(clip, time);
    }

    public async Task<ResultState> LoadClipAsync(MusicClipInfo info)
    {
        await LoadClipAsync(info, null);
        return HasClip(info.MusicId) ? ResultState.Success : ResultState.Fail;
    }

    public bool IsUseForLevel(string id) => catalogue.level_use_musicinfo?.musicId == id;

    /// <summary>Lists a song that an earlier run downloaded.</summary>
    public void CheckInfoFile(MusicClipInfo info)
    {
        if (info.AddressType != AddressType.Http || playedMusicList.Contains(info) || !File.Exists(info.CachePath))
            return;
        // A cached file is written once, and not every file system records a creation time.
        info.CreateTime = File.GetLastWriteTimeUtc(info.CachePath);
        var later = playedMusicList.FindIndex(listed => listed.CreateTime > info.CreateTime);
        playedMusicList.Insert(later < 0 ? playedMusicList.Count : later, info);
    }

    public void AddToPlayed(MusicClipInfo info)
    {
        if (!playedMusicList.Contains(info))
            playedMusicList.Add(info);
        CheckPlayed();
    }

    /// <summary>Deletes the oldest downloads that are not in use, while there are too many.</summary>
    public void CheckPlayed()
    {
        while (playedMusicList.Count > MostCachedSongs && playedMusicList.Find(CanEvict) is { } oldest)
        {
            Release(oldest.MusicId);
            SongCache.Delete(oldest.CachePath);
            playedMusicList.Remove(oldest);
        }
    }

    /// <summary>A file or a song that is longer than the settings allow fails, as a broken download does.</summary>
    private protected override async Task Fetch(string address, Action<AudioClip, byte[]> decoded)
    {
        var limits = MusicCenter.SongSettings.Current;
        using var download = new AudioDownload(address, AudioType.Mpeg)
        {
            MostBytes = limits.LargestDownloadBytes,
            LongestSeconds = limits.LongestClipSeconds,
        };
        await NetLoader.LoadAsyncFromLoader(address, download, received => decoded(received.Clip, received.Data), null);
    }

    private protected override bool IsUsable(AudioClip item) => item is { IsDestroyed: false, Frames: > 0 };

    private protected override void NameAfter(string id, AudioClip item) => item.Name = id;

    private protected override void Destroy(AudioClip item) => item.Destroy();

    private protected override void OnCaching(SongSource source)
    {
        var info = (MusicClipInfo)source;
        info.CreateTime = Time.UtcNow;
        // A song that is fetched again is the newest.
        playedMusicList.Remove(info);
        AddToPlayed(info);
    }

    private bool CanEvict(MusicClipInfo info) => File.Exists(info.CachePath) && !catalogue.IsUse(info);
}
