namespace Trellune.Foundation;

/// <summary>The actions that share one period.</summary>
/// <param name="namePrefix">Begins the names of the nodes that are made for this list.</param>
internal sealed class PeriodicUpdateList(string namePrefix)
{
    private readonly List<PeriodicUpdate> entries = [];

    public string NodeName(string objName) => namePrefix + objName;

    public Node? Add(PeriodicUpdate entry)
    {
        if (entry.obj is null)
            Log.Error("update object can not be null");
        entries.Add(entry);
        return entry.obj;
    }

    public void RemoveFirst(Predicate<Node> owner)
    {
        var index = entries.FindIndex(entry => entry.obj is { IsDestroyed: false } node && owner(node));
        if (index >= 0)
            entries.RemoveAt(index);
    }

    /// <summary>Runs the latest entry first.</summary>
    public void Run()
    {
        entries.RemoveAll(static entry => entry.obj is null or { IsDestroyed: true });
        if (entries.Count == 0)
            return;

        // A copy is walked, since an action may add or remove entries.
        foreach (var entry in Enumerable.Reverse(entries))
            if (entry.obj!.ActiveInScene && entries.Contains(entry))
                Guard.Run(entry.action);
    }
}
