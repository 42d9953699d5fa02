using System.Runtime.CompilerServices;

namespace Trellune.Engine;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>One load from the catalogue. It keeps what it loaded in memory until it is released.</summary>
public abstract class AssetHandle
{
    public AssetStatus Status { get; private protected set; }
    public bool IsDone => Status != AssetStatus.Loading;
    public bool Succeeded => Status == AssetStatus.Succeeded;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private protected set; } = true;

    /// <summary>Lets go of the asset; whoever still holds it may go on using it. Releasing twice is harmless.</summary>
    public abstract void Release();
}

/// <summary>Awaiting it gives the asset, or null when the load failed; the catalogue has then logged why.</summary>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private readonly TaskCompletionSource<T?> completion = new();
    private readonly Func<T?> finish;
    private readonly Action release;
    private Action<AssetHandle<T>>? completed;

    internal AssetHandle(Func<T?> finish, Action release)
    {
        this.finish = finish;
        this.release = release;
    }

    /// <summary>Raised on the main thread; at once for a listener added after the load has ended.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public T? Result { get; private set; }
    public Task<T?> Task => completion.Task;

    public TaskAwaiter<T?> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Blocks until the load has ended.</summary>
    public T? WaitForCompletion()
    {
        if (IsDone)
            return Result;
        try
        {
            Result = IsValid ? finish() : null;
        }
        finally
        {
            Status = Result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
            completion.TrySetResult(Result);
        }
        completed?.Invoke(this);
        completed = null;
        return Result;
    }

    public override void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        release();
    }
}
