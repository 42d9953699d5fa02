using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>
/// Delivers one kind of a song's files: from memory, else from the asset catalogue or over HTTP through the disk
/// cache. Callers who ask for the same song share one load. Nothing is retried here.
/// </summary>
public abstract class SongLoader<T>
    where T : class
{
    private readonly Dictionary<string, Task> _httpState = [];
    private readonly Dictionary<string, AssetHandle<T>> _localState = [];
    private readonly HashSet<string> damaged = [];

    private protected Dictionary<string, T> Items { get; } = [];

    /// <summary>Whether the song's packaged file was missing or unreadable when it was last asked for.</summary>
    public bool IsDamaged(string id) => damaged.Contains(id);

    /// <summary>Forgets a song's item and its loads. A downloaded item is destroyed.</summary>
    public void Release(string id)
    {
        _httpState.Remove(id);
        var held = Items.Remove(id, out var item);
        if (_localState.Remove(id, out var handle))
            handle.Release();
        else if (held)
            Destroy(item!);
    }

    /// <summary>Makes the next load of a song a fresh one, and leaves the old item whole for whoever still uses it.</summary>
    public void Drop(string id) => Items.Remove(id);

    public void Release()
    {
        foreach (var id in Items.Keys.Union(_httpState.Keys).Union(_localState.Keys).ToList())
            Release(id);
    }

    /// <summary>The item in memory, if there is one.</summary>
    private protected T? Held(string id) => Items.GetValueOrDefault(id) is { } item && IsUsable(item) ? item : null;

    /// <summary>None when the load failed.</summary>
    /// <param name="ownDownloadFailed">Runs only when this call started the download, and not when it joined one.</param>
    private protected async Task<T?> Load(SongSource source, Action? ownDownloadFailed = null)
    {
        var id = source.MusicId;
        if (Held(id) is { } item)
            return item;

        if (source.AddressType != AddressType.Http)
        {
            await LoadPackaged(source);
        }
        else if (_httpState.TryGetValue(id, out var shared) && !shared.IsCompleted)
        {
            await shared;
        }
        else
        {
            await (_httpState[id] = Download(source));
            if (Held(id) is null)
                ownDownloadFailed?.Invoke();
        }
        return Held(id);
    }

    /// <summary>Reads an address, and calls back with the item and its bytes only when they decode.</summary>
    private protected abstract Task Fetch(string address, Action<T, byte[]> decoded);

    private protected virtual bool IsUsable(T item) => true;

    private protected virtual bool IsSound(T packagedItem, SongSource source) => true;

    private protected virtual void NameAfter(string id, T item) { }

    private protected virtual void Destroy(T item) { }

    /// <summary>Called before a download is written to the cache.</summary>
    private protected virtual void OnCaching(SongSource source) { }

    private async Task LoadPackaged(SongSource source)
    {
        var id = source.MusicId;
        if (!_localState.TryGetValue(id, out var handle) || handle.IsDone)
        {
            handle?.Release();
            _localState[id] = handle = AssetAddressHelper.LoadAssetAsync<T>(source.Address);
        }
        if (await handle is { } item && IsSound(item, source))
            Hold(id, item);
        else
            damaged.Add(id);
    }

    private async Task Download(SongSource source)
    {
        if (SongCache.Holds(source.CachePath))
        {
            if (await Receive(source.MusicId, "file://" + source.CachePath) is not null)
                return;
            SongCache.Delete(source.CachePath);
        }

        // An address inside the content folder is on the disk already, and a copy would outlive an update.
        if (await Receive(source.MusicId, source.HttpPath) is { } bytes && source.IsOnServer)
        {
            OnCaching(source);
            await SongCache.Write(source.CachePath, bytes);
        }
    }

    /// <summary>Takes the item at an address into memory and gives its bytes; none when that failed.</summary>
    private async Task<byte[]?> Receive(string id, string address)
    {
        byte[]? received = null;
        await Fetch(
            address,
            (item, bytes) =>
            {
                Hold(id, item);
                received = bytes;
            }
        );
        return received;
    }

    private void Hold(string id, T item)
    {
        NameAfter(id, item);
        Items[id] = item;
        damaged.Remove(id);
    }
}
