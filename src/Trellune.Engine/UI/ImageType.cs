namespace Trellune.Engine;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's border keeps its size and its middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the image shows.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>Origin 0 is the left edge, 1 the right.</summary>
    Horizontal,

    /// <summary>Origin 0 is the bottom edge, 1 the top.</summary>
    Vertical,

    /// <summary>A full turn around the centre. Origins 0 to 3 are bottom, right, top and left.</summary>
    Radial,
}
