using System.Globalization;
using System.Text;
using MelvaneBillboardHttp;
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>The all-time, weekly and monthly leaderboards of the cloud storage, and the player's record for them.</summary>
public sealed class RankingDataManager : PersistentSingleton<RankingDataManager>
{
    private const string LastUploadKey = "date_last_uploaded";
    private const string BoardFile = "billboardData";
    private const string RecordName = "userPoint";

    private static readonly TimeSpan UploadInterval = TimeSpan.FromMinutes(3);
    private static readonly string[] BoardNames = ["All", "Week", "Month"];

    /// <summary>The JSON of the players on the all-time, weekly and monthly boards.</summary>
    public readonly List<string> rankingList = [];

    /// <summary>The record that was uploaded last.</summary>
    public readonly Dictionary<string, object> dic = [];

    public string? downloadPath;

    private bool uploading;

    private static string DataFolder => World.Current.Options.DataFolder;

    /// <summary>Sends the player's record, unless one went in the last three minutes or is on its way.</summary>
    public async Task Upload()
    {
        if (uploading || !AllowToUpload())
            return;

        FillRecord();
        SaveWeekOrMonthScore(RecordName, dic);
        uploading = true;
        var arrived = await MyTencentCloudTool.Instance.Upload(JsonPath(RecordName), Device.Id + ".json");
        uploading = false;
        if (arrived)
            SdkHelper.SetString(LastUploadKey, Time.UtcNow.ToString(CultureInfo.InvariantCulture));
    }

    public bool AllowToUpload() =>
        !DateTime.TryParse(SdkHelper.GetString(LastUploadKey), CultureInfo.InvariantCulture, out var last)
        || Time.UtcNow - last >= UploadInterval;

    public void SaveWeekOrMonthScore(string type, Dictionary<string, object> dictionary) =>
        SaveWeekOrMonthScore(type, VelJson.ToJson(dictionary));

    /// <exception cref="ArgumentException">The type leads out of the data folder.</exception>
    public void SaveWeekOrMonthScore(string type, string text) =>
        AtomicFile.Write(JsonPath(type), Encoding.UTF8.GetBytes(text + '\n'));

    /// <exception cref="ArgumentException">The name leads out of the data folder.</exception>
    public Task LoadScore(string filename, Action<string> success) =>
        NetLoader.LoadAsync(
            "file://" + JsonPath(filename),
            download => success(download.Text),
            state => Log.Info("fail  " + state)
        );

    /// <summary>A failure leaves the earlier file and the loaded boards as they were.</summary>
    public async Task DownloadRankingList()
    {
        GameManager.Instance.downloadRankingList = true;
        Log.Info("downloading");
        var folder = Path.Combine(DataFolder, "rankingList");
        await MyTencentCloudTool.Instance.DownLoad(BoardFile, folder, BoardFile, LogEnd, check: path => Read(path));
        rankingList.Clear();
        Load(BoardFile, folder);

        static void LogEnd(long completed, long total)
        {
            if (completed == total)
                Log.Info("download complete");
        }
    }

    public void Load(string fileName, string pointSavedPath)
    {
        var data = Read(FolderPath.Require(pointSavedPath, fileName));
        foreach (var board in (BillboardInfo?[])[data.TotalBillboard, data.WeekBillboard, data.MonthBillboard])
            rankingList.Add(VelJson.ToJson(board?.UserRecordList ?? []));
    }

    /// <param name="type">"All", "Week" or "Month".</param>
    public string? GetRankingList(string type) => rankingList.ElementAtOrDefault(Array.IndexOf(BoardNames, type));

    private static string JsonPath(string name) => FolderPath.Require(DataFolder, name + ".json");

    private static BillboardData Read(string path) => SocketExtend.Deserialize<BillboardData>(File.ReadAllBytes(path));

    private void FillRecord()
    {
        dic.Clear();
        dic["userId"] = Device.Id;
        dic["userName"] = RankingInfo.PlayerName;
        dic["totalPoint"] = SdkHelper.GetInt("totalPoint");
        dic["weekPoint"] = SdkHelper.GetInt("weekTotalPoint");
        dic["monthPoint"] = SdkHelper.GetInt("monthTotalPoint");
        dic["date"] = Time.UtcNow.Date;
        dic["country"] = SdkHelper.GetString("rankingCountry", GameManager.Instance.userCountry);
        dic["head"] = SdkHelper.GetString("rankingAvatar", "TR008");
    }
}
