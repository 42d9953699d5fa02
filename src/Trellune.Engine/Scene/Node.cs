namespace Trellune.Engine;

/// <summary>
/// A rectangle in the scene tree that carries components. A node starts detached and asleep: its components wake
/// when it first becomes active under the world's root, so a template can be built whole before any of it runs.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private bool active = true;
    private bool isRoot;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>The children from back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>A destroyed node can still be read and written, to no effect.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this node and all above it are active, under the world's root.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The node's own switch. Off, it and all below it are not drawn, hit or updated.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children; later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the top of the tree down, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    internal static Node CreateRoot(Vector2 size) =>
        new("Root")
        {
            isRoot = true,
            ActiveInScene = true,
            SizeDelta = size,
        };

    /// <summary>Makes an empty node in front of the other children.</summary>
    public Node AddChild(string name = "") => AddChild(new Node(name));

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the front of another parent. It keeps its anchors and local values.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Path}\" can't be placed inside itself.");

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        RefreshSize();
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The node at a path of child names such as "Card/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>Takes the node and all below it out of the scene for good, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        List<Component> doomed = [];
        MarkDestroyed(doomed);
        Parent?.children.Remove(this);
        Parent = null;
        foreach (var component in doomed)
            component.RefreshRunning();
        foreach (var component in doomed)
            component.Destroy();
    }

    public void DestroyChildren()
    {
        // A destroyed node keeps its children, which went with it.
        while (!IsDestroyed && children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Path;

    private void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        ActiveInScene = false;
        doomed.AddRange(components);
        foreach (var child in children)
            child.MarkDestroyed(doomed);
    }

    private void RefreshActivity()
    {
        if (!SpreadActivity())
            return;

        // Every component of the subtree exists before any is enabled, so they may rely on each other.
        VisitComponents(static component => component.EnsureCreated());
        VisitComponents(static component => component.RefreshRunning());
    }

    private bool SpreadActivity()
    {
        var now = active && !IsDestroyed && (isRoot || Parent is { ActiveInScene: true });
        if (now == ActiveInScene)
            return false;
        ActiveInScene = now;
        foreach (var child in children)
            child.SpreadActivity();
        return true;
    }
}
