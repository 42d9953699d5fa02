/*
 * Component.RefreshRunning adds a component here when it begins to run and removes it when it
 * stops. Each pass first starts whatever waits in the one shared queue, then calls its own list.
 */
namespace Trellune.Engine;

/// <summary>The running components, sorted by the calls that they take.</summary>
internal sealed class ComponentCalls
{
    /// <summary>
    /// Remove leaves entries here: EnsureStarted passes over a component that has stopped, and
    /// RefreshRunning queues it again when it next runs.
    /// </summary>
    private readonly Queue<Component> unstarted = [];
    private readonly CallList<IUpdate> updates = new();
    private readonly CallList<ILateUpdate> lateUpdates = new();
    private readonly CallList<IFixedUpdate> fixedUpdates = new();
    private readonly CallList<IOverlay> overlays = new();

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Enqueue(component);
        updates.Add(component);
        lateUpdates.Add(component);
        fixedUpdates.Add(component);
        overlays.Add(component);
    }

    public void Remove(Component component)
    {
        updates.Remove(component);
        lateUpdates.Remove(component);
        fixedUpdates.Remove(component);
        overlays.Remove(component);
    }

    public void FixedUpdate() => StartThenCall(fixedUpdates, static receiver => receiver.FixedUpdate());

    public void Update() => StartThenCall(updates, static receiver => receiver.Update());

    public void LateUpdate() => StartThenCall(lateUpdates, static receiver => receiver.LateUpdate());

    public void OverlayPass()
    {
        StartThenCall(overlays, static receiver => receiver.OnOverlay(World.Current.Shared<Overlay>()));
        World.Current.Shared<Overlay>().EndPass();
    }

    private void StartThenCall<T>(CallList<T> list, Action<T> call)
        where T : class
    {
        // Runs until the queue is empty, so a component enabled by another's OnStart is also
        // started before this pass calls it.
        while (unstarted.TryDequeue(out var component))
            component.EnsureStarted();
        list.Call(call);
    }
}
