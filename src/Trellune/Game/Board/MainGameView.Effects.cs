namespace Trellune.Game;

// What the board shows for a hit, a lost life and a climax. Times are seconds.
public sealed partial class MainGameView
{
    private const float QuickFade = 0.2f;
    private const float LineFlashAlpha = 0.7f;
    private const float LineFlashFade = 0.25f;
    private const float WaveFadeOut = 0.3f;
    private const float LifePulseScale = 2;

    /// <summary>The height of the sweep's bright front, in canvas units.</summary>
    private const float SweepFront = 460;

    private const float SweepRise = 0.8f;
    private const float BackgroundChangesAt = 0.3f;

    private static readonly Color LostLife = Color.Black.WithAlpha(0.3f);
    private static readonly Color RichClimaxTint = new(0.78f, 0.529f, 0.949f);

    /// <summary>The judgement line's flash.</summary>
    public required Image clickLine;

    /// <summary>The light that sweeps over the screen when a climax starts or ends.</summary>
    public required CanvasGroup climaxImg;

    /// <summary>Shown, and tinted for the skin, during a climax.</summary>
    public required Image[] climaxSpecialImg;

    public required List<Image> lifes;

    /// <summary>The pulse over a life that is lost.</summary>
    public required Image LifeAnim;

    public Sequence? climaxSequence;
    public Sequence? clickSequence;
    public Sequence? lifesq;

    // A hit flashes these, so each is made once and restarted.
    private Sequence? lineFlash;
    private Sequence? climaxLineFlash;
    private Tween?[]? laneFlashes;

    public Node climaxImgRt => climaxImg.Node;

    public void LoseLife()
    {
        var icon = lifes[--Sliders.life];
        icon.Color = LostLife;
        lifesq?.Kill();
        (LifeAnim.Color, LifeAnim.Node.Scale) = (Color.White, Vector2.One);
        LifeAnim.Node.WorldPosition = icon.Node.WorldPosition;
        lifesq = Tween
            .Sequence()
            .Append(LifeAnim.Node.ScaleTo(LifePulseScale, QuickFade))
            .Join(LifeAnim.FadeTo(0, QuickFade));
    }

    public void ShowLives(Color color) => lifes.ForEach(icon => icon.Color = color);

    /// <summary>Flashes the lane at <paramref name="x"/> around the world height <paramref name="y"/>.</summary>
    public void ClickEffect(float x, float y)
    {
        if (LaneAt(x) is not (>= 0 and var lane))
            return;
        var flash = PressImages[lane];
        flash.Node.WorldPosition = flash.Node.WorldPosition with { Y = y };
        laneFlashes ??= new Tween[PressImages.Count];
        flash.KillTweens();
        if (laneFlashes[lane] is { } made)
            made.Restart();
        else
            laneFlashes[lane] = flash.FadeTo(1, QuickFade).From(0).WithLoops(2, LoopMode.Yoyo);
    }

    /// <summary>Flashes the judgement line, and in a climax the wave along it.</summary>
    public void ClickEffect(bool climax, bool playClimaxEffectParticle)
    {
        clickSequence?.Kill();
        ref var flash = ref climax ? ref climaxLineFlash : ref lineFlash;
        if (flash is null)
        {
            flash = Tween
                .Sequence()
                .Append(clickLine.FadeTo(LineFlashAlpha, LineFlashFade))
                .Append(clickLine.FadeTo(0, LineFlashFade));
            if (climax)
                flash
                    .Insert(0, audioVisualizationCg.FadeTo(1, QuickFade))
                    .Insert(QuickFade, audioVisualizationCg.FadeTo(0, WaveFadeOut));
        }
        else
            flash.Restart();
        clickSequence = flash;
        decisionLineParticle.Play();
        if (!climax)
            return;

        audioVisualization.GetNow();
        if (playClimaxEffectParticle)
            climaxEffect.Play();
    }

    /// <param name="init">Leaves the climax at once instead of with the sweep.</param>
    public void SetClimax(bool active, bool init)
    {
        Sliders.inClimax = active;
        climaxSequence?.Kill(complete: true);
        if (active)
            climaxSequence = EnterClimax();
        else
        {
            // A flash that is under way would bring the wave back.
            clickSequence?.Kill(complete: true);
            audioVisualizationCg.Alpha = climaxEffectCg.Alpha = 0;
            if (init)
                ShowCalm();
            else
                climaxSequence = LeaveClimax();
        }
        for (var i = 0; i < TileCount; i++)
            TileAt(i).DoClimaxChange(active, setSkin: false, skinName: "");
    }

    private Sequence EnterClimax()
    {
        var tint = PlayerCenter.Instance.SkinLevel < SkinLevel.A ? Color.White : RichClimaxTint;
        foreach (var image in climaxSpecialImg)
            (image.Color, image.Enabled) = (tint, true);
        (climaxImg.Alpha, climaxImgRt.Y) = (1, -SweepFront);
        climaxAnim.Play();
        return Tween
            .Sequence()
            .Append(climaxImgRt.MoveYTo(0, QuickFade))
            .Append(ResizeSweep(Game.ScreenHeight + SweepFront))
            .Insert(SweepRise, climaxImg.FadeTo(0, QuickFade))
            .Insert(BackgroundChangesAt, climaxEffectCg.FadeTo(1, QuickFade))
            .Insert(BackgroundChangesAt, climaxCanvasGroup.FadeTo(1, QuickFade).OnStart(ShowBackground));

        void ShowBackground()
        {
            bgParticle.Stop();
            climaxCanvasGroup.Node.Active = true;
        }
    }

    private Sequence LeaveClimax()
    {
        climaxImgRt.Y = 0;
        return Tween
            .Sequence()
            .Append(ResizeSweep(SweepFront))
            .Join(climaxImg.FadeTo(1, QuickFade))
            .Append(climaxImgRt.MoveYTo(-SweepFront, QuickFade))
            .Insert(BackgroundChangesAt, climaxCanvasGroup.FadeTo(0, QuickFade).OnComplete(HideBackground));

        void HideBackground()
        {
            HideClimaxBackground();
            bgParticle.Play();
        }
    }

    private void ShowCalm()
    {
        (climaxImgRt.Y, climaxImgRt.Height) = (-SweepFront, SweepFront);
        climaxImg.Alpha = climaxCanvasGroup.Alpha = 0;
        HideClimaxBackground();
    }

    private void HideClimaxBackground()
    {
        climaxCanvasGroup.Node.Active = false;
        foreach (var image in climaxSpecialImg)
            image.Enabled = false;
    }

    private Tween ResizeSweep(float height) =>
        climaxImgRt.ResizeTo(climaxImgRt.SizeDelta with { Y = height }, SweepRise);
}
