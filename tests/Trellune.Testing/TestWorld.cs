using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Trellune.Testing;

/// <summary>The engine with no window or device, on a simulated clock. It draws only when asked for a picture.</summary>
public partial class TestWorld : IDisposable
{
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<LogLine> log = [];
    private readonly ConcurrentQueue<Exception> exceptions = [];
    private readonly TempFolder? ownFolder;

    public TestWorld(TestOptions? options = null)
    {
        Options = options ?? new TestOptions();
        DataFolder = Options.DataFolder ?? (ownFolder = new TempFolder()).Path;
        FrameRate = Options.FrameRate;
        World = CreateWorld();
        RecordAudio();
        InstallHost();
        Log.Written += Record;
    }

    public TestOptions Options { get; }
    public World World { get; private set; }
    public Node Root => World.Root;
    public string DataFolder { get; }
    public SimulatedCalendar Calendar { get; } = new();
    public int FrameRate { get; set; }

    /// <summary>
    /// Whether each frame first waits for the work on other threads, which makes runs repeatable. Switch it off to
    /// let frames pass while a load hangs.
    /// </summary>
    public bool WaitsForBackground { get; set; } = true;

    /// <summary>While set, it runs each frame in the simulated clock's place, as the benchmark's window does.</summary>
    public Action? RunsFrames { get; set; }

    public IReadOnlyList<string> LogLines => [.. log.Select(line => line.Text)];
    public IReadOnlyList<string> Errors =>
        [.. log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text)];

    /// <summary>Runs one frame. An exception that the engine caught and logged fails the test here.</summary>
    public void Step()
    {
        if (RunsFrames is null)
            Step(1.0 / FrameRate);
        else
            RunsFrames();
        ThrowLoggedException();
    }

    /// <summary>Runs one frame of any length, such as a stalled one.</summary>
    public void Step(double seconds)
    {
        if (WaitsForBackground && !SpinWait.SpinUntil(static () => !Background.IsBusy, BackgroundPatience))
            throw new TimeoutException("Background work did not finish.");
        Calendar.Now += TimeSpan.FromSeconds(seconds);
        World.Tick(seconds);
        ThrowLoggedException();
    }

    /// <summary>Runs frames for a time.</summary>
    public void Run(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds * FrameRate - 1e-4); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs frames until a condition holds; fails when <paramref name="seconds"/> were not enough.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frames = seconds * FrameRate; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Not so after {seconds} s: {what}\n{string.Join('\n', Errors)}");
            Step();
        }
    }

    /// <summary>Runs frames until a task is done, and passes on its result or its failure.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Quits, and starts a new world on the same data folder and calendar.</summary>
    public virtual void Restart()
    {
        World.Dispose();
        World = CreateWorld();
        RecordAudio();
        InstallHost();
    }

    /// <summary>Hands over the logged exceptions, for a test that provokes one outside a frame.</summary>
    public List<Exception> TakeExceptions()
    {
        List<Exception> taken = [.. exceptions];
        exceptions.Clear();
        return taken;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        World.Dispose();
        Log.Written -= Record;
        ownFolder?.Dispose();
        ThrowLoggedException();
    }

    private World CreateWorld() =>
        new(
            new WorldOptions
            {
                ContentFolder = Options.ContentFolder,
                DataFolder = DataFolder,
                CanvasSize = Options.CanvasSize,
                Calendar = Calendar,
                Seed = Options.Seed,
                Channel = Options.Channel,
                Device = Options.Device,
                EditSettings = Options.EditSettings,
                PreferenceCheck = EncryptedPrefs.UnreadableEntries,
            }
        );

    private void Record(LogLine line)
    {
        log.Enqueue(line);
        if (line.Exception is { } exception)
            exceptions.Enqueue(exception);
    }

    private void ThrowLoggedException()
    {
        if (!exceptions.IsEmpty)
            throw new AggregateException("The game logged an exception.", TakeExceptions());
    }
}
