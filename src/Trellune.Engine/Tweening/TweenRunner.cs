/*
 * Holds a world's tweens and, once a frame, adds the frame's time to them and then plays them.
 * They are dropped from the list only at the end of Advance, so callbacks may add or kill some
 * during the loops without shifting an index.
 */
namespace Trellune.Engine;

/// <summary>Advances a world's tweens once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly List<(double Overrun, Tween Tween)> ending = [];

    public void Add(Tween tween)
    {
        tween.IsQueued = true;
        tweens.Add(tween);
    }

    public void Advance(FrameClock clock)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.InSequence || tween.FrameMade == clock.Frame)
                continue;
            tween.Elapsed += tween.IgnoresTimeScale ? clock.UnscaledDelta : clock.Delta;
            // The delay is checked first, since EndTime may read the start value to work out the
            // duration.
            if (tween.Elapsed >= tween.Delay && tween.Elapsed - tween.EndTime is >= 0 and var overrun)
                QueueEnding(tween, overrun);
        }

        // Those that end within this frame go first, in the order of their ends.
        foreach (var (_, tween) in ending)
            Play(tween);
        ending.Clear();
        // Tweens that ended above come up again without effect, as PlayTo returns at once for
        // them.
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (!tweens[i].InSequence && tweens[i].FrameMade != clock.Frame)
                Play(tweens[i]);

        // Also clears IsQueued, which tells Restart to add the tween again.
        tweens.RemoveAll(static tween => !(tween.IsQueued = tween.IsActive && !tween.InSequence));
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (tweens[i].Target == target && !tweens[i].InSequence)
                tweens[i].Kill(complete);
    }

    private static void Play(Tween tween)
    {
        try
        {
            tween.PlayTo(tween.Elapsed);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }

    private void QueueEnding(Tween tween, double overrun)
    {
        var place = ending.Count;
        // A larger overrun means an earlier end: with 0.010 and 0.004 queued, 0.007 goes between
        // them. Equal ones keep the list's order.
        while (place > 0 && ending[place - 1].Overrun < overrun)
            place--;
        ending.Insert(place, (overrun, tween));
    }
}
