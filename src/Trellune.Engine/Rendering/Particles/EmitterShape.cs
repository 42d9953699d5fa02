namespace Trellune.Engine;

/// <summary>Where in its node's rectangle an emitter's particles are born.</summary>
public enum EmitterShape
{
    /// <summary>At the pivot.</summary>
    Point,

    /// <summary>Anywhere in the rectangle; give it no height for a line.</summary>
    Box,

    /// <summary>Within the rectangle's ellipse, on the side that they fly to.</summary>
    Disc,

    /// <summary>On the rim of the rectangle's ellipse, on the side that they fly to.</summary>
    Ring,
}
