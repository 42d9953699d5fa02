namespace Trellune.Foundation;

/// <summary>The handle of one web load. It keeps the download usable until it is released.</summary>
public sealed class LoaderAsyncHandler<T>
    where T : Download
{
    public event Action<T>? OnSuccess;
    public event Action<RequestResultState>? OnFail;

    /// <summary>The running load; none while the handle is empty.</summary>
    public Task? Task { get; internal set; }

    public T? Result { get; private set; }
    public RequestResultState RequestResultState { get; private set; }
    public bool IsDone => Task is { IsCompleted: true };
    public bool IsValid => Task is not null;

    public ResultState ResultState =>
        (IsDone, RequestResultState) switch
        {
            (true, RequestResultState.Success) => ResultState.Success,
            (true, RequestResultState.Error) => ResultState.Fail,
            _ => ResultState.None,
        };

    public void InvokeSuccess(T t) => OnSuccess?.Invoke(t);

    public void InvokeFail(RequestResultState state) => OnFail?.Invoke(state);

    public void OnComplete(NetRequest request)
    {
        RequestResultState = request.Succeeded ? RequestResultState.Success : RequestResultState.Error;

        // A handle released while its load ran stays empty.
        if (IsValid)
            Result = request.Download as T;
    }

    public void Release()
    {
        Result?.Dispose();
        Task = null;
        OnSuccess = null;
        OnFail = null;
        Result = null;
    }
}
