using System.Reflection;

namespace Trellune.Engine;

/// <summary>
/// One run of the game: the scene, the clocks and all shared state. There is one at a time; after disposing it, a
/// new one starts from nothing but the data folder.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly Dictionary<Type, object> shared = [];
    private readonly Stack<IDisposable> disposables = [];

    public World(WorldOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Another world is still running.");
        Options = options;
#pragma warning disable RS0030 // The world's own source of chance, seeded or not, which Dice rolls.
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        Root = Node.CreateRoot(options.CanvasSize);
        current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Raised when the player leaves the window (true) and returns to it (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when the run ends, while the whole scene still stands.</summary>
    public event Action? Quitting;

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public WorldOptions Options { get; }

    /// <summary>The top of the scene; its rectangle is the canvas.</summary>
    public Node Root { get; }

    public MainThread MainThread { get; } = new();
    public AudioMixer Audio { get; } = new();
    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked its host to end the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the run is ending or over.</summary>
    public bool IsEnding { get; private set; }

    internal FrameClock Clock { get; } = new();
    internal Random Random { get; set; }
    internal ComponentCalls Calls { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>
    /// This world's one object of a type, made on first use. A disposable one is disposed after the scene is gone,
    /// the latest first. Main thread only.
    /// </summary>
    public T Shared<T>()
        where T : class, new() => shared.TryGetValue(typeof(T), out var known) ? (T)known : Share(Create<T>());

    /// <summary>The first component of a type on an active node.</summary>
    public T? Find<T>()
        where T : Component => FindAll<T>().FirstOrDefault();

    public List<T> FindAll<T>()
        where T : Component => Root.GetAllInChildren<T>().FindAll(component => component.Node.ActiveInScene);

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>. Drawing is separate and optional.</summary>
    public void Tick(double seconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Clock.Advance(seconds, IsPaused);
        Audio.AdvanceTo(Clock.UnscaledNow);

        // Input comes before anything moves, so that it meets the picture that the player saw.
        Shared<Pointers>().Dispatch();

        // Tweens move next, so that updates see this frame's positions.
        Shared<TweenRunner>().Advance(Clock);

        MainThread.RunPosted();
        while (Clock.NextFixedStep())
            Calls.FixedUpdate();
        Calls.Update();
        Routines.Resume(endOfFrame: false);
        Calls.LateUpdate();
        Calls.OverlayPass();

        // Layout settles last, when the frame has made all its changes.
        Shared<Layout>().Settle();

        Routines.Resume(endOfFrame: true);
    }

    /// <summary>Stops or restarts time, and tells those who listen.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = Audio.Paused = paused;
        Notify<IPauseListener>(listener => listener.OnApplicationPause(paused));
        Guard.Run(() => PauseChanged?.Invoke(paused));
    }

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        if (IsEnding)
            return;
        IsEnding = true;
        Notify<IQuitListener>(listener => listener.OnApplicationQuit());
        Guard.Run(Quitting);
        Root.Destroy();
        while (disposables.TryPop(out var disposable))
            Guard.Run(disposable.Dispose);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    // Unlike `new T()`, this lets a constructor's exception through as it is.
    private static T Create<T>() =>
        (T)typeof(T).GetConstructor([])!.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);

    private T Share<T>(T value)
        where T : class
    {
        shared[typeof(T)] = value;
        if (value is IDisposable disposable)
            disposables.Push(disposable);
        return value;
    }

    private void Notify<T>(Action<T> call)
        where T : class
    {
        foreach (var listener in Root.GetAllInChildren<T>())
            if (listener is Component { IsRunning: true })
                Guard.Run(listener, call);
    }
}
