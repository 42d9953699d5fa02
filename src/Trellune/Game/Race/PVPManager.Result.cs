using Trellune.Foundation;

namespace Trellune.Game;

// The end of a race and what it earns.
public sealed partial class PVPManager
{
    private const string RaceCountKey = "pvpid";
    private const float ResultVolume = 2;

    /// <summary>From first place down. A good place makes the next opponents last longer.</summary>
    private static readonly (int Cups, float RateFactor)[] Places = [(5, 0.8f), (3, 0.9f), (1, 1.1f), (0, 1.2f)];

    private int[]? awards;
    private bool isSettled = true;

    /// <summary>What the race tab has yet to show: the awards of every race since the player was last there.</summary>
    private (int Cups, int Coins) unclaimed;

    public bool HasUnclaimedAwards => unclaimed != default;

    /// <summary>The last race's cups and coins; none when it earned nothing.</summary>
    public int[]? GetAwards() => awards;

    /// <summary>The cups are counted already. The coins are promised, and the caller pays them.</summary>
    public (int Cups, int Coins) ClaimAwards()
    {
        (var claimed, unclaimed) = (unclaimed, default);
        return claimed;
    }

    public void CountRace()
    {
        SdkHelper.SetInt(RaceCountKey, SdkHelper.GetInt(RaceCountKey) + 1);
        Report("开始");
    }

    /// <summary>Settles the race and goes on to the podium, unless that has been done.</summary>
    public void Finish()
    {
        if (isSettled)
            return;
        isSettled = true;
        CalculateNowPoint();
        CalculateRank();
        MoveToHall();
    }

    public void CalculateRank()
    {
        var place = SelfStatus.rank;
        var (cups, rateFactor) = Places[place];
        var coins = coin + RaceTiers.Row(Ranking).Top3awards.ElementAtOrDefault(place);
        AddRate *= rateFactor;
        SelfCups += cups;
        awards = cups + coins > 0 ? [cups, coins] : null;
        unclaimed = (unclaimed.Cups + cups, unclaimed.Coins + coins);
        CurrencyManager.Instance.Promise(CurrencyManager.Coin, coins);
        Report($"{place + 1}", "pvp_time", level_time);
    }

    public void MoveToHall()
    {
        Sound.PlayOneShot(SelfStatus.rank == 0 ? EnumSoundName.胜利结算 : EnumSoundName.失败结算, ResultVolume);
        ViewManager.HideIfOpen(ViewNames.Game);
        ViewManager.OpenView(ViewNames.RaceSettlement);
    }

    private void Report(string status, params object[] details) =>
        SdkHelper.DoEventMultiple(
            "pvp",
            [
                "pvp_id",
                $"{SdkHelper.GetInt(RaceCountKey):D4}",
                "pvp_status",
                status,
                "pvp_name",
                selectedMusic,
                .. details,
            ]
        );
}
