namespace Trellune.Foundation;

/// <summary>The player's switches, how new the player is, and the store purchase under way.</summary>
public sealed class ConfigCenter
{
    private const string MusicKey = "isMusic";
    private const string NewPlayerKey = "isNewPlayer";
    private const string PlayNumKey = "play_num";
    private const string ScreenVibrationKey = "isScreenVibration";
    private const string EffectKey = "isEffect";
    private const string HitEffectKey = "isHitEffict";
    private const int NotRead = -1;

    private int _playNum = NotRead;

    // What each switch was when last read or written.
    private bool _isNewPlayer;
    private bool isMusic;
    private bool isScreenVibration;
    private bool isEffict;
    private bool isHitEffict;

    /// <summary>A store purchase is under way.</summary>
    public bool isPaying;

    /// <summary>The id of the shop row being bought.</summary>
    public int payingItem;

    public bool IsMusic
    {
        get => isMusic = SdkHelper.GetBool(MusicKey, true);
        set => SdkHelper.SetBool(MusicKey, isMusic = value);
    }

    /// <summary>True until the first song is won.</summary>
    public bool IsNewPlayer
    {
        get => _isNewPlayer = SdkHelper.GetBool(NewPlayerKey, true);
        set => SdkHelper.SetBool(NewPlayerKey, _isNewPlayer = value);
    }

    /// <summary>How many different songs have been finished. Read from the store once a run.</summary>
    public int PlayNum
    {
        get => _playNum == NotRead ? _playNum = SdkHelper.GetInt(PlayNumKey, 0) : _playNum;
        set => SdkHelper.SetInt(PlayNumKey, _playNum = value);
    }

    public bool IsScreenVibration
    {
        get => isScreenVibration = PlainPrefs.GetBool(ScreenVibrationKey, true);
        set => PlainPrefs.SetBool(ScreenVibrationKey, isScreenVibration = value);
    }

    public bool IsEffect
    {
        get => isEffict = PlainPrefs.GetBool(EffectKey, true);
        set => PlainPrefs.SetBool(EffectKey, isEffict = value);
    }

    public bool IsHitEffict
    {
        get => isHitEffict = PlainPrefs.GetBool(HitEffectKey, true);
        set => PlainPrefs.SetBool(HitEffectKey, isHitEffict = value);
    }

    public void Init()
    {
        _ = IsMusic;
        _ = IsNewPlayer;
    }

    public void Start() => Init();
}
