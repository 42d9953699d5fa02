namespace Trellune.Foundation;

/// <summary>Sets one coordinate of a node's anchored position.</summary>
public static class RectTransformExtension
{
    public static void SetAnchoredPositionX(this Node rect, float x) => rect.X = x;

    public static void SetAnchoredPositionY(this Node rect, float y) => rect.Y = y;
}
