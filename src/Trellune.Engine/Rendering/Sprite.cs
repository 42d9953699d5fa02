namespace Trellune.Engine;

/// <summary>A picture as an <see cref="Image"/> shows it: with a name and the border that slicing keeps.</summary>
public sealed class Sprite(Picture picture, SliceBorder border = default)
{
    public Picture Picture => picture;
    public string Name { get; init; } = picture.Name;
    public SliceBorder Border => border;
    public Vector2 Size => picture.Size;
    public bool IsDestroyed => picture.IsDestroyed;
}
