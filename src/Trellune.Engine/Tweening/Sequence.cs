namespace Trellune.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. However long a frame is, they take effect in time order.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, double End, Tween Tween)> items = [];
    private double lastAppended;
    private double cursor;

    internal Sequence(object? target)
        : base(target, Ease.Linear) { }

    /// <summary>Without a target of its own, a sequence ends when the targets of all its tweens are gone.</summary>
    internal override bool HasLostTarget
    {
        get
        {
            if (Target is not null)
                return base.HasLostTarget;
            var lostAny = false;
            foreach (var (_, _, tween) in items)
            {
                if (tween.HasLostTarget)
                    lostAny = true;
                else if (tween.Target is not null)
                    return false;
            }
            return lostAny;
        }
    }

    /// <summary>Plays a tween after all that is there so far.</summary>
    public Sequence Append(Tween tween) => Place(lastAppended = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Place(lastAppended, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppended = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    public Sequence InsertCallback(float atSeconds, Action callback) => Insert(atSeconds, After(0, callback));

    private protected override void Rewind() => MoveBack(0);

    private protected override void OnReset()
    {
        cursor = 0;
        foreach (var (_, _, tween) in items)
            tween.Reset();
    }

    private protected override void Show(double share)
    {
        var time = (Ease == Ease.Linear ? share : Math.Clamp(Ease.At((float)share), 0, 1)) * Duration;
        if (time < cursor)
        {
            MoveBack(time);
            return;
        }

        // Halting at every start and end lets each tween begin from what the ones before it left.
        do
        {
            cursor = Math.Min(time, NextBoundary());
            for (var i = 0; i < items.Count && IsActive; i++)
                items[i].Tween.PlayTo(cursor - items[i].Start);
        } while (cursor < time && IsActive);
    }

    private Sequence Place(double start, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("An endless tween can't be part of a sequence.", nameof(tween));
        tween.InSequence = true;
        var end = start + tween.EndTime;
        // After the last item that starts no later; a loop, as a predicate would capture the start.
        var at = items.Count;
        while (at > 0 && items[at - 1].Start > start + Tolerance)
            at--;
        items.Insert(at, (start, end, tween));
        Duration = Math.Max(Duration, end);
        return this;
    }

    private double NextBoundary()
    {
        var next = double.PositiveInfinity;
        foreach (var (start, end, tween) in items)
        {
            var begin = start + tween.Delay;
            if (end > cursor)
                next = Math.Min(next, begin > cursor ? begin : end);
        }
        return next;
    }

    private void MoveBack(double time)
    {
        cursor = time;
        for (var i = items.Count - 1; i >= 0; i--)
            items[i].Tween.RewindTo(time - items[i].Start - (time == 0 ? Tolerance : 0));
    }
}
