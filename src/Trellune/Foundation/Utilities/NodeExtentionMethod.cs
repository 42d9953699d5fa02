namespace Trellune.Foundation;

/// <summary>Finds and prepares the nodes of a screen.</summary>
public static class NodeExtentionMethod
{
    /// <summary>The first node of that name among this one and its active descendants, depth first.</summary>
    public static Node? FindChildTransform(this Node obj, string childName)
    {
        var found = Search(obj, childName);
        if (found is null)
            Log.Warning($"{obj.Name}里找不到名为{childName}的子对象");
        return found;
    }

    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.GetOrAdd<T>();

    public static T? GetOrAddComponentInChildren<T>(this Node node, string childName)
        where T : Component, new() => node.FindChildTransform(childName)?.GetOrAdd<T>();

    /// <summary>Shows or hides a panel through its group.</summary>
    /// <param name="active">Keeps a hidden panel's node running.</param>
    public static void PanelAppearance(this Node node, bool on_off, bool active = false)
    {
        node.GetOrAdd<CanvasGroup>().SetVisible(on_off);
        node.Active = on_off || active;
    }

    private static Node? Search(Node node, string name) =>
        node.Name == name
            ? node
            : node
                .Children.Where(child => child.Active)
                .Select(child => Search(child, name))
                .OfType<Node>()
                .FirstOrDefault();
}
