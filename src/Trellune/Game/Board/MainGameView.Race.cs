using Trellune.Foundation;

namespace Trellune.Game;

// A race plays its song up to six times, each time shorter and faster. In every segment the board first waits, then
// runs through the chart's lead, and then the music begins.
public sealed partial class MainGameView
{
    private const float SegmentStep = 0.2f;
    private const float RingOutSeconds = 1.5f;

    /// <summary>Canvas units by which the score makes way for the racers' cards.</summary>
    private const float ScoreDrop = 175;

    public required Node PVPPlayerGroup;

    /// <summary>Holds the score and the evaluation.</summary>
    public required Node scoreGroup;
    public required PlayerStatus SelfStatus;
    public required List<PlayerStatus> aiList;

    /// <summary>The current segment's shortened song.</summary>
    public AudioClip? pvpClip;

    /// <summary>The current segment, from 0 for the first to 1 for the last.</summary>
    public float nowP;

    /// <summary>The share of the song that the segment cuts away.</summary>
    public float shortenTime;

    /// <summary>Seconds for which <see cref="tw"/> holds the board still before it moves.</summary>
    private float boardDelay;

    /// <summary>False while the race's song is still loading.</summary>
    public bool HasRaceStarted { get; private set; }

    private static PVPManager Race => PVPManager.Instance;

    /// <summary>What is left of <see cref="boardDelay"/>.</summary>
    private float BoardWait => Math.Max(0, boardDelay - (float)(tw?.Elapsed ?? 0));

    /// <summary>Starts the race with its count-down. Answers false while the song is not ready.</summary>
    public bool PVPCheckForStart()
    {
        if (!PVPOnPlaying(0))
            return false;
        missPanel.CountDown.Play();
        Sound.PlayOneShot(EnumSoundName.Sound_countdown, 1);
        Race.CountRace();
        return HasRaceStarted = true;
    }

    /// <summary>Starts a segment. While the clip or the chart is missing it asks for that and answers false.</summary>
    public bool PVPOnPlaying(float p)
    {
        if (level_use_clip is null)
        {
            LoadClip().Forget();
            return false;
        }
        if (Game.musicCenter.IsUnplayable(musicId))
            return false;
        pvpClip = Race.CreatingClip(level_use_clip, nowP = p);
        var share = pvpClip.Length / level_use_clip.Length;
        if (!Sliders.CheckPVPCouldStart(p, share))
            return false;

        Race.CheckPoint = pvpClip.Length * RaceTiers.CheckpointSpacing;
        shortenTime = 1 - share;
        (tw, top.Y) = (null, Game.decisionLineHeight);
        boardDelay = p == 0 ? CountDownSeconds : Sliders.audio_delay_time * shortenTime;
        DelayPlay(0, boardDelay + Sliders.LeadSeconds);
        DoPVPMove();
        return true;
    }

    /// <summary>Moves the board to the segment's end, after what is left of its wait.</summary>
    public void DoPVPMove()
    {
        boardDelay = BoardWait;
        MoveBoard().WithDelay(boardDelay).OnComplete(EndSegment);
    }

    private void ResetRace()
    {
        (pvpClip, boardDelay, HasRaceStarted) = (null, 0, false);
        PVPPlayerGroup.Active = Game.pvpMode;
        scoreGroup.Y = Game.pvpMode ? -ScoreDrop : 0;
    }

    private void ResumeRace()
    {
        DoPVPMove();

        // The last opponent may have gone while the board stood still.
        Race.CheckGameOver();
    }

    private void EndSegment()
    {
        // A tile that has not quite scrolled out would come round again, or keep the race from ending.
        ClearTiles();
        if (nowP + SegmentStep > 1)
            Sliders.startPlay = false;
        if (!Sliders.startPlay)
            return;

        if (Sliders.inClimax)
            SetClimax(active: false, init: false);
        RingOut(Sound._audioSource);
        PVPOnPlaying(nowP + SegmentStep);
    }

    /// <summary>Lets the last notes fade on a source of their own, as the music's is needed for the next segment.</summary>
    private void RingOut(AudioSource music)
    {
        if (!music.IsPlaying)
            return;
        var tail = Node.Add(
            new AudioSource
            {
                Clip = music.Clip,
                Time = music.Time,
                Enabled = music.Enabled,
            }
        );
        tail.Play();
        Tween.Between(tail, music.Volume, 0, RingOutSeconds, volume => tail.Volume = volume).OnComplete(tail.Destroy);
    }
}
