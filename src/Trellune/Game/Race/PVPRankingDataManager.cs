using System.Text.Json;
using Google.Protobuf;
using MelvaneBillboardHttp;
using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The race's leaderboard. No server is involved: its rows are made up from a packaged pool of names.</summary>
public sealed partial class PVPRankingDataManager : PersistentSingleton<PVPRankingDataManager>
{
    public const string PoolAddress = "billboardData";
    public const int LeaderCount = 3;

    /// <summary>The rows that the window shows above the player, and as many below.</summary>
    public const int Neighbours = 5;

    /// <summary>The leaderboard's length, and so the lowest place on it.</summary>
    public const int RowCount = 1005;
    private const int LeastLeaderCups = 700;
    private const int LeaderSpread = 3;

    // A run of equal cups may end this many rows short of its even share, and ends at the latest this many past it.
    private const int EarliestStep = 2;
    private const int LatestStep = 3;

    private static readonly JsonSerializerOptions PoolFormat = new() { PropertyNameCaseInsensitive = true };

    private readonly List<PersonalInfo> top3private = [];

    /// <summary>The pool of names as JSON text.</summary>
    public string rankingList = "";

    /// <summary>The current tier's rows from first place down, without the player.</summary>
    public List<PersonalInfo> nowInfos = [];

    /// <summary>The leaders, and the player before the first of them who has no more cups.</summary>
    public List<PersonalInfo> top3
    {
        get
        {
            List<PersonalInfo> leaders = [.. top3private];
            if (leaders.FindIndex(leader => leader.cups <= PVPManager.Instance.SelfCups) is >= 0 and var place)
                leaders.Insert(place, Player);
            return leaders;
        }
    }

    private static PersonalInfo Player => PlayerCenter.Instance.UserInfo;

    /// <summary>Reads the pool from a packaged leaderboard file and builds the player's tier.</summary>
    public void Load(string fileName)
    {
        GameManager.Instance.downloadRankingList = true;
        if (ReadFile(fileName)?.TotalBillboard?.UserRecordList is not { Count: > 0 } pool)
            throw StartupException.DamagedContent(Assets.FileOf(fileName) ?? "addresses/tables.json");
        rankingList = JsonSerializer.Serialize(
            pool.Select(user => new PoolRow(user.UserID, user.UserName, user.Country, user.Head))
        );
        CreateNowList(PVPManager.Instance.Ranking);
    }

    /// <summary>Makes a tier's rows. Their cups fall evenly from just below the next tier's threshold to its own.</summary>
    public List<PersonalInfo> CreateNowList(int nowRank)
    {
        var pool = JsonSerializer.Deserialize<PoolRow[]>(rankingList, PoolFormat)!;
        List<PersonalInfo> rows = [];
        if (top3private.Count == 0)
        {
            CreateLeaders(pool);
            if (nowRank == RaceTiers.Top)
                rows.AddRange(top3private);
        }

        var (most, least) = (RaceTiers.Row(RaceTiers.Next(nowRank)).CupCount - 1, RaceTiers.Row(nowRank).CupCount);
        var rowsPerCup = most == least ? 0 : RowCount / (most - least);
        var (cups, run) = (most, 0);
        while (rows.Count < RowCount)
        {
            var left = rowsPerCup - run;
            if (left <= EarliestStep && (left < -LatestStep || MathF.Round(Dice.Value, 1) <= 0.5f))
                (cups, run) = (Math.Max(cups - 1, least), 0);
            rows.Add(RandomRow(pool, cups, rows.Count + 1));
            run++;
        }
        return nowInfos = rows;
    }

    /// <summary>Gives the player a place, and answers the eleven rows around it.</summary>
    /// <param name="toprank">The player is among the leaders.</param>
    public List<PersonalInfo> HandleRankingList(bool toprank)
    {
        var place = toprank ? top3.FindIndex(row => row.userId == Player.userId) : PlaceAmong(nowInfos, Player.cups);
        Player.ranking = place + 1;

        var first = Math.Clamp(place - Neighbours, 0, nowInfos.Count - 2 * Neighbours);
        var window = nowInfos.GetRange(first, 2 * Neighbours);
        window.Insert(place - first, Player);
        return window;
    }

    /// <summary>
    /// The index that a count of cups earns: that of its first equal, but none of the first five; 0 without an equal.
    /// </summary>
    public static int PlaceAmong(List<PersonalInfo> rows, int cups) =>
        rows.FindIndex(row => row.cups == cups) is >= 0 and var first ? Math.Max(first, Neighbours) : 0;

    private static BillboardData? ReadFile(string address)
    {
        try
        {
            return SocketExtend.Deserialize<BillboardData>(AssetAddressHelper.LoadAsset<byte[]>(address) ?? []);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    private static PersonalInfo RandomRow(PoolRow[] pool, int cups, int ranking) =>
        new(Dice.Pick(pool).userName, Dice.Pick(pool).head, Dice.Pick(pool).country) { cups = cups, ranking = ranking };

    private void CreateLeaders(PoolRow[] pool)
    {
        var cups =
            Math.Max(PVPManager.Instance.SelfCups, LeastLeaderCups) + Dice.Range(-LeaderSpread, LeaderSpread + 1);
        for (var place = 1; place <= LeaderCount; place++)
        {
            top3private.Add(RandomRow(pool, cups, place));
            cups -= Dice.Range(0, LeaderSpread + 1);
        }
    }

    private sealed record PoolRow(string userId, string userName, string country, string head);
}
