namespace Trellune.Engine;

/// <summary>
/// Lifts a subtree out of the tree's drawing order and out of the masks above it. A higher order is drawn, and hit,
/// in front. While the canvas is disabled its subtree is neither drawn nor hit, but goes on running.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Off, the subtree stays at its place in the tree and <see cref="SortingOrder"/> is not used.</summary>
    public bool OverrideSorting { get; set; } = true;
}
