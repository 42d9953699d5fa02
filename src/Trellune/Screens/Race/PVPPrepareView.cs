/*
 * Shows the chosen song over the board while it gets ready. OnShow starts the matching music, the
 * polling routine and the race's setup; the routine waits for the board's consent, stays for the
 * countdown and then hides the card. PVPManager.selectedMusic must be set and known to the music
 * center before the view opens.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The song's card on the board before a race. It starts the race as soon as the song can play.</summary>
public sealed class PVPPrepareView : UIView
{
    private const float PollSeconds = 0.2f;

    public required Label musicName;
    public required Label singerName;
    public required SetTextStr difficulty;
    public required Graphic difficultyBg;

    public override void OnInit()
    {
        base.OnInit();
        Node.OffsetMax = new Vector2(0, GameManager.Instance.topUnits);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SoundManager.Instance.PlaySound(EnumSoundName.Bgm_matching, 1);
        var song = GameManager.Instance.musicCenter.GetMusicInfo(PVPManager.Instance.selectedMusic)!;
        (musicName.Text, singerName.Text) = (song.musicName, song.singerName);
        SongMarks.ShowDifficulty(difficulty, difficultyBg, song.ex_level);
        StartRoutine(WaitForStart());
        PVPManager.Instance.InitGame();
    }

    public override void OnHide()
    {
        base.OnHide();
        // If the card is hidden early, a routine left running would go on polling the board.
        StopAllRoutines();
        SoundManager.Instance.StopSound(EnumSoundName.Bgm_matching, stopNow: false);
    }

    public IEnumerator<Wait> WaitForStart()
    {
        // Asked once at the start and then every 0.2 seconds, so the countdown may begin up to
        // that much after the song is ready.
        while (!MainGameView.Instance.PVPCheckForStart())
            yield return Wait.Seconds(PollSeconds);
        yield return Wait.Seconds(MainGameView.CountDownSeconds);
        Hide();
    }

    public void Hide() => ViewManager.HideIfOpen(ViewNames.RacePrepare);
}
