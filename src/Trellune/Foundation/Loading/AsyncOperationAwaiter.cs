/*
 * Lets awaiting code resume when a task ends, by passing each step of the await on to the task's
 * own awaiter.
 */
using System.Runtime.CompilerServices;

namespace Trellune.Foundation;

/// <summary>Awaits an operation of the engine that has no result.</summary>
public readonly struct AsyncOperationAwaiter(Task asyncOperation) : INotifyCompletion
{
    public bool IsCompleted => asyncOperation.IsCompleted;

    public void OnCompleted(Action continuation) => asyncOperation.GetAwaiter().OnCompleted(continuation);

#pragma warning disable RS0030 // Called once the operation is complete, so it does not block.
    /// <summary>
    /// Rethrows the task's own exception, where Wait would wrap it in an AggregateException.
    /// </summary>
    public void GetResult() => asyncOperation.GetAwaiter().GetResult();
#pragma warning restore RS0030
}
