namespace Trellune.Engine;

public static class FinishedTask
{
    /// <summary>
    /// The result of a task that has finished, such as one that a routine waited for with <see cref="Wait.For(Task)"/>.
    /// Throws as <see cref="Task{TResult}.Result"/> does; a task that still runs is a mistake, and is never waited for.
    /// </summary>
    public static T Finished<T>(this Task<T> task)
    {
        if (!task.IsCompleted)
            throw new InvalidOperationException("The task has not finished.");
#pragma warning disable RS0030 // It has finished, so this does not block.
        return task.Result;
#pragma warning restore RS0030
    }
}
