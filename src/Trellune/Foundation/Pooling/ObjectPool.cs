namespace Trellune.Foundation;

/// <summary>
/// Keeps tiles and effects for reuse by name, oldest first. The pool neither hides nor moves a node: the caller does
/// that before putting it in, and undoes it after taking it out.
/// </summary>
public sealed class ObjectPool : PersistentSingleton<ObjectPool>
{
    private readonly Dictionary<string, Queue<Node>> pool = [];

    /// <param name="poolName">When blank, the node's own name.</param>
    public void PutInPool(Node obj, string? poolName = null)
    {
        var check = obj.GetOrAdd<ObjPoolCheck>();
        if (check.IsPut)
            return;

        var name = string.IsNullOrWhiteSpace(poolName) ? obj.Name : poolName;
        if (!pool.TryGetValue(name, out var nodes))
            pool[name] = nodes = [];
        nodes.Enqueue(obj);
        check.IsPut = true;
    }

    public bool HasInPool(string key)
    {
        if (!pool.TryGetValue(key, out var nodes))
            return false;

        // Pooled nodes stay under their screen, and go with it when it is destroyed.
        while (nodes.TryPeek(out var oldest) && oldest.IsDestroyed)
            nodes.Dequeue();
        return nodes.Count > 0;
    }

    /// <summary>The oldest node of that name; none when the caller has to make a new one.</summary>
    public Node? GetInPool(string key)
    {
        if (!HasInPool(key))
            return null;

        var node = pool[key].Dequeue();
        if (node.Get<ObjPoolCheck>() is not { IsPut: true } check)
            return null;

        check.IsPut = false;
        return node;
    }

    public T? GetInPool<T>(string key)
        where T : class => GetInPool(key)?.Get<T>();

    /// <summary>Destroys the nodes pooled under a name.</summary>
    public void DeleteInPool(string key)
    {
        if (!pool.Remove(key, out var nodes))
            return;

        foreach (var node in nodes.Reverse())
            node.Destroy();
    }

    /// <summary>Forgets every pool, and destroys only the nodes that were placed under the pool's own.</summary>
    public void ClearPool()
    {
        pool.Clear();
        Node.DestroyChildren();
    }
}
