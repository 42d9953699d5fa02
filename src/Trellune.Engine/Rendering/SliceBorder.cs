namespace Trellune.Engine;

/// <summary>The margins of a sprite that keep their size when it is stretched, in the sprite's units.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => this == default;

    public static implicit operator SliceBorder(float all) => new(all, all, all, all);
}
