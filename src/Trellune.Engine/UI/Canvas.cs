namespace Trellune.Engine;

/// <summary>
/// Lifts a subtree out of the tree's drawing order and out of the masks above it. A higher order is drawn, and hit,
/// in front. While the canvas is disabled its subtree is neither drawn nor hit, but goes on running.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
