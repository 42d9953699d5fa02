/*
 * Copies a node's position, replaces one coordinate and assigns the whole vector back, so the
 * other coordinate keeps the value just read.
 */
namespace Trellune.Foundation;

/// <summary>Sets one coordinate of a node's local or world position.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this Node node, float x) =>
        node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) =>
        node.LocalPosition = node.LocalPosition with { Y = y };

    /// <summary>
    /// Here x is a world coordinate, so under a displaced parent the local X generally ends up
    /// different.
    /// </summary>
    public static void SetPositionX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetPositionY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };
}
