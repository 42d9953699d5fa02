namespace Trellune.Engine;

/// <summary>
/// Behaviour or looks attached to a node. For regular calls, implement <see cref="IUpdate"/>,
/// <see cref="ILateUpdate"/> or <see cref="IFixedUpdate"/>. An exception in any callback is logged and the frame
/// goes on.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool enabled = true;
    private bool created;
    private bool started;

    public Node Node => node ?? throw new InvalidOperationException($"The {GetType().Name} is not on a node yet.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component is enabled on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Counts the times that all routines were stopped; a routine from an earlier count is over.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a timed routine up to its first wait, and the rest in later frames. It ends early when its node is
    /// switched off or the component is destroyed, and on an inactive node it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Removes this component and leaves its node in place.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        StopAllRoutines();
        RefreshRunning();
        if (created)
            Guard.Run(this, static component => component.OnDestroy());
        if (node is { IsDestroyed: false })
            node.Detach(this);
    }

    /// <summary>Called once, when the node first is active in the scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first regular call.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Called once, and only on a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"The {GetType().Name} is already on \"{node.Path}\".");
        node = owner;
    }

    internal void EnsureCreated()
    {
        if (created || IsDestroyed || !Node.ActiveInScene)
            return;
        created = true;
        Guard.Run(this, static component => component.OnCreate());
    }

    internal void EnsureStarted()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Guard.Run(this, static component => component.OnStart());
    }

    internal void RefreshRunning()
    {
        var inScene = node is { ActiveInScene: true };
        if (!inScene)
            StopAllRoutines();

        var running = created && enabled && inScene && !IsDestroyed;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            World.Current.Calls.Add(this, needsStart: !started);
            Guard.Run(this, static component => component.OnEnable());
        }
        else
        {
            World.Current.Calls.Remove(this);
            Guard.Run(this, static component => component.OnDisable());
        }
    }
}
