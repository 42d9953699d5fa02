using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>
/// Turns the current song's chart into tiles and holds the state of play. A tile stands on the board at its time ×
/// <see cref="min_speed"/>, and the board moves down at that speed, so each tile meets the judgement line on time.
/// </summary>
public sealed partial class SliderManager : Singleton<SliderManager>
{
    public const int FullLives = 3;

    /// <summary>The <c>continueTime</c> that starts a song, as against resuming it.</summary>
    public const float FromStart = -1;

    private const float NothingQueued = -1;

    /// <summary>Board speed in canvas units per second.</summary>
    public float min_speed;

    /// <summary>The board's position when the last tile has left it.</summary>
    public Vector2 finalPos;

    public int life;
    public Template lightTemplate = null!;
    public Template longTemplate = null!;
    public Template specialLongTemplate = null!;

    /// <summary>The particles that the skin's tiles give off in a climax.</summary>
    public Template? effect;

    /// <summary>Tiles are made only while this is set; meanwhile no full collection stalls a frame.</summary>
    public bool startPlay
    {
        get;
        set
        {
            field = value;
            Housekeeping.HoldFullCollections(value);
        }
    }

    /// <summary>One of <see cref="MissStatus"/>.</summary>
    public int missStatus;

    /// <summary>The timed revive has been offered in this song.</summary>
    public bool has_shown_revive;

    public bool stopByNewPlayer;

    /// <summary>The head of the queue lies in a climax.</summary>
    public bool if_high;

    /// <summary>The board shows its climax look.</summary>
    public bool inClimax;

    /// <summary>The board y of the queue's head.</summary>
    public float nextSliderPosY = NothingQueued;

    /// <summary>The board y of the tile made last.</summary>
    public float lastPos;

    /// <summary>The entries that are not tiles yet; none until a chart has been taken.</summary>
    public List<Rhythm>? rhythms;

    /// <summary>Seconds from the board's start to the music's.</summary>
    public float audio_delay_time;

    public string rhythmsJson = "";

    /// <summary>The chart's own speed.</summary>
    public float initSpeed;

    public bool useSpecialLong;

    /// <summary>The skin that new tiles wear.</summary>
    private string skin = SkinManager.DefaultSkin;

    public SliderManager() => Init();

    public bool IsStopped => missStatus > MissStatus.Playing;

    private static GameManager Game => GameManager.Instance;
    private static MainGameView View => MainGameView.Instance;

    public void Init()
    {
        lightTemplate = AssetAddressHelper.LoadAsset<Template>(LightSlider.Address)!;
        longTemplate = AssetAddressHelper.LoadAsset<Template>(LongSlider.Address)!;
        specialLongTemplate = AssetAddressHelper.LoadAsset<Template>(SpecialLongSlider.Address)!;
        SetSkin(PlayerCenter.Instance.SkinName, firstTime: false);
        EventCenter.AddListener(EventEnum.ChangeSkin, name => SetSkin((string)name!, firstTime: false));
    }

    public void SetSkin(string name, bool firstTime)
    {
        skin = name;
        useSpecialLong = !Game.specialChannel && name == SkinManager.DefaultSkin;
        ObjectPool.Instance.DeleteInPool(nameof(LightSlider));
        ObjectPool.Instance.DeleteInPool(nameof(LongSlider));
        effect = AssetAddressHelper.LoadAsset<Template>(
            SkinAddresses.TileParticles(SkinAddresses.OwnFrom(SkinLevel.B, name))
        );
    }

    /// <summary>Takes a song's chart.</summary>
    /// <exception cref="FormatException">The chart can't be read; there is none then.</exception>
    public void SetJson(string json)
    {
        ForgetChart();
        var entries = QueueChart(json);
        rhythmsJson = json;
        initSpeed = min_speed;
        View.starLine.max_total_point = CalculateMaxPoint(entries);
    }

    public void ForgetChart() => (rhythms, rhythmsJson, nextSliderPosY) = (null, "", NothingQueued);

    /// <param name="lastRhythmTime">In seconds.</param>
    public void SetSpeed(float speed, float lastRhythmTime)
    {
        min_speed = speed;
        finalPos = new Vector2(0, BoardSetup.EndY(speed, lastRhythmTime, Game.sliderHeight));
    }

    /// <summary>Lets play start or go on. Without a chart it asks for one and answers false.</summary>
    /// <param name="continueTime">Seconds into the music, or <see cref="FromStart"/>.</param>
    public bool CheckCouldStart(float continueTime)
    {
        if (rhythms is null)
        {
            View.LoadChart().Forget();
            return false;
        }

        var music = SoundManager.Instance._audioSource;
        music.Pitch = 1;
        if (continueTime > FromStart)
            music.Time = continueTime;
        else
            CountPlay(Game.musicCenter.GetMusicInfo(Game.SelectedMusic)!.musicData);
        stopByNewPlayer = false;
        startPlay = true;
        return true;
    }

    private static void CountPlay(MusicData song)
    {
        if (++song.PlayNum == 1)
            song.PlayOrder = ++PlayerCenter.Instance.ConsumeMusicNum;
    }

    /// <summary>Reads a chart into the queue and sets the board up for its first tile.</summary>
    private List<Rhythm> QueueChart(string json)
    {
        var reader = new JsonRead();
        reader.ParseENJsonToObj(json);
        rhythms = reader.rhythms;

        var board = BoardSetup.For(rhythms, BoardSize.Of(Game));
        SetSpeed(board.Speed, Rhythm.ToSeconds(rhythms[^1].time));
        (life, if_high, inClimax, lastPos) = (FullLives, false, false, 0);
        nextSliderPosY = board.FirstY;
        View.top.Y = board.Top;
        audio_delay_time = board.MusicDelay;
        return rhythms;
    }

    private float BoardY(float milliseconds) => Rhythm.ToSeconds(milliseconds) * min_speed;
}
