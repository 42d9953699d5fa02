namespace Trellune.Foundation;

/// <summary>
/// Shows a reward being collected: icons burst out (<c>ShowStepOne</c>) and then fly to a counter one after another
/// (<see cref="ShowStepTwo"/>, called when the burst has ended).
/// </summary>
public sealed partial class CoinFlyEffect : Component
{
    /// <summary>The flights bend in whole steps of this many canvas units: a tenth of the screen's height.</summary>
    private const float BendStep = 192;

    private const int PointScatter = 250;
    private const float NodeScatter = 0.2f * BendStep;
    private const float BurstSeconds = 0.2f;
    private const float BurstScale = 2;
    private const float FlightSeconds = 0.5f;
    private const float SecondsBetweenIcons = 0.1f;
    private const int CurveSegments = 5;
    private const float ArrivalVolume = 0.7f;

    /// <summary>Where the icons go when the caller names no target.</summary>
    public required Node TargetPos;

    /// <summary>Points along a quadratic Bézier curve, from the first after its start to its end.</summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum) =>
        [
            .. Enumerable
                .Range(1, Math.Max(0, segmentNum))
                .Select(i => CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint)),
        ];

    /// <summary>A wide burst from a point in the effect's own space.</summary>
    public CoinFlyEffectInfo[] ShowStepOne(Vector2 initpos, int count, Action? onLastComplete = null)
    {
        return Burst(initpos, setLocal: true, count, () => new Vector2(Offset(), Offset()), onLastComplete);

        static float Offset() => Dice.Range(-PointScatter, PointScatter);
    }

    /// <summary>A tight burst on a node.</summary>
    public CoinFlyEffectInfo[] ShowStepOne(Node? target, int count, Action? onLastComplete = null)
    {
        var origin = (target ?? TargetPos).WorldPosition;
        return Burst(origin, setLocal: false, count, () => new Vector2(Offset(), Offset()), onLastComplete);

        static float Offset() => Dice.Range(-NodeScatter, NodeScatter);
    }

    /// <summary>Flies the icons of a burst to a target. They arrive in order, each with a chink.</summary>
    /// <param name="onEachComplete">Is given the icon's index.</param>
    /// <param name="onDelayComplete">Is never called.</param>
    public void ShowStepTwo(
        CoinFlyEffectInfo[] infos,
        Node? target = null,
        Action? onFirstComplete = null,
        Action<int>? onEachComplete = null,
        Action? onLastComplete = null,
        Action? onDelayComplete = null,
        float delayTime = 0
    )
    {
        if (infos.Length == 0)
            return;
        var arrivals = new Arrivals(infos.Length, onFirstComplete, onEachComplete, onLastComplete);
        var end = (target ?? TargetPos).WorldPosition;
        var controlHeight = WholeSteps(end.Y + infos[0].originalPos.Y) / 3f * BendStep;

        foreach (var (i, info) in infos.Index())
        {
            var icon = info.coin.Node;
            var start = icon.WorldPosition;
            var control = new Vector2(start.X + Dice.Range(-2, 2) * BendStep, controlHeight);
            var curve = GetBeizerList(start, control, end, CurveSegments);
            var lag = i * SecondsBetweenIcons;
            Tween
                .Sequence(icon)
                .Append(
                    icon.FollowWorldPath(curve, FlightSeconds + lag, PathShape.CatmullRom).WithEase(Ease.InOutCubic)
                )
                .Insert(lag, icon.ScaleTo(1, FlightSeconds))
                .WithDelay(delayTime)
                .OnComplete(() =>
                {
                    SoundManager.Instance.PlayOneShot(EnumSoundName.金币收集, ArrivalVolume);
                    Land(info.coin, i, arrivals);
                });
        }
    }

    private static Vector2 CalculateCubicBezierPoint(float t, Vector2 start, Vector2 control, Vector2 end) =>
        (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;

    private static int WholeSteps(float canvasUnits) => (int)(canvasUnits / BendStep);

    private CoinFlyEffectInfo[] Burst(Vector2 origin, bool setLocal, int count, Func<Vector2> scatter, Action? onLast)
    {
        var infos = new CoinFlyEffectInfo[Math.Max(0, count)];
        for (var i = 0; i < count; i++)
        {
            Vector2[] line = [origin, origin + scatter()];
            var coin = GetCoin(origin, setLocal);
            var icon = coin.Node;
            icon.ScaleTo(BurstScale, BurstSeconds).From(Vector2.Zero);
            var move = setLocal ? icon.FollowLocalPath(line, BurstSeconds) : icon.FollowWorldPath(line, BurstSeconds);
            if (i == count - 1)
                move.OnComplete(onLast);
            infos[i] = new CoinFlyEffectInfo(origin, coin, line, i);
        }
        return infos;
    }

    private void Land(Image coin, int index, Arrivals arrivals)
    {
        Recycle(coin);
        if (index == 0)
            arrivals.OnFirst?.Invoke();
        arrivals.OnEach?.Invoke(index);
        if (index == arrivals.Count - 1)
            arrivals.OnLast?.Invoke();
    }

    private sealed record Arrivals(int Count, Action? OnFirst, Action<int>? OnEach, Action? OnLast);
}
