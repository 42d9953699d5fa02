namespace Trellune.Desktop;

/// <summary>Writes the log to a file in the data folder, and notices when a line means that the game can't go on.</summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "trellune.log";

    private readonly LogFile file;
    private readonly Action onFailure;

    public RunLog(string dataFolder, Action onFailure)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        file = new LogFile(FilePath);
        this.onFailure = onFailure;
        Log.Written += Write;
    }

    public string FilePath { get; }

    /// <summary>A start-up problem that a callback threw, which the engine only logs.</summary>
    public StartupException? Failure { get; private set; }

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogLine line)
    {
#pragma warning disable RS0030 // A log line is stamped with the moment it was written, which no game time knows.
        file.WriteLine($"{DateTime.UtcNow:u} {line.Level} {line.Text}");
#pragma warning restore RS0030
        if (line.Exception is not StartupException problem)
            return;
        Failure ??= problem;
        onFailure();
    }
}
