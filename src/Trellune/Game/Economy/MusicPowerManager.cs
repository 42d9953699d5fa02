using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The music-power ladder: points from won songs fill level after level, and each level pays coins.</summary>
public sealed class MusicPowerManager : Singleton<MusicPowerManager>
{
    private const string PowerKey = "musicPower";
    private const string CompletedLevelKey = "musicPowerLevel";
    private const string OwedKey = "musicPowerOwed";

    /// <summary>The coins that each level pays, level 1 first.</summary>
    public List<int> awardList = [];

    /// <summary>The points collected towards <see cref="targetLevel"/>.</summary>
    public int power;

    /// <summary>The level being climbed, from 1.</summary>
    public int targetLevel;

    public MusicPowerManager() => Init();

    public void Init()
    {
        power = SdkHelper.GetInt(PowerKey);
        targetLevel = SdkHelper.GetInt(CompletedLevelKey) + 1;
        awardList = [];
        for (var level = 1; HasLevel(level); level++)
            awardList.Add(Level(level).AwardAmount);
    }

    /// <summary>The points collected, and those that the level being climbed needs.</summary>
    public (int Power, int Exp) GetNowStatus() => (power, Level(targetLevel).Exp);

    public int GetTargetLevel() => targetLevel;

    /// <summary>The last level is never left: its points just keep growing.</summary>
    public void AddPower(int count)
    {
        power += count;
        while (HasLevel(targetLevel + 1) && power >= Level(targetLevel).Exp)
        {
            SdkHelper.SetInt(CompletedLevelKey, targetLevel);
            power -= Level(targetLevel).Exp;
            targetLevel++;
        }
        SdkHelper.SetInt(PowerKey, power);
    }

    /// <summary>Secures points that have been earned, until a screen gets round to showing their arrival.</summary>
    public void Promise(int count) => SdkHelper.SetInt(OwedKey, SdkHelper.GetInt(OwedKey) + count);

    /// <summary>Adds points in place of their promise.</summary>
    /// <returns>The coins that the levels completed by them pay, for the caller to hand over.</returns>
    public int Redeem(int count)
    {
        SdkHelper.SetInt(OwedKey, Math.Max(0, SdkHelper.GetInt(OwedKey) - count));
        var before = targetLevel;
        AddPower(count);
        var coins = awardList[(before - 1)..(targetLevel - 1)].Sum();
        // The last level is never left, so once it is full every award completes it again.
        if (IsLastLevelFull)
            coins += awardList[targetLevel - 1];
        return coins;
    }

    /// <summary>Whether the points have reached the need of the last level, which they never leave.</summary>
    private bool IsLastLevelFull => !HasLevel(targetLevel + 1) && power >= Level(targetLevel).Exp;

    /// <summary>Hands over what the last run promised and ended too early to show.</summary>
    public void RedeemLeftovers()
    {
        if (SdkHelper.GetInt(OwedKey) is > 0 and var owed)
            CurrencyManager.Instance.CoinNum += Redeem(owed);
    }

    private static bool HasLevel(int level) => TableHelper.AllTables.MusicPower.Has("id", level);

    private static TableMusicPower Level(int level) => TableHelper.AllTables.FindTableMusicPowerById(level);
}
