namespace Trellune.Engine;

/// <summary>Runs layout groups and fitters: all running ones at the end of every frame, or a subtree at once.</summary>
public sealed class Layout
{
    internal const int X = 0;
    internal const int Y = 1;

    private readonly List<LayoutRule> running = [];

    /// <summary>Lays out a subtree now, in the scene or detached, for code that needs the result in this frame.</summary>
    public static void Apply(Node node) => Arrange(node.GetAllInChildren<LayoutRule>().FindAll(rule => rule.Enabled));

    /// <summary>The most that any component of the node asks for; its present size when none asks.</summary>
    internal static float Preferred(Node node, int axis)
    {
        float? most = null;
        foreach (var component in node.ComponentSpan)
            if (component is IPreferredSize content && component.Enabled)
                most = MathF.Max(most ?? 0, axis == X ? content.PreferredWidth : content.PreferredHeight);
        return most ?? node.Size[axis];
    }

    internal static void SetSize(Node node, int axis, float size)
    {
        if (axis == X)
            node.Width = size;
        else
            node.Height = size;
    }

    internal void Add(LayoutRule rule) => running.Add(rule);

    internal void Remove(LayoutRule rule) => running.Remove(rule);

    internal void Settle() => Arrange(running);

    private static void Arrange(List<LayoutRule> rules)
    {
        // An insertion sort, since the order of the last frame nearly always still holds.
        for (var i = 0; i < rules.Count; i++)
        {
            rules[i].RefreshTurn();
            for (var at = i; at > 0 && rules[at - 1].Turn > rules[at].Turn; at--)
                (rules[at - 1], rules[at]) = (rules[at], rules[at - 1]);
        }

        // All widths come first, because the height of a text depends on its width.
        for (var axis = X; axis <= Y; axis++)
            foreach (var rule in rules)
                Guard.Run((rule, axis), static it => it.rule.Arrange(it.axis));
    }
}
