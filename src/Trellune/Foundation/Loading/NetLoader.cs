namespace Trellune.Foundation;

/// <summary>
/// Fetches bytes, pictures and sounds by address. One call is one request: retries and caches are the caller's.
/// A download is usable only inside the success callback, and an exception in a callback fails the returned task.
/// </summary>
public static class NetLoader
{
    public static Task LoadAsync(string url, Action<Download>? success, Action<RequestResultState>? fail = null) =>
        LoadAndDispose(url, new Download(), success, fail);

    public static Task LoadAsyncTexture(
        string url,
        Action<PictureDownload>? success,
        Action<RequestResultState>? fail = null
    ) => LoadAndDispose(url, new PictureDownload(), success, fail);

    public static Task LoadAsyncAudioClip(
        string url,
        AudioType audioType,
        Action<AudioDownload>? success,
        Action<RequestResultState>? fail = null
    ) => LoadAndDispose(url, new AudioDownload(url, audioType), success, fail);

    /// <summary>As <see cref="LoadAsync"/>, but the download lasts until the handle is released.</summary>
    public static LoaderAsyncHandler<Download> CreateAsyncLoader(
        string url,
        Action<Download>? success = null,
        Action<RequestResultState>? fail = null
    ) => CreateAsyncLoader<Download>(url, null, success, fail);

    public static LoaderAsyncHandler<T> CreateAsyncLoader<T>(
        string url,
        T? handler,
        Action<T>? success,
        Action<RequestResultState>? fail
    )
        where T : Download
    {
        var handle = new LoaderAsyncHandler<T>();
        handle.OnSuccess += success;
        handle.OnFail += fail;
        handle.Task = LoadAsyncFromLoader(url, handler, handle.InvokeSuccess, handle.InvokeFail, handle.OnComplete);
        return handle;
    }

    /// <summary>Loads into a download that the caller disposes. <paramref name="completed"/> is called first.</summary>
    /// <param name="handler">None gives a plain download, which reaches <paramref name="success"/> as null unless it is a <typeparamref name="T"/>.</param>
    public static async Task LoadAsyncFromLoader<T>(
        string url,
        T? handler,
        Action<T>? success,
        Action<RequestResultState>? fail,
        Action<NetRequest>? completed = null
    )
        where T : Download
    {
        var request = await new NetRequest(url, handler ?? new Download());
        completed?.Invoke(request);
        if (request.Succeeded)
            success?.Invoke((request.Download as T)!);
        else
            fail?.Invoke(RequestResultState.Error);
    }

    private static async Task LoadAndDispose<T>(
        string url,
        T download,
        Action<T>? success,
        Action<RequestResultState>? fail
    )
        where T : Download
    {
        using (download)
            await LoadAsyncFromLoader(url, download, success, fail);
    }
}
