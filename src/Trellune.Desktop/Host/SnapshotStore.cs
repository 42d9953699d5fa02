using System.Text;
using Trellune.Sdk;

namespace Trellune.Desktop;

/// <summary>The local account's save file. Reads and writes run off the main thread, in the order asked for.</summary>
internal sealed class SnapshotStore : IDisposable
{
    private readonly string path = Path.Combine(
        HostSettings.Resolve(HostSettings.Current.SnapshotFolder),
        "snapshot.txt"
    );
    private Task latest = Task.CompletedTask;

    public Task<LoadSnapshotResult> Load() => Enqueue(Read);

    public Task<SaveSnapshotResult> Save(string data) => Enqueue(() => Write(data));

    /// <summary>Waits, so that a save made just before quitting is not lost.</summary>
#pragma warning disable RS0030 // The game has ended, so nothing waits for the main thread any more.
    public void Dispose() => latest.Wait();
#pragma warning restore RS0030

    private LoadSnapshotResult Read()
    {
        try
        {
            return new(GooglePlayGameCode.LoadCompleted, data: File.ReadAllText(path));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(GooglePlayGameCode.NotFind);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return new(GooglePlayGameCode.ReadFailed, error.Message);
        }
    }

    private SaveSnapshotResult Write(string data)
    {
        if (data == "")
            return new(GooglePlayGameCode.SaveEmpty, "There is nothing to save.");
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(data));
            return new(GooglePlayGameCode.SaveCompleted);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The game does not wait for the result, so this is the only trace.
            Log.Error($"The snapshot can't be written to {path}: {error.Message}");
            return new(GooglePlayGameCode.SaveError, error.Message);
        }
    }

    private Task<T> Enqueue<T>(Func<T> work)
    {
        var next = latest.ContinueWith(_ => work(), TaskScheduler.Default);
        latest = next;
        return Background.Track(next);
    }
}
