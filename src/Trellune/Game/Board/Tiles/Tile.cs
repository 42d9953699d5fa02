using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>
/// What every tile does: wait on the board, be judged by the distance of its reference point (its pivot) from the
/// judgement line, be missed when that point reaches the bottom, and go back to its pool. The pool bears the name of
/// the tile's class.
/// </summary>
public abstract partial class Tile : Component, IPointerDown
{
    private const float FadeSeconds = 0.3f;
    private const float FailureVolume = 1.5f;

    /// <summary>Milliseconds on, off and on again.</summary>
    private static readonly int[] MissVibration = [80, 60, 160];

    /// <summary>The mark on the reference point.</summary>
    public required Image deco;

    public required CanvasGroup selfCanvasGroup;
    public ParticleEmitter? climaxParticleSystem;

    /// <summary>Hit, or passed; either way it no longer waits for a tap.</summary>
    public bool clicked;

    public bool is_miss_tile;

    /// <summary>Belongs to a climax.</summary>
    public bool highlighteffect;

    /// <summary>Its place on the board.</summary>
    public Vector2 pos;

    /// <summary>Seconds into the music at which its note sounds.</summary>
    public float startTime;

    /// <summary>The reference point's height above the bottom of the screen, as last drawn.</summary>
    public float calculatePos;

    public ParticleEmitter? clickEffect;

    /// <summary>Wears the climax look.</summary>
    public bool climaxChanged;

    /// <summary>The address and pool of <see cref="clickEffect"/>.</summary>
    public string saveName = "";

    /// <summary>The fade after the hit.</summary>
    public Tween? tw;

    public Node rt => Node;

    /// <summary>Canvas units still to go to the judgement line; negative past it.</summary>
    public float DistanceToLine => calculatePos - Game.decisionLineHeight;

    protected static GameManager Game => GameManager.Instance;
    protected static SliderManager Sliders => SliderManager.Instance;
    protected static MainGameView View => MainGameView.Instance;

    /// <summary>What the tutorial's hand plays over it.</summary>
    protected abstract string LeadAnimation { get; }

    /// <summary>Prepares a new or pooled tile for a chart entry's <paramref name="time"/>.</summary>
    public virtual void InitSlider(float time, Vector2 pos)
    {
        clicked = is_miss_tile = pvpPress = false;
        startTime = Rhythm.ToSeconds(time - Rhythm.Lead);
        rt.Position = this.pos = pos;
        calculatePos = pos.Y + View.top.Y;
        selfCanvasGroup.SetVisible(true);
        if (Sliders.inClimax != climaxChanged)
            DoClimaxChange(Sliders.inClimax, setSkin: false, skinName: "");
        else if (climaxChanged)
            climaxParticleSystem?.Play();
    }

    /// <summary>The point of the tile's centre line at a height, both in world space.</summary>
    public virtual Vector2 CenterAt(float worldY) => rt.WorldPosition with { Y = worldY };

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (clicked || Sliders.missStatus == MissStatus.Stopped)
            return;
        if (!Game.pvpMode && Sliders.missStatus == MissStatus.AwaitingTap && is_miss_tile)
            ResumePlay();
        if (Sliders.IsStopped)
            return;

        clicked = true;
        Haptics.Tap();
        View.ClickEffect(pos.X, rt.WorldPosition.Y);
        // The board's look changes with the first hit in a climax, or after one.
        if (highlighteffect != Sliders.inClimax)
            View.SetClimax(highlighteffect, init: false);
        OnHit(eventData, isPerfect: MathF.Abs(DistanceToLine) <= Game.sliderWidth);
        View.ClickEffect(Sliders.inClimax, playClimaxEffectParticle: true);
    }

    /// <summary>Called every frame with the board's y.</summary>
    public virtual void CheckStatus(float posy)
    {
        calculatePos = pos.Y + posy;
        if (calculatePos <= 0 && !clicked)
            ReachBottom();
        if (Game.pvpMode)
            CheckOpponentsTurn();
        if (clicked && calculatePos <= -rt.Height)
        {
            DoRecycle();
            // Tiles leave through a removal list because the live list is being walked.
            ListForRemoval();
        }
    }

    public void Miss()
    {
        is_miss_tile = true;
        Haptics.Play(MissVibration);
        View.pointCount.EffectChange(PointCount.Miss);
        if (Game.pvpMode)
        {
            MissInRace();
            return;
        }

        View.LoseLife();
        if (Sliders.life > 0)
            return;

        StopOnMiss();
        SoundManager.Instance.PlayOneShot(EnumSoundName.失败红色琴键, FailureVolume);
    }

    /// <summary>Brings the tile back to the judgement line and has the tutorial's hand point at it.</summary>
    public void NewPlayerTeaching()
    {
        Sliders.stopByNewPlayer = is_miss_tile = true;
        View.Miss(-pos.Y, () => NewPlayerLeading.Instance?.SetLead(CenterAt(rt.WorldPosition.Y), LeadAnimation));
    }

    public virtual void DoRecycle()
    {
        clicked = false;
        tw?.Kill();
        selfCanvasGroup.SetVisible(false);
        ReturnClickEffect();
        climaxParticleSystem?.Stop();
        climaxParticleSystem?.Clear();
        ObjectPool.Instance.PutInPool(Node, GetType().Name);
    }

    protected abstract void OnHit(PointerEvent pointer, bool isPerfect);

    protected abstract void ListForRemoval();

    protected void PlayClickEffect(bool hold, Vector2 worldPosition)
    {
        saveName = View.HitEffectName(highlighteffect, hold);
        var effect = ObjectPool.Instance.GetInPool(saveName) ?? View.BuildHitEffect(saveName, hold);
        effect.Active = true;
        effect.MoveToFront();
        effect.WorldPosition = worldPosition;
        clickEffect = effect.Require<ParticleEmitter>();
        clickEffect.Play();
    }

    protected void ReturnClickEffect()
    {
        if (clickEffect is null)
            return;
        clickEffect.Stop();
        clickEffect.Node.Active = false;
        ObjectPool.Instance.PutInPool(clickEffect.Node, saveName);
        clickEffect = null;
    }

    protected void FadeOut()
    {
        // A tile is used again and again, and so is its fade.
        if (tw is null)
            tw = selfCanvasGroup.FadeTo(0, FadeSeconds);
        else
            tw.Restart();
        selfCanvasGroup.SetInput(false);
    }

    private void ReachBottom()
    {
        var isNewPlayer = Game.configCenter.IsNewPlayer && !Game.pvpMode;
        // A stopped board is on its way back up, and brings the tile with it to be played.
        if (Sliders.IsStopped && (is_miss_tile || !isNewPlayer))
            return;

        if (isNewPlayer)
            NewPlayerTeaching();
        else if (Sliders.missStatus == MissStatus.Grace || is_miss_tile)
            clicked = true;
        else
            Miss();
    }

    private void StopOnMiss()
    {
        View.Miss(-pos.Y, action: null);
        View.missPanel.DoAfterMiss(new Vector2(pos.X, Game.decisionLineHeight));
    }

    private void ResumePlay()
    {
        if (Game.configCenter.IsNewPlayer)
        {
            Sliders.missStatus = MissStatus.Playing;
            NewPlayerLeading.Instance?.StopLead();
        }
        else
            View.PlayCountDown();
        // A note before the music's start must not be taken for the start of the song.
        View.OnPlaying(Math.Max(startTime, MathF.BitIncrement(SliderManager.FromStart)));
    }
}
