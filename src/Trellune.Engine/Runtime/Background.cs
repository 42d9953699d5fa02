namespace Trellune.Engine;

/// <summary>
/// Work off the main thread. The tasks answered here complete on the main thread during a frame, so await them and
/// never block on them. The world knows of the work under way, which lets a simulated clock wait for it.
/// </summary>
public static class Background
{
    /// <summary>Whether any work has yet to hand its result to the main thread.</summary>
    public static bool IsBusy => Volatile.Read(ref World.Current.Shared<Counter>().Pending) > 0;

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Runs asynchronous work whose own continuations stay off the main thread.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    /// <summary>Adopts a task that runs elsewhere and does not need the main thread to finish.</summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        var result = new TaskCompletionSource<T>();
        WhenDone(task, () => result.SetFromTask(task));
        return result.Task;
    }

    public static Task Track(Task task)
    {
        var result = new TaskCompletionSource();
        WhenDone(task, () => result.SetFromTask(task));
        return result.Task;
    }

    /// <summary>Lets a task go on unawaited; its failure is logged.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => Log.Exception(failed.Exception!.GetBaseException()),
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
        );

    private static void WhenDone(Task task, Action deliver)
    {
        var mainThread = World.Current.MainThread;
        var counter = World.Current.Shared<Counter>();
        Interlocked.Increment(ref counter.Pending);
        task.ContinueWith(
            _ =>
            {
                mainThread.Post(deliver);
                Interlocked.Decrement(ref counter.Pending);
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    private sealed class Counter
    {
        public int Pending;
    }
}
