namespace Trellune.Desktop;

/// <summary>The folder for saved games, held for as long as the game runs so that two copies can't share it.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";

    // The system lets go of the lock when the process ends, however it ends, so the file itself may stay.
    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile) => (FullPath, this.lockFile) = (path, lockFile);

    public string FullPath { get; }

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

    public void Dispose() => lockFile.Dispose();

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

    private static string DefaultPath() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Trellune"
        );
}
