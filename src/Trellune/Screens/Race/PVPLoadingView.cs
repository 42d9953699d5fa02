/*
 * Fills the race's room on a timer and then hands over to the board. OnShow resets the room, draws
 * the song and calls StartLoad, which seats the player and starts the sequence once the network
 * check passes. The sequence in sq seats the opponents one by one, blinks the status line, shuts
 * the exit and opens the board. Exit can break it off until then. The song and the opponents are
 * left in PVPManager, where the race's other screens find them.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The race's room: it draws the song, and seats three made-up opponents while that loads.</summary>
public sealed class PVPLoadingView : UIView
{
    public const string MatchingKey = "RaceMatching";
    public const string StartingKey = "Starting...";

    private const float SecondsPerOpponent = 1;
    private const float FullRoomSeconds = 2;
    private const float BlinkSeconds = 0.2f;
    private const float StartingSeconds = 0.5f;

    /// <summary>The status line.</summary>
    public required Label infoText;

    /// <summary>Leaves the room.</summary>
    public required Button btn;

    /// <summary>The player's seat, then the opponents'.</summary>
    public required PVPLoadingPlayerItem[] PlayerItems;

    private Sequence? sq;

    private static GameManager Game => GameManager.Instance;
    private static PVPManager Race => PVPManager.Instance;

    public override void OnInit()
    {
        base.OnInit();
        btn.Clicked += Exit;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("UE", "view_show", "房间");
        ShowStatus(MatchingKey, canLeave: true);
        // Exit can kill the sequence in the middle of the blink, which would leave the text faded
        // at the next opening.
        infoText.Alpha = 1;
        foreach (var seat in PlayerItems)
            seat.Clear();
        // Has to precede StartLoad, which checks the network for this very song.
        Race.selectedMusic = Game.musicCenter.NextSongSelector.RandomSong(locked: true);
        StartLoad();
        StartRoutine(PreloadRaceScreens());
    }

    /// <summary>The start card and the podium are built while the room fills, not as the race starts or ends.</summary>
    private static IEnumerator<Wait> PreloadRaceScreens()
    {
        // Half a second in, so this work falls before the first opponent is seated at one second.
        yield return Wait.Seconds(SecondsPerOpponent / 2);
        ViewManager.PreloadView(ViewNames.RacePrepare).Forget();
        ViewManager.PreloadView(ViewNames.RaceSettlement).Forget();
        // The last board's song is let go of while the room fills, and not in the race.
        MainGameView.LetGoOfLastSong();
        Housekeeping.ReclaimMemory(movesLargeObjects: true);
    }

    public void StartLoad()
    {
        // On a failed check nobody is seated, and StartLoad is handed over as the callback to try
        // again. The song stays the one drawn in OnShow.
        if (!Game.BeginCheckNetInLoadingMusic(Race.selectedMusic))
        {
            NetworkPanel.WaitForNetwork(StartLoad);
            return;
        }
        LoadUserInfo();
        PrepareOtherUser();
    }

    public void LoadUserInfo() => PlayerItems[0].SetInfo(PlayerCenter.Instance.UserInfo, self: true);

    /// <summary>
    /// With three opponents, they sit down at 1, 2 and 3 seconds, the doors close at 5.2 and the
    /// board opens at 5.9. An older sequence is killed first, or its callbacks would seat opponents
    /// and open the board a second time.
    /// </summary>
    public void PrepareOtherUser()
    {
        sq?.Kill();
        sq = Tween.Sequence(this);
        Race.pvpInfos.Clear();
        foreach (var seat in PlayerItems.Skip(1))
            sq.AppendInterval(SecondsPerOpponent).AppendCallback(() => SeatOpponent(seat));
        DoLoadIn();
    }

    public void DoLoadIn() =>
        sq!
            .AppendInterval(FullRoomSeconds)
            .Append(infoText.FadeTo(0, BlinkSeconds).OnComplete(CloseDoors))
            .Append(infoText.FadeTo(1, BlinkSeconds))
            .AppendInterval(StartingSeconds)
            .OnComplete(OpenBoard);

    public void Exit()
    {
        // Without the kill, the sequence would go on and open the board after the player has left.
        sq?.Kill();
        ViewManager.HideView(ViewNames.RaceLoading);

        // Coming from the podium, the player has yet to be given what the last race earned.
        if (!ViewManager.IsOpenView(ViewNames.Navigation))
            ViewManager.OpenView(
                ViewNames.Navigation,
                Race.HasUnclaimedAwards ? PVPSettlementView.ToRewards : new StringArg(ViewNames.Race)
            );
    }

    private static void SeatOpponent(PVPLoadingPlayerItem seat)
    {
        // An opponent is a name from the race's ranking, a random song's id as the avatar, and a
        // country from the list, or the fallback flag while that list is empty.
        var opponent = new PersonalInfo(
            Dice.Pick(PVPRankingDataManager.Instance.nowInfos).userName,
            Game.musicCenter.NextSongSelector.RandomSong(locked: false),
            Game.countryName.Count > 0 ? Dice.Pick(Game.countryName) : Flags.NoCountry
        );
        Race.pvpInfos.Add(opponent);
        seat.SetInfo(opponent, self: false);
    }

    /// <summary>
    /// The board opens before the card, whose routine asks MainGameView.Instance whether the race
    /// can start.
    /// </summary>
    private static void OpenBoard()
    {
        ViewManager.HideView(ViewNames.RaceLoading);
        ViewManager.HideIfOpen(ViewNames.Navigation);
        ViewManager.OpenView(ViewNames.Game);
        ViewManager.OpenView(ViewNames.RacePrepare);
    }

    /// <summary>
    /// Runs while the status line is invisible, so the text changes unseen. From here on the button
    /// is gone and the race can't be left.
    /// </summary>
    private void CloseDoors()
    {
        ShowStatus(StartingKey, canLeave: false);
        ViewManager.DestroyView(ViewNames.Settlement);
        ViewManager.DestroyView(ViewNames.Prepare);
    }

    private void ShowStatus(string key, bool canLeave)
    {
        infoText.Node.Require<SetTextStr>().SettingKey(key);
        btn.Node.Active = canLeave;
    }
}
