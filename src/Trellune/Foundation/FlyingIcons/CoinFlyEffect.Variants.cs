namespace Trellune.Foundation;

// Silent flights that need no burst before them. Their points and areas are in the effect's own space.
public sealed partial class CoinFlyEffect
{
    private const float QuickFlightSeconds = 0.3f;
    private const float AppearScale = 0.3f;
    private const float AppearTintSeconds = 0.15f;
    private const float AppearGrowSeconds = 0.2f;

    /// <summary>How far to the side a flight from an area may swing.</summary>
    private const int Swing = 125;

    private static readonly Ease[] EaseList = [Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutSine];

    // The broken line: the reach of its first leg, then each leg's seconds between icons and seconds of moving.
    public int brokenRandomValue = 15;
    public float brokenDelay1 = 0.025f;
    public float brokenTime1 = 0.1f;
    public float brokenDelay2 = 0.055f;
    public float brokenTime2 = 0.2f;

    /// <summary>The icons stream from a point along one curve.</summary>
    public void Show(
        Vector2 pos,
        Node? target,
        int count,
        Action? onFirstComplete = null,
        Action<int>? onEachComplete = null,
        Action? onLastComplete = null
    )
    {
        var (start, end) = (Node.ToWorld(pos), (target ?? TargetPos).WorldPosition);
        var bend = new Vector2(Dice.Range(-1, 1), Dice.Range(WholeSteps(start.Y), WholeSteps(end.Y))) * BendStep;
        var curve = GetBeizerList(start, bend with { X = start.X + bend.X }, end, CurveSegments);
        FlyEach(
            new Arrivals(count, onFirstComplete, onEachComplete, onLastComplete),
            () => pos,
            (coin, i) => QuickFlight(coin.Node, curve, i)
        );
    }

    /// <summary>The icons hop a little way from a point, and then go straight to the target.</summary>
    public void ShowBrokenLine(
        Vector2 pos,
        Node? target,
        int count,
        Action? onFirstComplete = null,
        Action<int>? onEachComplete = null,
        Action? onLastComplete = null
    )
    {
        var end = (target ?? TargetPos).WorldPosition;
        FlyEach(new Arrivals(count, onFirstComplete, onEachComplete, onLastComplete), () => pos, HopThenGo);

        Tween HopThenGo(Image coin, int i)
        {
            var hop = coin.Node.MoveLocalTo(pos + new Vector2(Reach(), Reach()), brokenTime1);
            var go = coin.Node.MoveWorldTo(end, brokenTime2);
            return Tween
                .Sequence(coin.Node)
                .Append(Varied(hop).WithDelay(brokenDelay1 * i))
                .Append(Varied(go).WithDelay(brokenDelay2 * i + brokenDelay1 * (count - 2)));
        }

        float Reach() => Dice.Range(-brokenRandomValue, brokenRandomValue);
    }

    /// <summary>The icons appear all over an area, and fly to <see cref="TargetPos"/> whatever the target.</summary>
    public void Show(
        Rect area,
        Node? target,
        int count,
        Action? onFirstComplete = null,
        Action<int>? onEachComplete = null,
        Action? onLastComplete = null
    ) =>
        FlyEach(
            new Arrivals(count, onFirstComplete, onEachComplete, onLastComplete),
            () => StaticUtlis.GetRandomPos(area),
            AppearThenFly
        );

    private static Tween Varied(Tween move) => move.WithEase(Dice.Pick(EaseList));

    private static Tween QuickFlight(Node icon, Vector2[] path, int index) =>
        Varied(icon.FollowWorldPath(path, QuickFlightSeconds, PathShape.CatmullRom))
            .WithDelay(index * SecondsBetweenIcons);

    private Tween AppearThenFly(Image coin, int index)
    {
        var (icon, (color, scale)) = (coin.Node, templateLook);
        var (start, end) = (icon.WorldPosition, TargetPos.WorldPosition);
        var middle = new Vector2(
            Dice.Range((int)Math.Min(start.X, end.X) - Swing, (int)Math.Max(start.X, end.X) + Swing),
            Dice.Range(start.Y, end.Y)
        );
        return Tween
            .Sequence(icon)
            .AppendInterval(index * SecondsBetweenIcons)
            .Append(coin.TintTo(color, AppearTintSeconds).From(color.WithAlpha(0)))
            .Join(icon.ScaleTo(scale, AppearGrowSeconds).From(AppearScale * scale).WithEase(Ease.OutBack))
            .Append(QuickFlight(icon, [start, middle, end], index));
    }

    private void FlyEach(Arrivals arrivals, Func<Vector2> place, Func<Image, int, Tween> fly)
    {
        foreach (var i in Enumerable.Range(0, Math.Max(0, arrivals.Count)))
        {
            var coin = GetCoin(place(), setLocal: true);
            fly(coin, i).OnComplete(() => Land(coin, i, arrivals));
        }
    }
}
