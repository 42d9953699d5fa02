/*
 * Makes a NetRequest awaitable by forwarding to an awaiter over its Operation task, then handing
 * back the request so the caller can read its outcome.
 */
using System.Runtime.CompilerServices;

namespace Trellune.Foundation;

/// <summary>Awaits a request, and gives the request itself.</summary>
public readonly struct NetRequestAwaiter(NetRequest request) : INotifyCompletion
{
    private readonly AsyncOperationAwaiter asyncOperation = new(request.Operation);

    public bool IsCompleted => asyncOperation.IsCompleted;

    public void OnCompleted(Action continuation) => asyncOperation.OnCompleted(continuation);

    public NetRequest GetResult()
    {
        asyncOperation.GetResult();
        return request;
    }
}

public static class ExtensionMethods
{
    /// <summary>
    /// The compiler binds await to this method by its name and shape.
    /// </summary>
    public static NetRequestAwaiter GetAwaiter(this NetRequest request) => new(request);
}
