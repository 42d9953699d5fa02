using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>
/// The race against three simulated opponents. This file holds what outlasts a race: cups, tier and difficulty.
/// </summary>
public sealed partial class PVPManager : Singleton<PVPManager>
{
    public const string CupsKey = "selfCups";
    public const string TierKey = "rankingSaved";
    public const string AddRateKey = "addRate";

    /// <summary>The cups at which a player stops winning more.</summary>
    public const int MostCups = 9999;
    private const float HighestAddRate = 0.7f;
    private const int NoTier = -1;

    /// <summary>The next race's opponents in seat order.</summary>
    public readonly List<PersonalInfo> pvpInfos = [];

    private float addRate = EncryptedPrefs.GetFloat(AddRateKey, 1);
    private int ranking = SdkHelper.GetInt(TierKey, NoTier);
    private int selfCups = SdkHelper.GetInt(CupsKey);

    /// <summary>The id of the race's song.</summary>
    public string selectedMusic = "";

    /// <summary>The cups that the leaderboard last showed for the player.</summary>
    public int PreviousCups;

    public PVPManager()
    {
        PreviousCups = selfCups;

        // The last run may have ended between winning the cups and being promoted for them.
        var reached = RaceTiers.Reached(selfCups);
        while (ranking > NoTier && ranking < reached)
            Promote();
        if (ranking != reached)
            Ranking = reached;
    }

    /// <summary>Multiplies every rise of the opponents' failure rate, so the lower it is, the longer they last.</summary>
    public float AddRate
    {
        get => addRate;
        set => EncryptedPrefs.SetFloat(AddRateKey, addRate = Math.Min(value, HighestAddRate));
    }

    /// <summary>The player's tier.</summary>
    public int Ranking
    {
        get => ranking;
        set
        {
            SdkHelper.SetInt(TierKey, ranking = value);
            SdkHelper.SetUserProp("pvprank", value);
        }
    }

    /// <summary>A count that has more than four digits is ignored.</summary>
    public int SelfCups
    {
        get => selfCups;
        set
        {
            if (value <= MostCups)
                SdkHelper.SetInt(CupsKey, selfCups = value);
        }
    }

    /// <summary>Moves the player up one tier and pays its award.</summary>
    public void Promote()
    {
        Ranking++;
        CurrencyManager.Instance.AddCurrency(CurrencyManager.Coin, RaceTiers.Row(ranking).Award, scene: "PVP段位奖励");
    }

    /// <summary>Takes a cloud save's cups and their tier. The save's coins hold the tiers' awards already.</summary>
    public void RestoreCups(int cups)
    {
        SelfCups = cups;
        PreviousCups = selfCups;
        if (RaceTiers.Reached(selfCups) == ranking)
            return;
        Ranking = RaceTiers.Reached(selfCups);
        PVPRankingDataManager.Instance.CreateNowList(ranking);
    }
}
