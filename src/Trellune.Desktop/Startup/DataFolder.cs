namespace Trellune.Desktop;

/// <summary>The folder for saved games, held for as long as the game runs so that two copies can't share it.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";

    /// <summary>How often the lock is looked for: short beside the start of a second copy.</summary>
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(0.25);

    private readonly Lock gate = new();
    private readonly Timer watch;

    // The system lets go of the lock when the process ends, however it ends, so the file itself may stay.
    private FileStream lockFile;
    private bool disposed;

    // The file at the lock's path that this copy holds: while it stands there, a look opens nothing.
    private FileStamp lastHeld;

    private DataFolder(string path, FileStream lockFile)
    {
        (FullPath, this.lockFile) = (path, lockFile);
        lastHeld = FileStamp.Of(LockPath);
        watch = new Timer(_ => KeepLocked(), null, WatchInterval, WatchInterval);
    }

    public string FullPath { get; }

    private string LockPath => Path.Combine(FullPath, LockName);

    /// <summary>Creates and locks the folder at <paramref name="path"/>, or else the user's own.</summary>
    /// <exception cref="StartupException">It can't be written, or another copy of the game holds it.</exception>
    public static DataFolder Claim(string? path)
    {
        path = Path.GetFullPath(path ?? DefaultPath());
        try
        {
            Directory.CreateDirectory(path);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The data folder \"{path}\" can't be written; choose another with --data-dir.",
                error
            );
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            watch.Dispose();
            lockFile.Dispose();
        }
    }

    private static FileStream Lock(string path)
    {
        try
        {
            return File.Open(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartupException($"Trellune is already running with the data folder \"{path}\".", error);
        }
    }

    /// <summary>
    /// The folder may vanish while the game runs, and the next save makes it again; the lock is made again with it, or
    /// a second copy could start on the same folder. The lock that this copy holds refuses a second opening, even by
    /// this process, so an opening that works means that the file is a new one. The file that this copy holds is not
    /// tried again, so that a look raises no error while all is well.
    /// </summary>
    internal void KeepLocked()
    {
        lock (gate)
        {
            if (
                disposed
                || !Directory.Exists(FullPath)
                || FileStamp.Of(LockPath) is var found && found != FileStamp.None && found == lastHeld
            )
                return;
            try
            {
                var renewed = File.Open(LockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                lockFile.Dispose();
                lockFile = renewed;
                lastHeld = FileStamp.Of(LockPath);
                Log.Warning($"The data folder \"{FullPath}\" was made again, and is held again.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Held by another copy, or gone again. That copy may end and leave the same file behind, so every look
                // tries again until this copy holds it.
                lastHeld = FileStamp.None;
            }
        }
    }

    private static string DefaultPath() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Trellune"
        );
}
