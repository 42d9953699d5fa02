namespace Trellune.Engine;

/// <summary>Finds who takes a pointer event, and hands it over.</summary>
internal static class Bubbling
{
    /// <summary>The first running component of a kind on this node or above it.</summary>
    public static T? Nearest<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.ComponentSpan)
                if (component is T receiver && component.IsRunning)
                    return receiver;
        return null;
    }

    public static Node? NearestNode<T>(Node? node)
        where T : class => (Nearest<T>(node) as Component)?.Node;

    /// <summary>The nearest receiver that a direction suits; the nearest of all when it suits none.</summary>
    public static T? BestFor<T>(Node? node, Vector2 direction, Func<T, Vector2, bool> suits)
        where T : class
    {
        var nearest = Nearest<T>(node);
        for (var next = nearest; next is Component component; next = Nearest<T>(component.Node.Parent))
            if (suits(next, direction))
                return next;
        return nearest;
    }

    /// <summary>Calls the node's running components of a kind, and tells whether there were any.</summary>
    public static bool Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        var sent = false;
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not (T receiver and Component { IsRunning: true }))
                continue;
            Guard.Run((receiver, argument, call), static it => it.call(it.receiver, it.argument));
            sent = true;
        }
        return sent;
    }
}
