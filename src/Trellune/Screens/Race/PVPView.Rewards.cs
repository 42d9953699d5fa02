using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// After a race: the icons burst out, the player's row climbs while they fly, and a new tier brings its pop-up and
// another climb. Input is off throughout, except for the pop-up.
public sealed partial class PVPView
{
    private const int MostCoinIcons = 8;

    /// <summary>Races run one after another add up; more icons than these would outlast the climb.</summary>
    private const int MostCupIcons = 10;

    private const float PauseAfterClimb = 1;

    private Sequence? sq;
    private CoinFlyEffectInfo[]? coinInfos;
    private CoinFlyEffectInfo[]? cupInfos;
    private (int Cups, int Coins) awards;

    /// <summary>How many of the two bursts are over.</summary>
    private int completeCount;
    private Routine? inputBlock;

    public bool IsRewarding { get; private set; }

    /// <summary>Counts a burst as over, and goes on after the second.</summary>
    public void CheckSettlement()
    {
        if (++completeCount > 1)
            DoCloseSettlement();
    }

    public void DoCloseSettlement()
    {
        sq?.Kill(complete: true);
        BlockInput();
        sq = Tween.Sequence(this);
        var (cupNow, toprank) = (Race.SelfCups, IsPlayerALeader);
        var promotion = Race.Ranking < RaceTiers.Top && cupNow >= NextTierCups;

        SetInvisible = true;
        var slot = ShowWholeTier(liftPlayer: true)!;
        var row = (PVPRankingUIItem)slot.Com!;
        row.Node.Position = uiList.GetItemPosition(Player.ranking - 1);
        var target =
            toprank ? Leaderboard.top3.IndexOf(Player)
            : promotion ? 0
            : PVPRankingDataManager.PlaceAmong(RankingInfos, cupNow);
        if (!toprank)
            Climb(sq, row, target, promotion);

        FlyCoins();
        FlyCups(row);
        sq.Append(row.Node.ScaleTo(1, PauseAfterClimb))
            .OnComplete(() =>
            {
                (Player.ranking, Player.cups, Race.PreviousCups) = (target + 1, cupNow, Race.SelfCups);
                ReturnToWindow(slot, toprank);
                inputBlock?.Stop();
                if (promotion)
                    ViewManager.OpenView(ViewNames.RankUp, new ActionArg(Promote));
                else
                    EndRewards();
            });
    }

    /// <summary>Gives the player the cups of the next tier, and plays the promotion.</summary>
    public void RankUp()
    {
        Race.SelfCups = NextTierCups;
        DoCloseSettlement();
    }

    private static IEnumerator<Wait> KeepInputOff()
    {
        // Every screen that opens, such as the top bar after this tab, switches input on a moment later.
        while (true)
        {
            GameManager.Instance.EventObj.Active = false;
            yield return Wait.NextFrame;
        }
    }

    private void BlockInput()
    {
        IsRewarding = true;
        inputBlock?.Stop();
        inputBlock = StartRoutine(KeepInputOff());
    }

    private void BurstRewards()
    {
        BlockInput();
        (awards, completeCount) = (Race.ClaimAwards(), 0);
        cupInfos = Burst(UserInfoPanel.cupEffect, Math.Min(awards.Cups, MostCupIcons));
        coinInfos = Burst(UserInfoPanel.coinEffect, Math.Min(awards.Coins, MostCoinIcons));
        foreach (var burst in new[] { cupInfos, coinInfos })
            if (burst is null)
                CheckSettlement();

        CoinFlyEffectInfo[]? Burst(CoinFlyEffect effect, int icons) =>
            icons > 0 ? effect.ShowStepOne(Vector2.Zero, icons, CheckSettlement) : null;
    }

    private UIListElement? ShowWholeTier(bool liftPlayer)
    {
        RankingInfos = [.. Leaderboard.nowInfos];
        RankingInfos.Insert(Player.ranking - 1, Player);
        return uiList.ChangeNowContent(RankingInfos.Count, Player.ranking - 1, liftPlayer);
    }

    private void FlyCoins()
    {
        if (coinInfos is not { Length: var icons })
            return;
        var (share, rest) = Math.DivRem(awards.Coins, icons);
        UserInfoPanel.coinEffect.ShowStepTwo(
            coinInfos,
            onEachComplete: i =>
                CurrencyManager.Instance.PayPromised(CurrencyManager.Coin, share + (i == icons - 1 ? rest : 0))
        );
        SdkHelper.DoEventMultiple("obtain", "name", "金币", "num", awards.Coins, "scence", "PVP奖励");
        coinInfos = null;
    }

    private void FlyCups(PVPRankingUIItem row)
    {
        if (cupInfos is not { Length: var icons })
            return;
        var (before, won) = (Player.cups, Race.SelfCups - Player.cups);
        UserInfoPanel.cupEffect.ShowStepTwo(
            cupInfos,
            row.score.Node,
            onEachComplete: i =>
            {
                // Without a climb, the row is back in the list before the last cups land.
                if (row.ShowsPlayer && SetInvisible)
                    row.score.Text = $"{before + won * (i + 1) / icons}";
            }
        );
        cupInfos = null;
    }

    private void ReturnToWindow(UIListElement slot, bool toprank)
    {
        slot.Com!.Node.SetParent(uiList.Node);
        uiList.AddItem(slot);
        RankingInfos = Leaderboard.HandleRankingList(toprank);
        SetInvisible = false;
        CenterOnPlayer();
        ShowProgress(CalculateProgress(Player.cups, NextTierCups));
        if (toprank)
            ShowLeaders();
    }

    /// <summary>Enters the next tier near its foot, and climbs from there.</summary>
    private void Promote()
    {
        Race.Promote();
        ShowBadges();
        Player.ranking = Leaderboard.CreateNowList(Race.Ranking).Count - PVPRankingDataManager.Neighbours;
        ShowWholeTier(liftPlayer: false);
        DoCloseSettlement();
    }

    private void EndRewards()
    {
        IsRewarding = false;
        GameManager.Instance.EventObj.Active = true;
        SoundManager.Instance._audioSource.Volume = 1;
    }
}
