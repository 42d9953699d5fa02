namespace Trellune.Game;

/// <summary>What both kinds of hold do: score the press, then a point for every tenth of a second that it lasts.</summary>
public abstract class HoldTile : Tile, IPointerUp
{
    public const int PerfectPoints = 5;
    public const int GreatPoints = 1;
    public const int TicksPerSecond = 10;
    private const int TicksPerFlash = 4;

    /// <summary>Canvas units by which a full bar overshoots, so that its rounded end leaves no corner unfilled.</summary>
    private const float FullBarOvershoot = 60;

    private const float LabelAboveBar = 80;
    private const float LabelAlpha = 0.8f;
    private const float LabelFadeSeconds = 0.1f;

    /// <summary>Takes the place of <see cref="Tile.deco"/> for a skin whose decoration is wider than the tile.</summary>
    public required Image outsideDeco;

    /// <summary>Shows <see cref="point"/> after the release.</summary>
    public required Label text;

    public bool pressed;

    /// <summary>Seconds held.</summary>
    public float timepassed;

    public float rectHeight;

    /// <summary>Made once for the tile, which is used again and again.</summary>
    private Tween? labelFade;

    /// <summary>The height of the first touch above the lower edge, where the press bar starts.</summary>
    public float addlength;

    /// <summary>Its length in seconds.</summary>
    public float longtimeuse;

    /// <summary>Earned on this hold.</summary>
    public int point;

    /// <summary>
    /// The pointers that hold it. A count would not do: a finger may lift so late that the tile has been reused.
    /// </summary>
    private readonly List<int> fingers = [];

    /// <summary>The top of the press bar, from the middle of the lower edge.</summary>
    protected Vector2 barTop;

    public int fingerCount => fingers.Count;

    protected override string LeadAnimation => NewPlayerLeading.HoldAnimation;

    /// <summary>Whether the finger has left the tile without lifting.</summary>
    protected virtual bool HasSlipped => false;

    public override void InitSlider(float time, Vector2 pos)
    {
        (pressed, addlength, timepassed, point) = (false, 0, 0, 0);
        fingers.Clear();
        text.Color = Color.White.WithAlpha(0);
        base.InitSlider(time, pos);
        SetPressHeight(0);
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (!pressed)
            base.OnPointerDown(eventData);
        else if (Sliders.missStatus != MissStatus.Stopped)
            fingers.Add(eventData.Id);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (fingers.Remove(eventData.Id) && fingerCount == 0)
            EndPress();
    }

    public bool IsHeldBy(int pointerId) => pressed && fingers.Contains(pointerId);

    public override void CheckStatus(float posy)
    {
        if (pressed && !Sliders.IsStopped)
        {
            // The bar grows at the board's speed, so its top stays under the finger.
            timepassed += Time.Delta;
            var bar = timepassed / longtimeuse * rectHeight + addlength;
            var isFull = bar >= rectHeight;
            SetPressHeight(isFull ? rectHeight + FullBarOvershoot : bar);
            if (isFull || HasSlipped)
                EndPress();
        }
        base.CheckStatus(posy);
    }

    /// <summary>Shows the press bar up to a height above the lower edge.</summary>
    public abstract void SetPressHeight(float height);

    /// <summary>Scores the ticks; the one that is under way at the release still counts.</summary>
    public IEnumerator<Wait> AddLongPoint()
    {
        // Counted from the press, so that the frame rate doesn't stretch the ticks.
        var due = Time.Now;
        for (var tick = 1; pressed; tick++)
        {
            for (due += 1.0 / TicksPerSecond; Time.Now < due; )
                yield return Wait.NextFrame;
            if (Sliders.IsStopped)
                continue;

            point++;
            View.pointCount.addLongPoint(1);
            if (tick % TicksPerFlash == 0)
                View.ClickEffect(Sliders.inClimax, playClimaxEffectParticle: false);
        }
        // That last tick has enlarged the score again, and the label doesn't include it yet.
        ShowEarnings();
    }

    public void EndPress()
    {
        if (!pressed)
            return;
        pressed = false;
        ReturnClickEffect();
        ShowEarnings();
        text.Node.Position = barTop with { Y = Math.Min(barTop.Y, rectHeight) + LabelAboveBar };
        if (labelFade is null)
            labelFade = text.FadeTo(LabelAlpha, LabelFadeSeconds).WithEase(Ease.Linear);
        else
            labelFade.Restart();
        FadeOut();
    }

    public override void DoRecycle()
    {
        pressed = false;
        StopAllRoutines();
        text.KillTweens();
        text.Alpha = 0;
        base.DoRecycle();
    }

    protected override void OnHit(PointerEvent pointer, bool isPerfect)
    {
        point = isPerfect ? PerfectPoints : GreatPoints;
        View.pointCount.addPoint(point, isPerfect ? PointCount.Perfect : PointCount.Great);

        var aboveReference = Math.Max(0, rt.ToLocal(pointer.Position).Y);
        addlength = Game.sliderWidth + aboveReference;
        PlayClickEffect(hold: true, rt.ToWorld(new Vector2(0, aboveReference)));
        (pressed, timepassed) = (true, 0);
        fingers.Add(pointer.Id);
        SetPressHeight(addlength);
        StartRoutine(AddLongPoint());
    }

    protected override void PlayForOpponents() => PVPManager.Instance.CheckAI(longtimeuse);

    protected override void ShowSprites(TileSprites sprites) => deco.Sprite = outsideDeco.Sprite = sprites.HoldDeco;

    protected override void FitDecorations()
    {
        base.FitDecorations();
        FitToSprite(outsideDeco);
    }

    private void ShowEarnings()
    {
        View.pointCount.endLongPoint();
        text.Text = $"+{point}";
    }
}
