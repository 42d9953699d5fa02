/*
 * Loads catalogue entries and shares each loaded asset among its users by counting them. Load and
 * LoadAll acquire their entries at once, but the reading waits in a Lazy until the handle finishes
 * or a background task asks for the value. Deliver then turns that value into the asset or a
 * reported failure, and LetGo takes the user off again on release. Background work does no more
 * than force the Lazy, so Read must stay away from the loads and their counts.
 */
namespace Trellune.Engine;

internal sealed partial class AssetCatalogue
{
    /// <summary>
    /// The kind is part of the key: one address loaded as a picture and as bytes gives two assets,
    /// each with its own count.
    /// </summary>
    private readonly Dictionary<(string Address, Type Kind), Loaded> loaded = [];

    public event Action<string>? LoadFailed;

    public AssetHandle<T> Load<T>(string address, bool inBackground)
        where T : class
    {
        // An unknown address still gives a handle. Finishing it reports the key and yields null;
        // releasing it does nothing.
        var asset = Find(address) is { } entry ? Acquire<T>(entry) : null;
        var handle = new AssetHandle<T>(
            () => asset is null ? Missing<T>(address) : Deliver<T>(asset),
            () => LetGo(asset)
        );
        return inBackground ? FinishLater(handle, asset is null ? [] : [asset]) : handle;
    }

    public AssetHandle<IReadOnlyList<T>> LoadAll<T>(IReadOnlyCollection<string> keys, KeyMerge merge, Action<T>? each)
        where T : class
    {
        // ToList matters: Acquire counts a user on each call, so the query must run once. Without
        // keys nothing matches, and the load fails.
        var assets = entries
            .Values.Where(entry => keys.Any(entry.Matches) && (merge == KeyMerge.Union || keys.All(entry.Matches)))
            .Where(entry => entry.Holds<T>())
            .Select(Acquire<T>)
            .ToList();
        return FinishLater(new AssetHandle<IReadOnlyList<T>>(DeliverAll, () => assets.ForEach(LetGo)), assets);

        IReadOnlyList<T>? DeliverAll()
        {
            if (assets.Count == 0)
                return Missing<IReadOnlyList<T>>(string.Join(", ", keys));
            // A failed asset drops out here. With one of three broken, the callback still runs for
            // two, but 2 is not 3, so the load gives null.
            var results = assets.Select(Deliver<T>).OfType<T>().ToList();
            if (each is not null)
                results.ForEach(result => Guard.Run(result, each));
            return results.Count == assets.Count ? results : null;
        }
    }

    /// <summary>Ends a load in a later frame.</summary>
    public static AssetHandle<T> FinishLater<T>(AssetHandle<T> handle)
        where T : class
    {
        World.Current.MainThread.Post(() => handle.WaitForCompletion());
        return handle;
    }

    /// <summary>
    /// Compares references, and skips values not yet made so that the search itself reads nothing.
    /// </summary>
    public void Release(object asset) =>
        LetGo(loaded.Values.FirstOrDefault(each => each.Value.IsValueCreated && each.Value.Value == asset));

    private static AssetHandle<T> FinishLater<T>(AssetHandle<T> handle, List<Loaded> assets)
        where T : class
    {
        // Templates have no file to read, and finished reads need no thread; both are left to the
        // handle's end.
        var unread = assets.FindAll(asset => !asset.Value.IsValueCreated && asset.Entry.File is not null);
        if (unread.Count == 0)
            return FinishLater(handle);
        ReadThenFinish().Forget();
        return handle;

        async Task ReadThenFinish()
        {
            // A caller that blocks on the handle meanwhile shares these reads: the Lazy lets one
            // thread read and the others wait.
            await Background.Run(() => Parallel.ForEach(unread, asset => _ = asset.Value.Value));
            handle.WaitForCompletion();
        }
    }

    private T? Missing<T>(string key)
        where T : class
    {
        Log.Error($"The catalogue has no asset under \"{key}\".");
        LoadFailed?.Invoke(key);
        return null;
    }

    private Loaded Acquire<T>(AssetEntry entry)
    {
        var key = (entry.Address, typeof(T));
        // A failed or destroyed asset is read anew, as is one whose address has since been
        // registered again. The entry is compared by reference because a record's own equality
        // goes by content.
        if (!loaded.TryGetValue(key, out var asset) || asset.IsStale || !ReferenceEquals(asset.Entry, entry))
        {
            // Looked up here, by the caller, because the read may run on another thread.
            var mixer = typeof(T) == typeof(AudioClip) ? AudioMixer.Current : null;
            loaded[key] = asset = new Loaded(entry, typeof(T), new Lazy<object>(() => Read<T>(entry, mixer)));
        }
        asset.Users++;
        return asset;
    }

    private void LetGo(Loaded? asset)
    {
        // After two loads the first release leaves 1 user and the asset stays; the second leaves 0
        // and it is forgotten, not destroyed.
        if (asset is null || --asset.Users > 0)
            return;
        var key = (asset.Entry.Address, asset.Kind);
        // A replaced asset can outlive its place here; its last release must not remove the newer
        // one under the same key.
        if (loaded.GetValueOrDefault(key) == asset)
            loaded.Remove(key);
    }

    private T? Deliver<T>(Loaded asset)
        where T : class
    {
        var value = asset.Value.Value;
        if (value is Exception failure)
        {
            Log.Error($"The asset \"{asset.Entry.Address}\" can't be loaded: {failure.Message}");
            LoadFailed?.Invoke(asset.Entry.File ?? asset.Entry.Address);
        }
        else if ((value as Picture ?? (value as Sprite)?.Picture) is { HasPixels: false } picture)
            Renderer.Current.Warm(picture);
        return value as T;
    }

    /// <summary>The asset, or the exception that says why there is none. Safe on any thread.</summary>
    private object Read<T>(AssetEntry entry, AudioMixer? mixer)
    {
        // A picture that is kept for the run anyway has its pixels made already.
        if (typeof(T) == typeof(Sprite) && pictures.GetValueOrDefault(entry.File ?? "") is { IsDestroyed: false } kept)
            return new Sprite(kept, entry.SliceBorder) { Name = entry.Name };
        try
        {
            return entry.Read<T>(contentFolder, mixer);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Kept as the value instead of thrown, so that Deliver can report it and IsStale lets
            // the next load try again.
            return failure;
        }
    }

    /// <summary>An asset that is shared by everyone who has loaded it and not yet released it.</summary>
    private sealed class Loaded(AssetEntry entry, Type kind, Lazy<object> value)
    {
        public AssetEntry Entry => entry;
        public Type Kind => kind;
        public Lazy<object> Value => value;
        public int Users { get; set; }

        /// <summary>
        /// Asks first whether the value exists, since touching it would start the read. A load
        /// still under way is therefore never stale.
        /// </summary>
        public bool IsStale =>
            value.IsValueCreated
            && value.Value
                is Exception
                    or Picture { IsDestroyed: true }
                    or Sprite { IsDestroyed: true }
                    or AudioClip { IsDestroyed: true };
    }
}
