namespace Trellune.Engine;

/// <summary>Tells the layout group above how to treat this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The group leaves the node alone, as it should a background or a badge.</summary>
    public bool Ignored { get; set; }

    /// <summary>Above 0, a row or column sizes the node to its share, by this weight, of the room the others leave.</summary>
    public float Flex { get; set; }
}
