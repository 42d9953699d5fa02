namespace Trellune.Engine;

/// <summary>A recipe for a tree of nodes, registered in code and loaded from the catalogue like any asset.</summary>
public sealed class Template(string name, Func<Node> build)
{
    /// <summary>The last step of its address.</summary>
    public string Name => name;

    /// <summary>Builds a new tree, which stays detached when there is no parent.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        if (parent is not null)
            node.SetParent(parent);
        return node;
    }
}
