using Trellune.Screens;

namespace Trellune.Testing;

// The steps of a player's way from song to song, all taken with pointers.
public sealed partial class TestGame
{
    private const int ReturningPlayerSongs = 4;
    private const string ReturningPlayerGenre = "Pop";

    public MusicInfo SelectedSong => Manager.musicCenter.MusicList[Manager.SelectedMusic];
    public int Coins => CurrencyManager.Instance.CoinNum;

    /// <summary>A launch by a player who is past all guides, up to the start tile of their selected song.</summary>
    public static TestGame Returning(TestOptions? options = null, Action? prepare = null)
    {
        var game = new TestGame(
            options,
            () =>
            {
                StoreReturningPlayer();
                prepare?.Invoke();
            }
        );
        return Then(game, game => game.WaitForStartTile());
    }

    /// <summary>Stores what a player who is past all guides has; for the time before a launch.</summary>
    public static void StoreReturningPlayer()
    {
        SdkHelper.SetString(MusicCenter.PreferredTagKey, ReturningPlayerGenre);
        _ = new ConfigCenter { IsNewPlayer = false, PlayNum = ReturningPlayerSongs };
        Newcomer.ResultsSeen = ReturningPlayerSongs;
    }

    /// <summary>As <see cref="Returning"/>, and on to the hall's song list.</summary>
    public static TestGame AtHall(TestOptions? options = null, Action? prepare = null)
    {
        return Then(Returning(options, prepare), game => game.EnterHall());
    }

    /// <summary>Goes from a launch, or from any start tile, back to the hall's song list.</summary>
    public void EnterHall()
    {
        Tap(WaitForStartTile().returnBtn);
        GoToTab<UIView>(ViewNames.MusicList);
    }

    /// <summary>Waits for the genre picker, taps genres by their tags and confirms.</summary>
    public void PickGenres(params string[] tags)
    {
        var picker = WaitFor<UserPreferredView>(ViewNames.GenrePicker);
        foreach (var tag in tags)
            TapWhenReady(picker.TagItems.Single(button => button.Node.Name == tag));
        TapWhenReady(picker.confirmBtn);
    }

    /// <summary>Sits through the loading screen and a newcomer's tutorial pages.</summary>
    public PrepareView WaitForStartTile()
    {
        var overlay = WaitFor<PrepareView>(ViewNames.Prepare);
        RunUntil(() => !IsOpen(ViewNames.LoadingGame));
        while (ViewManager.GetView(ViewNames.Tutorial) is NewPlayerLeading { btn.IsDestroyed: false } tutorial)
            TapWhenReady(tutorial.btn);
        return overlay;
    }

    /// <summary>Taps the start tile, lets a bot play the song out and answers the result screen as it opens.</summary>
    public SettlementView PlaySong(float timingError = 0, Func<int, bool>? misses = null)
    {
        Tap(WaitForStartTile().startBtn);
        var bot = Bot.Start(timingError, misses);
        RunUntilSongIsOver();
        bot.Node.Destroy();
        return View<SettlementView>(ViewNames.Settlement);
    }

    /// <summary>Runs until the result screen's buttons act, claiming a reward that pops up on the way.</summary>
    public SettlementView WaitForResultButtons()
    {
        var result = WaitFor<SettlementView>(ViewNames.Settlement);
        RunUntil(() => result.canClick && Manager.EventObj.Active);
        if (IsOpen(ViewNames.GetAward))
            ClaimReward();
        return result;
    }

    /// <summary>Waits until a player could tap a control, and taps it.</summary>
    public void TapWhenReady(Component control)
    {
        RunUntil(() => CanTap(control.Node));
        Tap(control);
    }
}
