namespace Trellune.Engine;

/// <summary>
/// Texts and integers by key, kept across runs in the data folder. A change is written in the background shortly
/// after it is made, at once in the background on focus loss, and at once by <see cref="Flush"/> and on quit.
/// </summary>
public sealed class Preferences : IDisposable
{
    /// <summary>Long enough for a burst of changes to share one write.</summary>
    private static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly PreferenceFile file;
    private readonly Dictionary<string, object> values;
    private readonly SaveTrouble troubleAtStart;
    private readonly Timer writeTimer;

    // Two locks, so that the game never waits for the disk to read or change a value.
    private readonly Lock valuesGate = new();
    private readonly Lock fileGate = new();
    private bool unsaved;
    private int holds;
    private volatile bool failing;
    private bool disposed;

    /// <exception cref="StartupException">The data folder holds preferences that can't be read.</exception>
    public Preferences()
    {
        file = new PreferenceFile(World.Current.Options.DataFolder, World.Current.Options.PreferenceCheck);
        (values, troubleAtStart) = file.Load();
        writeTimer = new Timer(_ => Flush());
        // In the background: a frame long enough to toggle the pause must not also wait for the disk.
        World.Current.PauseChanged += _ => FlushSoon();

        // What was salvaged is in no file that the next start would read.
        unsaved = troubleAtStart == SaveTrouble.Recovered;
        Flush();
    }

    /// <summary>Raised on the thread that writes, just before it writes.</summary>
    internal event Action? Writing;

    public static Preferences Current => World.Current.Shared<Preferences>();

    public SaveTrouble Trouble => failing ? SaveTrouble.Unwritable : troubleAtStart;

    public string FilePath => file.FilePath;

    public List<string> Keys
    {
        get
        {
            lock (valuesGate)
                return [.. values.Keys];
        }
    }

    public bool HasKey(string key) => Find(key) is not null;

    public int GetInt(string key, int defaultValue = 0) => Find(key) as int? ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key) as string ?? defaultValue;

    public void SetInt(string key, int value) => Change(key, value);

    public void SetString(string key, string value) => Change(key, value);

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>
    /// Keeps what changes from here on off the disk until the answer is disposed, so that a change made of many values
    /// is written all together or not at all, whatever flushes meanwhile. The release starts the write in the
    /// background.
    /// </summary>
    public IDisposable HoldWrites()
    {
        lock (valuesGate)
            holds++;
        return new Hold(this);
    }

    /// <summary>Writes what has changed. A failure is logged and tried again later; the file stays as it was.</summary>
    public void Flush()
    {
        lock (fileGate)
        {
            if (disposed || TakeUnsaved() is not { } snapshot)
                return;

            try
            {
                Writing?.Invoke();
                file.Save(snapshot);
                failing = false;
            }
            catch (Exception error) when (error.IsFileError())
            {
                if (!failing)
                    Log.Error($"Progress can't be saved to {file.FilePath}; the last save is kept. {error.Message}");
                failing = true;
                lock (valuesGate)
                    ScheduleWrite(RetryDelay);
            }
        }
    }

    /// <summary>Writes what has changed on another thread, starting now, so that the caller never waits for the disk.</summary>
    public void FlushSoon()
    {
        lock (valuesGate)
            if (unsaved)
                writeTimer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        lock (fileGate)
        {
            Flush();
            disposed = true;
            writeTimer.Dispose();
        }
    }

    private object? Find(string key)
    {
        lock (valuesGate)
            return values.GetValueOrDefault(key);
    }

    private void Change(string key, object? value)
    {
        lock (valuesGate)
        {
            if (Equals(values.GetValueOrDefault(key), value))
                return;

            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
            ScheduleWrite(WriteDelay);
        }
    }

    private void ScheduleWrite(TimeSpan delay)
    {
        // The first change sets the time; later ones must not push the write ahead of them for ever.
        if (!unsaved)
            writeTimer.Change(delay, Timeout.InfiniteTimeSpan);
        unsaved = true;
    }

    private void Release()
    {
        lock (valuesGate)
            holds--;
        FlushSoon();
    }

    private Dictionary<string, object>? TakeUnsaved()
    {
        lock (valuesGate)
        {
            if (!unsaved || holds > 0)
                return null;

            unsaved = false;
            return new Dictionary<string, object>(values);
        }
    }

    private sealed class Hold(Preferences preferences) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (!released)
                preferences.Release();
            released = true;
        }
    }
}
