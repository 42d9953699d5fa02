namespace Trellune.Foundation;

/// <summary>Loads from the asset catalogue by address or label. What is loaded stays until it is released.</summary>
public static class AssetAddressHelper
{
    /// <summary>Blocks. None when the address is blank or unknown.</summary>
    public static T? LoadAsset<T>(string? path)
        where T : class
    {
        if (!string.IsNullOrWhiteSpace(path))
            return Assets.Load<T>(path);

        Log.Error("asset path can not be null");
        return null;
    }

    public static AssetHandle<T> LoadAssetAsync<T>(string path)
        where T : class => Assets.LoadAsync<T>(path);

    public static void LoadAssetAsyncAutoRelease<T>(string path, Action<T>? success)
        where T : class => DeliverThenRelease(LoadAssetAsync<T>(path), success);

    /// <summary>Loads every asset of a label.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAssetsAsync<T>(string label, Action<T>? eachCallBack = null)
        where T : class => Assets.LoadAllAsync(label, eachCallBack);

    /// <summary>Loads the assets that match any of the keys.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAssetsAsyncUnion<T>(
        IEnumerable<string> keys,
        Action<T>? eachCallBack = null
    )
        where T : class => Assets.LoadAllAsync([.. keys], KeyMerge.Union, eachCallBack);

    /// <summary>Loads the assets that match all of the keys.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAssetsAsyncIntersection<T>(
        IEnumerable<string> keys,
        Action<T>? eachCallBack = null
    )
        where T : class => Assets.LoadAllAsync([.. keys], KeyMerge.Intersection, eachCallBack);

    public static void LoadAssetsAsyncAutoRelease<T>(
        string label,
        Action<IReadOnlyList<T>>? success,
        Action<T>? eachCallBack = null
    )
        where T : class => DeliverThenRelease(LoadAssetsAsync(label, eachCallBack), success);

    public static void LoadAssetsAsyncUnionAutoRelease<T>(
        IEnumerable<string> keys,
        Action<IReadOnlyList<T>>? success,
        Action<T>? eachCallBack = null
    )
        where T : class => DeliverThenRelease(LoadAssetsAsyncUnion(keys, eachCallBack), success);

    public static void LoadAssetsAsyncIntersectionAutoRelease<T>(
        IEnumerable<string> keys,
        Action<IReadOnlyList<T>>? success,
        Action<T>? eachCallBack = null
    )
        where T : class => DeliverThenRelease(LoadAssetsAsyncIntersection(keys, eachCallBack), success);

    /// <summary>Hands a handle, typed or not, or a loaded asset back to the catalogue.</summary>
    public static void Release(object? handleOrAsset) => Assets.Release(handleOrAsset);

    private static void DeliverThenRelease<T>(AssetHandle<T> handle, Action<T>? success)
        where T : class =>
        handle.Completed += _ =>
        {
            try
            {
                if (handle.Result is { } result)
                    success?.Invoke(result);
            }
            finally
            {
                handle.Release();
            }
        };
}
