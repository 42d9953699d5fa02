/*
 * Takes a song's result, counts it and sets up the way on. OnShow passes the played song to Win or
 * Lose, which choose nextid; the song card is then filled from Next, and the Process routine goes
 * on to the advert, the animated sequence and the saved records. canClick is false from OnShow
 * until that sequence ends or its FinalAction sets it, and the button handlers return at once
 * while it is false.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Closes a song: shows and saves its result, and leads on to the next song or to the hall.</summary>
public sealed partial class SettlementView : UIView
{
    private const float FanfareVolume = 2;
    private const float PreviewVolume = 0.6f;

    public required Node content;
    public required Node bgDeco;

    /// <summary>The heading: praise or encouragement.</summary>
    public required SetTextStr verdict;

    /// <summary>Heads the card of the song that the main button plays.</summary>
    public required SetTextStr cardCaption;
    public required Label ScoreText;
    public required Label newRecord;
    public required Image[] stars;
    public required ParticleEmitter[] StarsParticleSystem;
    public required ParticleEmitter SuccessParticleSystem;
    public required AudioVisualization2D audioVisualization2D;

    /// <summary>Places the stars.</summary>
    public required LayoutGroup LayoutGroup;

    // The song that the buttons lead to.
    public required Label musicName;
    public required Label singerName;
    public required SetTextStr difficulty;
    public required Graphic difficultyBg;
    public required Image[] nextStars;
    public required RawImage[] covers;

    public required Button nextBtn;
    public required SetTextStr nextBtnKey;
    public required Button buyNextSongBtn;
    public required SetTextStr nextCost;
    public required Label coin;
    public required Button returnBtn;
    public required Image returnBtnImg;

    private SettlementInfoArg _infoArg = new(false, 0, 0);
    /// <summary>
    /// Win or Lose must set this before Next is read, because Next looks the song up by it every
    /// time.
    /// </summary>
    private string nextid = "";
    private bool isNewRecord;

    /// <summary>The buttons act only while this is set.</summary>
    public bool canClick { get; private set; }

    private static GameManager Game => GameManager.Instance;

    private MusicInfo Next => Game.musicCenter.MusicList[nextid];

    private bool EarnsMusicPower => _infoArg.success && Newcomer.EarnsMusicPower;

    /// <summary>What the analytics and the adverts call this result.</summary>
    private string Status => _infoArg.success ? "胜利" : "失败";

    public override void OnInit()
    {
        base.OnInit();
        content.OffsetMax = new Vector2(0, Game.topUnits);
        bgDeco.Width = 2 * Game.ScreenWidth;
        OfferPurchase(false);
        buyNextSongBtn.Clicked += PlayNext;
        nextBtn.Clicked += PlayAgainOrFreePlay;
        returnBtn.Clicked += ReturnHall;
        CurrencyManager.Instance.AddCoinCB(SetCoin);
        SetCoin();
        // The record label holds finished text and not a key, so a change of language has to write
        // it again. OnDestroy removes the listener.
        EventCenter.AddListener(EventEnum.ChangeLanguage, ShowRecordLabel);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        canClick = false;
        audioVisualization2D.Enabled = true;
        // Without a result in the argument, the last one is shown again; before any result that is
        // a loss with no points.
        _infoArg = arg as SettlementInfoArg ?? _infoArg;
        // Win can move SelectedMusic on to the next song, so the played song is fetched first and
        // handed to everything that needs it.
        var info = Game.musicCenter.MusicList[Game.SelectedMusic];
        ViewManager.OpenView(ViewNames.TopBar);
        if (Game.playerCenter.CheckTime())
            Game.musicCenter.HandleMusicList();

        if (_infoArg.success)
            Win(info);
        else
            Lose(info);
        ShowResult(info);
        ShowNextSong();

        if (Newcomer.EarnsMusicPower)
            ViewManager.OpenView(ViewNames.MusicPower);
        SdkHelper.DotEvent("UE", "view_show", Status);
        (showTime, FinalAction) = (Newcomer.ResultsSeen, null);
        // The routine reads showTime and may set FinalAction, so both are reset before it starts.
        // It also needs the nextid that Win or Lose has chosen.
        StartRoutine(Process(info, Status));
        // The way back stays hidden from a player who may not enter the hall yet; PlayNext brings
        // it up if the coins don't suffice.
        returnBtn.Node.Active = returnBtnImg.Enabled = Newcomer.MayEnterHall;
        nextBtnKey.SettingKey(_infoArg.success ? "Next" : "重试");
    }

    public override void OnHide()
    {
        base.OnHide();
        // Completing the sequence can run EndSequence, which may start the star loop, show the
        // banner and open the guide. It therefore comes before the lines that put those away.
        sq?.Kill(complete: true);
        starLoop?.Kill();
        SdkHelper.HideBanner();
        NewPlayerLead?.SetVisible(false);
        foreach (var sparks in StarsParticleSystem)
            sparks.Stop();
        SuccessParticleSystem.Stop();
        audioVisualization2D.Enabled = false;
    }

    public void SetCover(Picture texture)
    {
        foreach (var cover in covers)
            cover.Picture = texture;
    }

    /// <summary>Previews the next song, unless its audio took so long that the player has moved on.</summary>
    public void SetClip(AudioClip clip)
    {
        if (!ViewManager.IsOpenView(ViewNames.Navigation) && !leaving)
            SoundManager.Instance.AudioPlay(clip, isLoop: true, PreviewVolume);
    }

    public void SetCoin() => coin.Text = $"{CurrencyManager.Instance.CoinNum}";

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeLanguage, ShowRecordLabel);

    private void Win(MusicInfo info)
    {
        SoundManager.Instance.PlayOneShot(EnumSoundName.胜利结算, FanfareVolume);
        SuccessParticleSystem.Play();
        var config = Game.configCenter;
        if (config.PlayNum == 0)
            config.IsNewPlayer = false;
        // PlayNum rises only on a song's first win, so the test must come before FinishNum goes
        // up. Winning one song twice adds 1 to PlayNum and 2 to FinishNum.
        if (info.musicData.FinishNum == 0)
            config.PlayNum++;
        info.musicData.FinishNum++;

        nextid = Game.musicCenter.NextSongSelector.GetNextSong(info.musicId);
        var locked = !Next.musicData.IsUnlock;
        if (locked)
            nextCost.SettingKey(Next.unlockCost);
        // On the special channel a locked song is for sale once PlayNum has reached 2; before that
        // the plain next button unlocks it without charge. Elsewhere the win itself unlocks and
        // selects the song.
        if (Game.specialChannel)
            OfferPurchase(locked && config.PlayNum > 1);
        else
            UnlockAndSelectNext();
        SdkHelper.UploadSave();
    }

    private void Lose(MusicInfo info)
    {
        SoundManager.Instance.PlayOneShot(EnumSoundName.失败结算, FanfareVolume);
        // The played song becomes its own successor, so the card and the retry button lead back to
        // it.
        nextid = info.musicId;
        OfferPurchase(false);
    }

    private void ShowResult(MusicInfo info)
    {
        verdict.SettingKey(_infoArg.success ? "ResultWon" : "ResultLost");
        cardCaption.SettingKey(_infoArg.success ? "ResultUpNext" : "ResultOnceMore");
        // The stars wait enlarged and transparent; ShowStar shrinks and fades in only the ones
        // earned.
        foreach (var star in stars)
            (star.Node.Scale, star.Color) = (new Vector2(StarStartScale), Color.White.WithAlpha(0));
        ScoreText.Text = "0";
        // This must read the old best score before Process saves the new one, which it does only
        // after a delay. Equalling the best is no record.
        isNewRecord = info.musicData.Score < _infoArg.point;
        ShowRecordLabel(null);
    }

    private void ShowRecordLabel(object? _) =>
        newRecord.Text = Game.specialChannel
            ? (isNewRecord ? "新记录" : "记录")
            : Game.languageManager.GetValueToKey(isNewRecord ? "NEW RECORD" : "RECORD");

    private void ShowNextSong()
    {
        // Cleared before the sequence asks for the preview clip, since SetClip plays nothing while
        // it is set.
        leaving = false;
        (musicName.Text, singerName.Text) = (Next.musicName, Next.singerName);
        SongMarks.ShowStars(nextStars, Next.musicData.StarNum);
        SongMarks.ShowDifficulty(difficulty, difficultyBg, Next.ex_level);

        // Asked for along with the name, or the last song's cover would stand beside it for a while.
        Game.musicCenter.CoverLoader.LoadTextureAsync(Game.musicCenter._covers[nextid], SetCover).Forget();
    }

    /// <summary>
    /// Exactly one of the two buttons is active, so they can share the main place.
    /// </summary>
    private void OfferPurchase(bool offer) => (buyNextSongBtn.Node.Active, nextBtn.Node.Active) = (offer, !offer);

    /// <summary>
    /// Takes no coins: PlayNext bills the player before calling it. Repeated calls for the same
    /// nextid set the same values again, which happens when a win has already unlocked the song and
    /// the next button is then clicked.
    /// </summary>
    private void UnlockAndSelectNext()
    {
        Next.musicData.IsUnlock = true;
        Game.SelectedMusic = nextid;
    }
}
