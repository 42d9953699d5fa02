using Trellune.Foundation;

namespace Trellune.Game;

// Here `time` is a chart entry's in milliseconds, `timeuse` a hold's length in seconds, and `pos` a lane's position.
public sealed partial class SliderManager
{
    /// <summary>In tile heights; a hold that is no longer than this is played as a tap.</summary>
    private const float ShortestHold = 1.5f;

    /// <summary>Tiles that are no further apart than this many canvas units stand side by side.</summary>
    private const float SameRow = 0.01f;

    /// <summary>Makes the next entry's tiles when they are about to scroll in. One entry a step keeps steps short.</summary>
    public void CheckCreate(float topY)
    {
        if (!startPlay || rhythms is not { Count: > 0 } || SoundManager.Instance._audioSource.Clip is null)
            return;
        if (nextSliderPosY + topY <= Game.ScreenHeight + Game.sliderHeight)
            CreateSliders(rhythms);
    }

    /// <summary>Consumes the head of the queue.</summary>
    public void CreateSliders(List<Rhythm> rhythms)
    {
        var head = rhythms[0];
        rhythms.RemoveAt(0);
        switch (head.pressKey)
        {
            case PressKeys.Tap or PressKeys.TapInHold:
                AddNotes(head.time, timeuse: 0, isDouble: false);
                break;
            case PressKeys.Pair or PressKeys.AccentPair:
                AddNotes(head.time, timeuse: 0, isDouble: true);
                break;
            case PressKeys.HoldStart:
                AddNotes(head.time, TakeHoldLength(rhythms, head, PressKeys.HoldEnd), isDouble: false);
                break;
            case PressKeys.DoubleHoldStart:
                AddNotes(head.time, TakeHoldLength(rhythms, head, PressKeys.DoubleHoldEnd), isDouble: true);
                break;
            case PressKeys.ClimaxStart or PressKeys.ClimaxEnd:
                if_high = head.pressKey == PressKeys.ClimaxStart;
                break;
        }
        nextSliderPosY = rhythms.Count > 0 ? BoardY(rhythms[0].time) : NothingQueued;
    }

    public LightSlider? CreateLight(float time, Vector2 pos)
    {
        if (!TryClaimRow(time))
            return null;
        var tile = TakeTile<LightSlider>(lightTemplate);
        tile.InitSlider(time, pos with { Y = lastPos });
        return tile;
    }

    public LongSlider? CreateLong(float time, float timeuse, Vector2 pos)
    {
        var tile = TakeHold<LongSlider>(longTemplate, time, timeuse);
        tile?.InitSlider(time, pos with { Y = lastPos });
        return tile;
    }

    public void CreateSpecialLong(float time, float timeuse, Vector2 pos)
    {
        if (TakeHold<SpecialLongSlider>(specialLongTemplate, time, timeuse) is not { } tile)
            return;
        tile.InitSlider(time, pos with { Y = lastPos }, tile.rectHeight);
        View.SpecialLongSliders.Add(tile);
    }

    /// <summary>Two zig-zags side by side, each in its own half of the board.</summary>
    public void CreateDoubleLong(float time, float timeuse)
    {
        if (TakeHold<SpecialLongSlider>(specialLongTemplate, time, timeuse) is not { } tile)
            return;
        var (left, right, leftSide) = (NextLane(isDouble: true), NextLane(), NextLane(isDouble: true));
        tile.InitSlider(time, left with { Y = lastPos }, tile.rectHeight, leftSide);
        View.SpecialLongSliders.Add(tile);
        CreateSpecialLong(time, timeuse, right);
    }

    /// <summary>Fills empty pools with a tile in each look, so that nothing is loaded for the first time during play.</summary>
    public void StockTiles()
    {
        Stock<LightSlider>(lightTemplate);
        Stock<LongSlider>(longTemplate);
        if (useSpecialLong)
            Stock<SpecialLongSlider>(specialLongTemplate);
    }

    private static Vector2 NextLane(bool isDouble = false) => View.CalculatePos(isDouble, dontSave: false);

    /// <summary>Takes a hold's end out of the queue. Without one, the hold lasts until the next entry.</summary>
    private static float TakeHoldLength(List<Rhythm> queue, Rhythm start, string endKey)
    {
        var end = queue.Find(entry => entry.pressKey == endKey);
        if (end is not null)
            queue.Remove(end);
        return Rhythm.ToSeconds((end ?? queue.FirstOrDefault() ?? start).time - start.time);
    }

    /// <summary>Adds one or two tiles of the kind that their length calls for.</summary>
    private void AddNotes(float time, float timeuse, bool isDouble)
    {
        var isZigZag = useSpecialLong && Game.minSpecialSliderHeight < timeuse * min_speed - 2 * Game.sliderHeight;
        if (isZigZag && isDouble)
            CreateDoubleLong(time, timeuse);
        else if (isZigZag)
            CreateSpecialLong(time, timeuse, NextLane());
        else
        {
            if (isDouble)
                AddStraight(time, timeuse, NextLane(isDouble: true));
            AddStraight(time, timeuse, NextLane());
        }
    }

    private void AddStraight(float time, float timeuse, Vector2 lane)
    {
        if (IsLongEnoughToHold(timeuse))
        {
            if (CreateLong(time, timeuse, lane) is { } hold)
                View.LongSliders.Add(hold);
        }
        else if (CreateLight(time, lane) is { } tap)
            View.LightSliders.Add(tap);
    }

    private bool IsLongEnoughToHold(float timeuse) => timeuse * min_speed > ShortestHold * Game.sliderHeight;

    /// <summary>Refuses a tile that would reach into the one before it from below.</summary>
    private bool TryClaimRow(float time)
    {
        var y = BoardY(time);
        if (lastPos - y > SameRow && lastPos - y < Game.sliderHeight)
            return false;
        lastPos = y;
        return true;
    }

    private T? TakeHold<T>(Template template, float time, float timeuse)
        where T : HoldTile
    {
        if (!IsLongEnoughToHold(timeuse) || !TryClaimRow(time))
            return null;
        var tile = TakeTile<T>(template);
        tile.rt.Height = tile.rectHeight = timeuse * min_speed;
        tile.longtimeuse = timeuse;
        // Judged as far above its lower edge as a tap is.
        GameManager.SetPivot(tile.rt, Game.sliderWidth / tile.rectHeight);
        return tile;
    }

    private T TakeTile<T>(Template template)
        where T : Tile
    {
        var tile = ObjectPool.Instance.GetInPool<T>(typeof(T).Name) ?? BuildTile<T>(template);
        tile.highlighteffect = if_high;
        return tile;
    }

    private void Stock<T>(Template template)
        where T : Tile
    {
        if (ObjectPool.Instance.HasInPool(typeof(T).Name))
            return;
        foreach (var climax in new[] { false, true })
        {
            var tile = BuildTile<T>(template);
            tile.DoClimaxChange(climax, setSkin: false, skin);
            tile.DoRecycle();
        }
    }

    private T BuildTile<T>(Template template)
        where T : Tile
    {
        var tile = template.Instantiate(View.top).Require<T>();
        tile.climaxParticleSystem = effect?.Instantiate(tile.Node).Require<ParticleEmitter>();
        tile.Wear(skin);
        return tile;
    }
}
