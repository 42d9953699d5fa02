using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The start-up screen. It brings the services up, opens the first screen and destroys itself.</summary>
public sealed partial class LoadingView : UIView, IUpdate
{
    private const string StartUpEvent = "startAPP_loading";
    private const float PollSeconds = 0.2f;

    /// <summary>The first stretch of the bar, the song's audio and its chart.</summary>
    private const int ThingsToWaitFor = 3;
    private const float FirstStretchSeconds = 4;
    private const float LastStretchSeconds = 0.5f;

    /// <summary>Says which file keeps the game from starting.</summary>
    public required Label ERRTIP;

    /// <summary>The background, scaled to cover the screen.</summary>
    public required Node canvasRT;

    /// <summary>The content, scaled to fit the screen.</summary>
    public required Node rt;

    /// <summary>Labels made before there was a language.</summary>
    public required SetTextStr[] SetTextStrs;
    public required Node progress;
    public required Label progressText;

    private float loadingTime;

    /// <summary>How many of the <see cref="ThingsToWaitFor"/> are done.</summary>
    private int CanLoadNextScene;

    /// <summary>The player has been through the genre picker.</summary>
    private bool PreferredTag = true;

    private static GameManager Game => GameManager.Instance;

    public void OnShow()
    {
        loadingTime = 0;
        var ratio = Node.Size / GameManager.FullCanvas;
        canvasRT.Scale = new Vector2(Math.Max(ratio.X, ratio.Y));
        rt.Scale = new Vector2(Math.Min(ratio.X, ratio.Y));
        StartRoutine(BeginCheckNet());
    }

    void IUpdate.Update()
    {
        loadingTime += Time.Delta;
        if (CanLoadNextScene != ThingsToWaitFor)
            return;
        CanLoadNextScene++;
        FillBar(LoadingBar.FullWidth, LastStretchSeconds, Finish);
    }

    /// <summary>Runs a step whose failure would leave the bar standing for ever.</summary>
    private static void OrStop(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is not StartupException)
        {
            throw new StartupException(
                "The game can't start because its files are damaged; please reinstall it.",
                error
            );
        }
    }

    private static void StartServices()
    {
        CurrencyManager.Instance.StartInit();
        Game.Init();
        MusicPowerManager.Instance.RedeemLeftovers();
        SoundManager.Instance.Init();
    }

    private IEnumerator<Wait> BeginCheckNet()
    {
        yield return Wait.EndOfFrame;
        // A frame is drawn after its end, and the first picture should not wait for the services.
        yield return Wait.NextFrame;
        SdkHelper.DotEvent(StartUpEvent, "view_state", "首帧");
        TableHelper.BuildOrStop();
        if (!Game.SimpleCheckNet())
        {
            Game.InitLanguage();
            NetworkPanel.WaitForNetwork(() => StartRoutine(BeginCheckNet()));
            yield break;
        }

        FillBar(LoadingBar.WaitingWidth, FirstStretchSeconds, () => CanLoadNextScene++);
        OrStop(StartServices);

        while (!SdkHelper.HasText(MusicCenter.PackKey))
            yield return Wait.Seconds(PollSeconds);
        if (!GameManager.IsSongOrderSettled)
            OrStop(Game.PrepareMusicList);
        while (!SdkHelper.HasText(GameManager.SongOrderKey))
            yield return Wait.Seconds(PollSeconds);
        OrStop(() => Game.musicCenter.InitLoadingInfo(() => LoadingSuccess().Forget()));
    }

    private async Task LoadingSuccess()
    {
        foreach (var text in SetTextStrs)
            text.GetValueToKey();

        PreferredTag = SdkHelper.GetString(MusicCenter.PreferredTagKey).Trim().Length > 1;
        if (PreferredTag)
        {
            foreach (var view in (string[])[ViewNames.Game, ViewNames.Prepare, ViewNames.MusicList, ViewNames.Race])
                ViewManager.PreloadView(view).Forget();
            await LoadSelectedSong();
        }
        else
        {
            // The genre picker comes first, so there is no song to wait for.
            CanLoadNextScene += 2;
        }
        ShopManager.Instance.UpdateProductInfos();
    }

    private void FillBar(float width, float seconds, Action then) =>
        LoadingBar.Grow(progress, progressText, width, seconds).OnComplete(then);

    private void Finish()
    {
        PlayerCenter.Instance.ifCanReturn = false;
        SdkHelper.DoEventMultiple(StartUpEvent, "view_state", "尾帧", "loading_time", MathF.Round(loadingTime, 1));
        if (!Game.configCenter.IsNewPlayer)
            SdkHelper.ShowBanner();

        if (PreferredTag)
        {
            ViewManager.OpenView(ViewNames.Game);
            ViewManager.OpenView(ViewNames.Prepare);
        }
        else
        {
            ViewManager.OpenView(ViewNames.GenrePicker);
            ViewManager.PreloadView(ViewNames.LoadingGame).Forget();
        }
        Node.Destroy();
    }
}
