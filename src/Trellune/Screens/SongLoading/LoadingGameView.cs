using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Screens;

/// <summary>Fetches the selected song and the screens of play behind a progress bar, then opens the board.</summary>
public sealed class LoadingGameView : UIView, IUpdate
{
    /// <summary>The clip of <see cref="anim"/> that opens the screen and, played backwards, closes it.</summary>
    public const string OpeningClip = "LoadingGame";
    public const string RestClip = "New State";

    private const string Report = "game_play_loading";
    private const float FirstLegSeconds = 3;
    private const float LastLegSeconds = 0.2f;
    private const float PollSeconds = 0.1f;
    private const float QuoteInSeconds = 0.26f;
    private const float QuoteOutSeconds = 0.5f;
    private const float BarInAt = 1.01f;
    private const float BarOutAt = 0.2f;
    private const float BarFadeSeconds = 0.3f;
    private const float ClosingRestSeconds = 0.6f;

    public required Animator anim;

    /// <summary>What keeps moving while the player waits.</summary>
    public required Animator anim2;
    public required CanvasGroup progressGroup;
    public required Typewriter Typewriter;
    public required Node progress;
    public required Label progressText;
    public required ParticleEmitter Particle;

    /// <summary>Where the play came from, as the analytics call it.</summary>
    public string source = "";

    private Sequence? sq;
    private string textContent = "";
    private float loadingTime;
    private AudioClip? clip;
    private string json = "";
    private string[]? hideStrings;

    /// <summary>The screens of play are loaded.</summary>
    private bool load;

    private bool SongHasArrived => clip is not null && !string.IsNullOrWhiteSpace(json);

