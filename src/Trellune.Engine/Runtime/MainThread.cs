using System.Collections.Concurrent;

namespace Trellune.Engine;

/// <summary>Brings <c>await</c> continuations and other threads' calls to the game's thread, once a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = [];

    internal MainThread() { }

    public override void Post(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    /// <summary>Runs an action in the next frame. Any thread may call this.</summary>
    public void Post(Action action) => Post(static action => ((Action)action!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        // What is posted from here on waits for the next frame, so that a loop of yields can't hang this one.
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var posted); left--)
            Guard.Run(posted, static posted => posted.Callback(posted.State));
    }
}
