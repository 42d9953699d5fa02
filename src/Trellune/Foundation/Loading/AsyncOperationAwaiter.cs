using System.Runtime.CompilerServices;

namespace Trellune.Foundation;

/// <summary>Awaits an operation of the engine that has no result.</summary>
public readonly struct AsyncOperationAwaiter(Task asyncOperation) : INotifyCompletion
{
    public bool IsCompleted => asyncOperation.IsCompleted;

    public void OnCompleted(Action continuation) => asyncOperation.GetAwaiter().OnCompleted(continuation);

    public void GetResult() => asyncOperation.GetAwaiter().GetResult();
}
