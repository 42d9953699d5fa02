using Trellune.Foundation;

namespace Trellune.Game;

// The current song, and loading a song for play.
public sealed partial class GameManager
{
    /// <summary>The first song, and the one that stands in for a song that is gone.</summary>
    public const string DefaultSong = "EN076";

    /// <summary>Seconds between a failed load and the next attempt.</summary>
    public const float ReloadDelay = 1;

    public static readonly Color easyColor = new(0.031f, 0.412f, 0.737f);
    public static readonly Color normalColor = new(0.043f, 0.608f, 0.137f);
    public static readonly Color hardColor = new(0.69f, 0.235f, 0.157f);
    public static readonly Color crazyColor = new(0.737f, 0.078f, 0.29f);
    public static readonly Color easybgColor = new(0.286f, 0.89f, 1);
    public static readonly Color normalbgColor = new(0.286f, 1, 0.557f);
    public static readonly Color hardbgColor = new(1, 0.624f, 0.286f);
    public static readonly Color crazybgColor = new(1, 0.392f, 0.576f);

    public const string SelectedMusicKey = "SelectedMusic";

    private string selectedMusic = "";

    /// <summary>The song whose preview the menus are playing.</summary>
    public string backgroundPlaying = "";

    /// <summary>Above 1 the network is not asked for: a newcomer gets that until the first change of song.</summary>
    public int checkLoginTime;

    public string SelectedMusic
    {
        get
        {
            if (string.IsNullOrWhiteSpace(selectedMusic))
                selectedMusic = SdkHelper.GetString(SelectedMusicKey, DefaultSong);
            return selectedMusic;
        }
        set
        {
            if (value != SelectedMusic)
                checkLoginTime--;
            SdkHelper.SetString(SelectedMusicKey, selectedMusic = value);
        }
    }

    /// <summary>The song that the board plays.</summary>
    public string BoardSong => pvpMode ? PVPManager.Instance.selectedMusic : SelectedMusic;

    public bool SimpleCheckNet() => checkLoginTime > 1 || specialChannel || Device.IsNetworkReachable;

    /// <summary>Tests the network and, when it will do, gives the song's loads a head start.</summary>
    public bool BeginCheckNetInLoadingMusic(string musicId)
    {
        if (!SimpleCheckNet())
            return false;
        LoadClip(musicId, null);
        LoadJson(musicId, null);
        return true;
    }

    /// <summary>Delivers the song's audio, however many downloads that takes.</summary>
    public void LoadClip(string musicId, Action<AudioClip>? success) =>
        Attempt(
                musicId,
                (deliver, fail) =>
                    musicCenter.ClipLoader.LoadClipAsync(musicCenter._clipInfos[musicId], deliver, fail: fail),
                success,
                reported => ClipReload(musicId, success, reported)
            )
            .Forget();

    /// <summary>Delivers the song's chart text, however many downloads that takes.</summary>
    public void LoadJson(string musicId, Action<string>? success) =>
        Attempt(
                musicId,
                (deliver, fail) =>
                    musicCenter.MusicJsonLoader.LoadJsonAsync(musicCenter._jsonInfos[musicId], deliver, fail),
                success,
                reported => JsonReload(musicId, success, reported)
            )
            .Forget();

    private static int NetworkAllowance(ConfigCenter settings) => settings.IsNewPlayer ? 2 : 1;

    /// <summary>
    /// A failed download tells only the call that started it. The calls that shared it must try again too, and
    /// leave the reporting to that one.
    /// </summary>
    private async Task Attempt<T>(
        string musicId,
        Func<Action<T>, Action, Task> load,
        Action<T>? success,
        Func<bool, IEnumerator<Wait>> reload
    )
    {
        var (delivered, toldOfFailure) = (false, false);
        await load(
            item =>
            {
                delivered = true;
                success?.Invoke(item);
            },
            () => toldOfFailure = true
        );
        if (!delivered && !musicCenter.IsUnplayable(musicId))
            StartRoutine(reload(toldOfFailure));
    }

    private IEnumerator<Wait> ClipReload(string musicId, Action<AudioClip>? success, bool report) =>
        Reload(musicId, report ? "error_musicFail" : null, () => LoadClip(musicId, success));

    private IEnumerator<Wait> JsonReload(string musicId, Action<string>? success, bool report) =>
        Reload(musicId, report ? "error_jsonFail" : null, () => LoadJson(musicId, success));

    private IEnumerator<Wait> Reload(string musicId, string? failure, Action load)
    {
        if (failure is not null)
            SdkHelper.DoEventMultiple(
                "game_play_loading",
                "view_state",
                failure,
                "music_name",
                musicCenter.MusicList[musicId].musicName
            );
        yield return Wait.Seconds(ReloadDelay);
        load();
    }
}
