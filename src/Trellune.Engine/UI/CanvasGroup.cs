namespace Trellune.Engine;

/// <summary>Opacity and input of a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the controls below still stop pointers but don't answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, pointers pass through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group on and above a node lets its controls answer.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));

    public void SetInput(bool on) => Interactable = BlocksRaycasts = on;

    /// <summary>Opaque and taking input, or transparent and letting it through.</summary>
    public void SetVisible(bool visible)
    {
        Alpha = visible ? 1 : 0;
        SetInput(visible);
    }
}
