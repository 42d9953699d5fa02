using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

// Preparing a song, and leaving it.
public sealed partial class MainGameView
{
    public string musicId = "";

    /// <summary>The song's clip; none until it has loaded.</summary>
    public AudioClip? level_use_clip;

    /// <summary>The song that this board has had decoded whole, until it lets go of it or plays another.</summary>
    private AudioClip? wholeClip;

    /// <summary>Counts the plays that have ended, so that a slow load can tell that nobody waits for it any more.</summary>
    private int playsEnded;

    private MusicInfo Song => Game.musicCenter.GetMusicInfo(musicId)!;

    public async Task InitGame()
    {
        ResetGame();
        var play = playsEnded;
        musicId = Game.BoardSong;
        Song.musicData.IsUnlock = true;
        starLine.Node.Active = !Game.pvpMode;
        Sliders.StockTiles();
        Renderer.Current.Rehearse(Node);

        await LoadChart();
        if (play != playsEnded)
            return;
        await LoadClip();
        if (play == playsEnded && Game.musicCenter.IsUnplayable(musicId))
        {
            StartRoutine(LeaveUnplayableSong());
            return;
        }
        SdkHelper.DotEvent("UE", "view_show", "关卡");
        Log.Info($"Song {musicId}, play order {Song.musicData.PlayOrder}");
    }

    public void ResetGame()
    {
        EndPlay();
        (level_time, playTime, level_use_clip) = (0, 0, null);
        Sound._audioSource.Clip = null;
        ResetRace();
        Sliders.ForgetChart();
        Sliders.has_shown_revive = false;
        pointCount.ResetGame();
        SetClimax(active: false, init: true);
        top.Y = Game.decisionLineHeight;
        bgParticle.Play();
        ShowLives(Game.pvpMode ? Color.Clear : Color.White);
    }

    public void SetClip(AudioClip clip) => Sound._audioSource.Clip = level_use_clip = clip;

    /// <summary>Asks for the song's chart and hands it to the spawner.</summary>
    public Task LoadChart()
    {
        var (play, songs) = (playsEnded, Game.musicCenter);
        return songs.MusicJsonLoader.LoadJsonAsync(
            songs._jsonInfos[musicId],
            json =>
            {
                if (play == playsEnded && Sliders.rhythms is null)
                    Sliders.SetJson(json);
            }
        );
    }

    /// <summary>Tells analytics that the song was won or lost.</summary>
    public void ReportEnd(bool success) =>
        Report(
            success ? "胜利" : "失败",
            "level_fps",
            ShowFPS.Instance.realtimeFPS,
            "level_time",
            (float)Math.Round(level_time, 2)
        );

    /// <summary>Leaves the board for the result screen.</summary>
    public void OpenResult(bool success)
    {
        ViewManager.HideIfOpen(ViewNames.Tutorial, destroyView: true);
        // A won song can end on the hit that reaches a mark; a lost one keeps what its hits lit.
        if (success)
            starLine.LightReachedStars();
        ViewManager.OpenView(
            ViewNames.Settlement,
            new SettlementInfoArg(success, starLine.starcount, pointCount.point)
        );
        ViewManager.HideIfOpen(ViewNames.Game);
        // What the song let go of is freed while its result shows, before the hall and its pop-ups add theirs.
        Housekeeping.ReclaimMemory();
    }

    /// <summary>
    /// Decodes a song whole off the main thread, so that its play decodes nothing; the loading screens do it
    /// before the board opens, so that it is done by then.
    /// </summary>
    public static Task DecodeWhole(AudioClip clip) =>
        clip.IsDecodedAsPlayed ? Background.Run(clip.DecodeWhole) : Task.CompletedTask;

    private async Task LoadClip()
    {
        var (play, songs) = (playsEnded, Game.musicCenter);
        AudioClip? delivered = null;
        await songs.ClipLoader.LoadClipAsync(songs._clipInfos[musicId], clip => delivered = clip);
        if (delivered is null)
            return;
        if (wholeClip != delivered)
            wholeClip?.LetGoOfWhole();
        wholeClip = delivered;
        await DecodeWhole(delivered);
        if (play == playsEnded && level_use_clip is null)
            SetClip(delivered);
    }

    private static IEnumerator<Wait> LeaveUnplayableSong()
    {
        // Whoever is opening the board has yet to put the pre-song overlay on it.
        yield return Wait.NextFrame;
        ToastMgr.Instance.Show(Game.languageManager.GetValueToKey("ChartUnreadable"));
        ViewManager.OpenView(ViewNames.Navigation);
        ViewManager.HideIfOpen(ViewNames.Prepare);
        ViewManager.HideIfOpen(ViewNames.RacePrepare);
        ViewManager.HideIfOpen(ViewNames.Game);
    }

    /// <summary>
    /// Frees the last song's whole samples, and lets the rest of it go with the next collection, which the loading
    /// screens run while the board is hidden: a collection in the board's opening would stall it.
    /// </summary>
    public static void LetGoOfLastSong()
    {
        if (ViewManager.GetView(ViewNames.Game) is MainGameView board && !ViewManager.IsOpenView(ViewNames.Game))
            board.LetGoOfSong();
    }

    private void LetGoOfSong()
    {
        if (Sound._audioSource.Clip is { } clip && (clip == level_use_clip || clip == pvpClip))
            Sound._audioSource.Clip = null;
        // The loader may keep the clip for the hall or the result; it is decoded as it is played again.
        wholeClip?.LetGoOfWhole();
        (level_use_clip, pvpClip, wholeClip) = (null, null, null);
    }

    /// <summary>Drops everything that a play has set going.</summary>
    private void EndPlay()
    {
        playsEnded++;
        Sliders.startPlay = false;
        StopBoard();
        // The screen that follows may have started its music already, and that always loops.
        if (Sound._audioSource is { Loop: false } music && music.Clip is not null)
            Sound.AudioPause();
        ClearTiles();
        missPanel.ResetPanel();
        starLine.ResetPos();
    }

    private void Report(string status, params object[] details) =>
        SdkHelper.DoEventMultiple(
            "level",
            [
                "level_status",
                status,
                "level_name",
                Song.musicName,
                "level_id",
                Song.musicData.PlayOrder,
                "level_origin",
                source,
                .. details,
            ]
        );
}
