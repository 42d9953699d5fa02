namespace Trellune.Engine;

/// <summary>Which assets a list of keys stands for: those that match any key, or those that match all.</summary>
public enum KeyMerge
{
    Union,
    Intersection,
}

/// <summary>
/// The asset catalogue: the files listed in <c>content/addresses</c> and the templates registered in code. An asset
/// is a <see cref="Engine.Sprite"/>, <see cref="Picture"/>, <see cref="Template"/>, audio clip, string or byte array.
/// </summary>
public static class Assets
{
    private static AssetCatalogue Catalogue => World.Current.Shared<AssetCatalogue>();

    /// <summary>Raised with the file that can't be read, or with the key under which nothing is listed.</summary>
    public static event Action<string> LoadFailed
    {
        add => Catalogue.LoadFailed += value;
        remove => Catalogue.LoadFailed -= value;
    }

    public static bool Has(string address) => Catalogue.Find(address) is not null;

    /// <summary>The file behind an address, given from the content folder.</summary>
    public static string? FileOf(string address) => Catalogue.Find(address)?.File;

    /// <summary>Lists a template under an address, in place of whatever was there.</summary>
    public static void Register(string address, Func<Node> build, params string[] labels) =>
        Catalogue.Add(new AssetEntry(address) { Labels = labels, Build = build });

    /// <summary>Lists a file, given from the content folder, under an address, in place of whatever was there.</summary>
    public static void RegisterFile(string address, string file, params string[] labels) =>
        Catalogue.Add(new AssetEntry(address) { Labels = labels, File = file });

    /// <summary>Blocks. Logs an error and gives null when the address is unknown or the file unreadable.</summary>
    public static T? Load<T>(string address)
        where T : class => Catalogue.Load<T>(address, inBackground: false).WaitForCompletion();

    public static AssetHandle<T> LoadAsync<T>(string address)
        where T : class => Catalogue.Load<T>(address, inBackground: true);

    /// <summary>Loads every asset of a label; fails when there is none, or when one of them does.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAllAsync<T>(string label, Action<T>? each = null)
        where T : class => LoadAllAsync([label], KeyMerge.Union, each);

    /// <summary>A key is a label or an address.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAllAsync<T>(
        IReadOnlyCollection<string> keys,
        KeyMerge merge,
        Action<T>? each = null
    )
        where T : class => Catalogue.LoadAll(keys, merge, each);

    /// <summary>Gives back a handle, or one load of an asset.</summary>
    public static void Release(object? handleOrAsset)
    {
        if (handleOrAsset is AssetHandle handle)
            handle.Release();
        else if (handleOrAsset is not null)
            Catalogue.Release(handleOrAsset);
    }

    /// <summary>Builds a template. Logs an error and gives null when the address is unknown.</summary>
    public static Node? Instantiate(string address, Node? parent = null) =>
        Load<Template>(address)?.Instantiate(parent);

    /// <summary>Builds a template at the start of a later frame. Releasing the handle destroys what it built.</summary>
    public static AssetHandle<Node> InstantiateAsync(string address, Node? parent = null)
    {
        Node? node = null;
        var handle = new AssetHandle<Node>(
            () => parent is { IsDestroyed: true } ? null : node = Instantiate(address, parent),
            () => node?.Destroy()
        );
        return AssetCatalogue.FinishLater(handle);
    }

    /// <summary>A built-in resource, kept for the run. Null, with no error, when there is none.</summary>
    public static T? Resource<T>(string path)
        where T : class => Catalogue.Find(path)?.Holds<T>() == true ? Load<T>(path) : null;

    /// <summary>The built-in resources of one kind whose addresses lie in a folder.</summary>
    public static IReadOnlyList<T> Resources<T>(string folder)
        where T : class => [.. Catalogue.AddressesIn(folder).Select(Resource<T>).OfType<T>()];

    /// <summary>The sprite of a file that needs no address, such as "pictures/icons/coin.svg". Kept for the run.</summary>
    /// <exception cref="StartupException">The content folder has no such picture.</exception>
    public static Sprite Sprite(string file, SliceBorder border = default) => Catalogue.SpriteOf(file, border);

    /// <summary>Prepares pictures off the main thread and keeps them for the run. Does nothing without a window.</summary>
    /// <param name="isWanted">Chooses them by their files, given from the content folder.</param>
    public static void Warm(Func<string, bool> isWanted) => Catalogue.Warm(isWanted);
}
