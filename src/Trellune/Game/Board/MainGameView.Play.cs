using Trellune.Foundation;

namespace Trellune.Game;

// Starting, stopping and ending. Board and music run side by side on one clock, so they stay in time as long as they
// are started in the same frame from the same moment of the song.
public sealed partial class MainGameView : IPauseListener
{
    /// <summary>Seconds of every count-down.</summary>
    public const float CountDownSeconds = 3;

    private const float PullBackSeconds = 0.1f;
    private const float TutorialPullBackSeconds = 0.5f;
    private const float SilenceAtEnd = 0.5f;
    private const float AccomplishedFadeSeconds = 1;

    /// <summary>The board's movement.</summary>
    public Tween? tw;

    /// <summary>Seconds into the music from which play starts or resumes.</summary>
    public float playTime;

    private Tween? accomplishedFlash;

    /// <summary>The moment of the music that is at the judgement line, in seconds; negative during the lead-in.</summary>
    public float BoardTime
    {
        get => (Game.decisionLineHeight - top.Y) / Sliders.min_speed - Sliders.LeadSeconds;
        private set => top.Y = Game.decisionLineHeight - (value + Sliders.LeadSeconds) * Sliders.min_speed;
    }

    /// <summary>Starts or resumes play. While the clip or the chart is missing it asks for that and answers false.</summary>
    /// <param name="continueTime">A tile's time in seconds, or <see cref="SliderManager.FromStart"/>.</param>
    public bool OnPlaying(float continueTime)
    {
        if (level_use_clip is null)
        {
            LoadClip().Forget();
            return false;
        }
        if (Game.musicCenter.IsUnplayable(musicId) || !Sliders.CheckCouldStart(continueTime))
            return false;

        ShowFPS.Instance.isCount = true;
        if (continueTime > SliderManager.FromStart)
        {
            BoardTime = playTime = continueTime;
            DelayPlay(continueTime, 0);
        }
        else
        {
            Report("开始", "default_level_time", level_use_clip.Length);
            DelayPlay(playTime, Sliders.audio_delay_time);
            starLine.particle.Play();
        }
        DoNormalMove();
        return true;
    }

    /// <summary>
    /// Has the music reach <paramref name="begin_time"/> in <paramref name="delayTime"/> seconds. The wait is silence
    /// before the clip's start, so it is exact to the sample, and it pauses and stops with the music.
    /// </summary>
    public void DelayPlay(float begin_time, float delayTime)
    {
        // A preview before it may have been played softly.
        Sound._audioSource.Volume = 1;
        Sound.AudioClipBenginTime(Game.pvpMode ? pvpClip : level_use_clip, begin_time - delayTime, isLoop: false);
    }

    public void DoNormalMove() => MoveBoard().OnComplete(() => StartRoutine(GameComplete()));

    public IEnumerator<Wait> GameComplete()
    {
        starLine.LightReachedStars();
        while (Sound.CheckNowPlay())
            yield return Wait.NextFrame;
        yield return Wait.Seconds(SilenceAtEnd);

        ReportEnd(success: true);
        Sound.AudioPause();
        FlashAccomplished(then: () => OpenResult(success: true));
    }

    public void FlashAccomplished(Action then) =>
        accomplishedFlash = AccomplishedCg
            .FadeTo(1, AccomplishedFadeSeconds)
            .WithLoops(2, LoopMode.Yoyo)
            .OnComplete(then);

    /// <summary>Stops play and pulls the board back until a tile sits on the judgement line.</summary>
    /// <param name="posy">The tile's board y, negated.</param>
    /// <param name="action">In the tutorial, runs once the tile is there.</param>
    public void Miss(float posy, Action? action)
    {
        Halt();
        var isTutorial = Sliders.stopByNewPlayer;
        tw = top.MoveYTo(Game.decisionLineHeight + posy, isTutorial ? TutorialPullBackSeconds : PullBackSeconds)
            .WithEase(Ease.Linear);
        if (isTutorial)
            tw.OnComplete(() =>
            {
                Sliders.missStatus = MissStatus.AwaitingTap;
                action?.Invoke();
            });
    }

    public void PlayCountDown() => StartRoutine(missPanel.PlayCountDown());

    /// <summary>Goes on with the clip that was loaded anew after a change of the audio device.</summary>
    public void MusicHandle(AudioClip clip)
    {
        level_use_clip = clip;
        if (Game.pvpMode)
            pvpClip = Race.CreatingClip(clip, nowP);
        if (Sound.pause || !Sliders.startPlay)
            return;

        // The board ends at the last tile, and the music may ring on after it.
        if (tw is { IsActive: true })
            DelayPlay(BoardTime, BoardWait);
        else if (Sound.CheckNowPlay())
            DelayPlay(Sound.GetSouceTime(), 0);
    }

    /// <summary>Time stands still while the player is away; on the return there is a count-down to get ready.</summary>
    public void OnApplicationPause(bool paused)
    {
        missPanel.ShowAway(paused && Sliders.startPlay);
        var isPlaying = Sliders is { startPlay: true, missStatus: MissStatus.Playing };
        if (paused || !isPlaying || accomplishedFlash is { IsActive: true })
            return;

        Halt();
        playTime = Sound.GetSouceTime();
        missPanel.CountDown.Play();
        StartRoutine(ResumeAfterCountDown());
    }

    private IEnumerator<Wait> ResumeAfterCountDown()
    {
        yield return Wait.Seconds(CountDownSeconds);
        Sliders.missStatus = MissStatus.Playing;
        Sound._audioSource.Resume();
        Sound.pause = false;
        if (Game.pvpMode)
            ResumeRace();
        else
            DoNormalMove();
    }

    private Tween MoveBoard() => tw = top.MoveTo(Sliders.finalPos, 0).AtSpeed(Sliders.min_speed).WithEase(Ease.Linear);

    private void Halt()
    {
        StopBoard();
        Sound.AudioPause();
        Sliders.missStatus = MissStatus.Stopped;
    }

    /// <summary>Stops the board, and drops a count-down or a song's ending that is under way.</summary>
    private void StopBoard()
    {
        tw?.Kill();
        StopAllRoutines();
        missPanel.StopCountDowns();
        accomplishedFlash?.Kill();
        AccomplishedCg.Alpha = 0;
    }
}