    private Label Quote => Typewriter.Node.Require<Label>();

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SoundManager.Instance.AudioPause();
        (clip, json, load, loadingTime) = (null, "", false, 0);
        var language = GameManager.Instance.languageManager;
        textContent = language.GetValueToKey("名言1") + "\n\t\t\t\t\t--" + language.GetValueToKey("名人1");
        (source, hideStrings) = arg is LoadingGameInfo info ? (info.source, info.hideStrings) : ("", null);
        SdkHelper.DotEvent(Report, "view_state", "首帧");
        StartLoad();
    }

    public void StartLoad()
    {
        var game = GameManager.Instance;
        if (!game.BeginCheckNetInLoadingMusic(game.SelectedMusic))
        {
            NetworkPanel.WaitForNetwork(StartLoad);
            return;
        }

        game.LoadClip(game.SelectedMusic, delivered => clip = delivered);
        game.LoadJson(game.SelectedMusic, delivered => json = delivered);
        FetchAhead(game.musicCenter, game.musicCenter.NextSongSelector.GetNextSong(game.SelectedMusic));
        StartAnim();
    }

    public void StartAnim()
    {
        Quote.Text = "";
        anim.Speed = 1;
        anim.Play(OpeningClip);
        anim2.Play();
        SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_loading1, 1);

        sq?.Kill(complete: true);
        (progress.SizeDelta, progressText.Text) = (new Vector2(LoadingBar.Height), "0%");
        sq = Tween
            .Sequence(this)
            .Append(LoadingBar.Grow(progress, progressText, LoadingBar.WaitingWidth, FirstLegSeconds))
            .Join(Quote.FadeTo(1, QuoteInSeconds).OnComplete(WriteQuote))
            .Insert(BarInAt, progressGroup.FadeTo(1, BarFadeSeconds).OnStart(StartPreloading))
            .OnComplete(() =>
            {
                HideWhereThePlayCameFrom();
                StartRoutine(CheckWhetherLoad());
            });
    }

    public async Task Preload()
    {
        try
        {
            await ViewManager.PreloadView(ViewNames.Game);
            await ViewManager.PreloadView(ViewNames.Prepare);
            await ViewManager.PreloadView(ViewNames.Settlement);
        }
        catch (InvalidOperationException error)
        {
            // The song can't be played without its screens: back to the hall, as for a song that is refused.
            Log.Warning(error.Message);
            LeaveForHall();
            return;
        }
        ViewManager.DestroyView(ViewNames.RaceLoading);
        ViewManager.DestroyView(ViewNames.RacePrepare);
        // The pre-song overlay shows the cover: loaded here, it is not read in the board's first frame.
        var songs = GameManager.Instance.musicCenter;
        if (songs._covers.GetValueOrDefault(GameManager.Instance.SelectedMusic) is { } cover)
            await songs.CoverLoader.LoadTextureAsync(cover, success: null);
        load = true;
    }

    public IEnumerator<Wait> CheckWhetherLoad()
    {
        // The board tells the player of a song that can't be played.
        var game = GameManager.Instance;
        while (!load || !(SongHasArrived || game.musicCenter.IsUnplayable(game.SelectedMusic)))
            yield return Wait.Seconds(PollSeconds);
        // What the last board and the screens hidden here held is let go of behind the bar's last leg: the
        // collection does not fall into the board's first frame, nor into the song.
        MainGameView.LetGoOfLastSong();
        Housekeeping.ReclaimMemory(movesLargeObjects: true);
        // Decoded whole once the last song is let go of, so that only one song is ever whole in memory.
        if (clip is not null)
        {
            var decoding = MainGameView.DecodeWhole(clip);
            while (!decoding.IsCompleted)
                yield return Wait.NextFrame;
        }
        LoadingBar.Grow(progress, progressText, LoadingBar.FullWidth, LastLegSeconds).OnComplete(OpenBoard);
    }

    public void PlayBackAnim()
    {
        anim.Speed = -1;
        anim.PlayFromEnd(OpeningClip);
        Particle.Stop();

        sq?.Kill(complete: true);
        sq = Tween
            .Sequence(this)
            .Append(Quote.FadeTo(0, QuoteOutSeconds))
            .AppendInterval(ClosingRestSeconds)
            .Insert(BarOutAt, progressGroup.FadeTo(0, BarFadeSeconds))
            .OnComplete(() =>
            {
                ViewManager.HideView(ViewNames.LoadingGame);
                SoundManager.Instance.StopSound(EnumSoundName.Sound_loading2, stopNow: false);
                anim.Play(RestClip);
                anim2.Stop();
            });
    }

    void IUpdate.Update() => loadingTime += Time.Delta;

    private void HideWhereThePlayCameFrom()
    {
        foreach (var name in hideStrings ?? [])
            ViewManager.HideIfOpen(name, destroyView: name == ViewNames.GenrePicker);
    }

    private void LeaveForHall()
    {
        // The bar's first leg would go on to wait for screens that won't come.
        sq?.Kill();
        sq = null;
        HideWhereThePlayCameFrom();
        ToastMgr.Instance.Show(GameManager.Instance.languageManager.GetValueToKey("ChartUnreadable"));
        ViewManager.OpenView(ViewNames.Navigation);
        PlayBackAnim();
    }

    private static void FetchAhead(MusicCenter catalogue, string id)
    {
        catalogue.ClipLoader.LoadClipAsync(catalogue._clipInfos[id], null).Forget();
        catalogue.MusicJsonLoader.LoadJsonAsync(catalogue._jsonInfos[id], null).Forget();
    }

    private void WriteQuote()
    {
        Typewriter.OutputText(textContent);
        Particle.Play();
    }

    private void StartPreloading()
    {
        SoundManager.Instance.PlaySound(EnumSoundName.Sound_loading2, 1);
        Preload().Forget();
    }

    private void OpenBoard()
    {
        Typewriter.CompleteOutput();
        SdkHelper.DoEventMultiple(Report, "view_state", "尾帧", "loading_time", MathF.Round(loadingTime, 1));
        ViewManager.OpenView(ViewNames.Game);
        ViewManager.OpenView(ViewNames.Prepare);
        PlayBackAnim();
    }
}
