namespace Trellune.Engine;

/// <summary>Clips the drawing and the hits of a node's children to the node's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Canvas units; half the side or more gives a pill or a circle.</summary>
    public float CornerRadius { get; set; }
}
