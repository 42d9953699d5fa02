using System.Buffers;
using System.Runtime.InteropServices;

namespace Trellune.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    // For the walks made every frame, which must not allocate an enumerator or change the tree.
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Attaches a component. On a node that is active in the scene it wakes at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsDestroyed)
            component.Destroy();
        component.EnsureCreated();
        component.RefreshRunning();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The node's first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The component that the node is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The nearest component on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first component on this node or below it, active or not.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>The components on this node and below it in tree order, active or not.</summary>
    public List<T> GetAllInChildren<T>()
        where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    internal void Detach(Component component) => components.Remove(component);

    private void Collect<T>(List<T> found)
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            child.Collect(found);
    }

    private void VisitComponents(Action<Component> visit)
    {
        VisitCopy(components, visit, static (component, visit) => visit(component));
        VisitCopy(children, visit, static (child, visit) => child.VisitComponents(visit));
    }

    /// <summary>Walks a borrowed copy of the list, since a callback may change the list itself.</summary>
    private static void VisitCopy<T>(List<T> items, Action<Component> visit, Action<T, Action<Component>> step)
    {
        var count = items.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<T>.Shared.Rent(count);
        items.CopyTo(copy);
        for (var i = 0; i < count; i++)
            step(copy[i], visit);
        ArrayPool<T>.Shared.Return(copy, clearArray: true);
    }
}
