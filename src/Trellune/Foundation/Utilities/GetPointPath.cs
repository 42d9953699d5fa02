namespace Trellune.Foundation;

/// <summary>Points along a quadratic Bézier curve.</summary>
public sealed class GetPointPath : PersistentSingleton<GetPointPath>
{
    public int segmentNum = 10;

    public readonly Dictionary<string, Vector2[]> paths = [];

    /// <summary>Nothing needs preparing; calling this only brings the instance into being.</summary>
    public void Init() { }

    /// <summary>The end of each segment: the start point is left out and the end point comes last.</summary>
    public Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint) =>
        CoinFlyEffect.GetBeizerList(startPoint, controlPoint, endPoint, segmentNum);
}
