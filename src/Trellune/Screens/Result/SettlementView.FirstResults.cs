using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// What a result leads to. A newcomer's first ones bring a guide, a gift and the news that the hall is open.
public sealed partial class SettlementView
{
    public const string GuideAddress = "NewPlayerLead";
    public const string GiftAddress = "NewPlayerGift";
    public const string GuideClip = "LightSlider";
    public const int GiftCoins = 5000;

    // Results are numbered from 0.
    private const int GuideResult = 0;
    private const int GiftResult = 1;
    private const int UnlockResult = 2;

    private const float DecisionDelay = 0.5f;
    private const float GiftFadeSeconds = 0.3f;

    /// <summary>The guide, from its first showing on.</summary>
    public CanvasGroup? NewPlayerLead;

    /// <summary>How many results came before this one.</summary>
    private int showTime;

    /// <summary>What the end of the result sequence does in place of enabling the buttons.</summary>
    private Action? FinalAction;

    private IEnumerator<Wait> Process(MusicInfo info, string status)
    {
        yield return Wait.Seconds(DecisionDelay);

        var isFirstWin = _infoArg.success && showTime == GuideResult;
        if (isFirstWin)
        {
            UnlockAndSelectNext();
            FinalAction = () => ShowGuide("结算引导1");
        }

        // These two count the result themselves, so that a player who quits before them still gets them.
        if (_infoArg.success && showTime == GiftResult && Game.specialChannel)
            FinalAction = ShowGift;
        else if (_infoArg.success && showTime == UnlockResult)
            FinalAction = ShowUnlockedFeatures;
        else
            CountResult();

        if (EarnsMusicPower)
            MusicPowerManager.Instance.Promise(MusicPowerPanel.PointsPerAward);

        if (isFirstWin)
            AfterShowInters();
        else
            SdkHelper.ShowInters(status, AfterShowInters, AfterShowInters);

        if (_infoArg.success)
            SaveRecords(info.musicData);
    }

    private void CountResult() => Newcomer.ResultsSeen = showTime + 1;

    /// <summary>Keeps the star balance the sum of every song's best stars.</summary>
    private void SaveRecords(MusicData records)
    {
        var starsBefore = records.StarNum;
        records.Score = Math.Max(records.Score, _infoArg.point);
        records.StarNum = Math.Max(starsBefore, _infoArg.star);
        CurrencyManager.Instance.AddCurrency(CurrencyManager.Star, records.StarNum - starsBefore);
    }

    private void ShowGuide(string key)
    {
        if (NewPlayerLead is null)
        {
            var guide = Assets.Instantiate(GuideAddress, Node)!;
            guide.Children[0].OffsetMax = content.OffsetMax;
            NewPlayerLead = guide.Require<CanvasGroup>();
        }
        NewPlayerLead.SetVisible(true);
        NewPlayerLead.Node.GetInChildren<Animator>()!.Play(GuideClip);
        NewPlayerLead.Node.GetInChildren<SetTextStr>()!.SettingKey(key);
        canClick = true;
    }

    private void ShowGift()
    {
        var gift = Assets.Instantiate(GiftAddress, Node)!.Require<CanvasGroup>();
        ViewManager.SetViewBackSorting(gift.Node.Require<Canvas>().SortingOrder - 1, grayBack: true, open: true);
        ViewManager.SetBackView(grayBack: true);
        gift.SetInput(true);
        gift.FadeTo(1, GiftFadeSeconds).From(0);
        SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_coin, 1);
        gift.Node.GetInChildren<Button>()!.Clicked += () => TakeGift(gift);
    }

    private void TakeGift(CanvasGroup gift)
    {
        CountResult();
        gift.SetInput(false);
        gift.KillTweens();
        gift.FadeTo(0, GiftFadeSeconds).OnComplete(gift.Node.Destroy);

        UserInfoPanel.Instance.GrantInSpotlight(GiftCoins, delay: 0, "新手礼物", () => ShowGuide("结算引导2"));
    }

    private void ShowUnlockedFeatures()
    {
        CountResult();
        MusicPowerManager.Instance.Promise(MusicPowerPanel.PointsPerAward);
        ViewManager.OpenView(ViewNames.UnlockFeature, new ActionArg(() => canClick = true));
        foreach (var name in new[] { ViewNames.Navigation, ViewNames.MusicList, ViewNames.Race })
            ViewManager.PreloadView(name).Forget();
    }
}
