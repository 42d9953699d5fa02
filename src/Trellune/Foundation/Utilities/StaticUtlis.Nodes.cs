namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    /// <summary>Lays nodes out on a grid in world space, with <paramref name="column"/> of them to each column.</summary>
    public static void TidySceneObjects(int column, float gap, params IEnumerable<Node> objects)
    {
        foreach (var (index, node) in objects.Index())
            node.WorldPosition = new Vector2(index / column, index % column) * gap;
    }

    public static void TidySceneObjects(int column, float gap, params IEnumerable<Component> objects) =>
        TidySceneObjects(column, gap, objects.Select(component => component.Node));

    public static void ResetTransform(Node target)
    {
        target.LocalPosition = Vector2.Zero;
        target.Rotation = 0;
        target.Scale = Vector2.One;
    }

    public static void Reset(this Node target) => ResetTransform(target);

    /// <summary>Puts the names of the node's ancestors before <paramref name="curStr"/>, less the top two.</summary>
    public static string GetUICompentPath(Node tran, string curStr) =>
        string.Join('/', NamesFromTop(tran).SkipLast(1).Skip(2).Append(curStr));

    /// <summary>The names down to the node, less that of its topmost ancestor.</summary>
    public static string GetSceneObjectHierarchyPath(Node tran) => string.Join('/', NamesFromTop(tran).Skip(1));

    public static string GetSceneObjectFullPath(Node tran) => tran.Path;

    public static void SetTag(Node target, string tag) => target.GetOrAdd<NodeLabels>().Tag = tag;

    /// <summary>Sets the layer of a whole subtree, less the subtrees of <paramref name="ignoreObj"/>.</summary>
    public static void SetLayer(Node target, int layer, params Node[] ignoreObj)
    {
        target.GetOrAdd<NodeLabels>().Layer = layer;
        foreach (var child in target.Children.Except(ignoreObj))
            SetLayer(child, layer, ignoreObj);
    }

    /// <summary>The world's root stands for the scene itself and is left out.</summary>
    private static IEnumerable<string> NamesFromTop(Node? node) =>
        node is null || node == World.Current.Root ? [] : NamesFromTop(node.Parent).Append(node.Name);
}
