using System.Text.Json;
using Trellune.Foundation;

namespace Trellune.Game;

public sealed partial class PVPRankingDataManager
{
    /// <summary>Writes the player's record to the data folder and sends it to the cloud storage.</summary>
    public void Upload()
    {
        var record = new
        {
            userId = Device.Id,
            userName = RankingInfo.PlayerName,
            totalPoint = SdkHelper.GetInt("totalPoint"),
            country = SdkHelper.GetString(PersonalInfo.CountryKey, GameManager.Instance.userCountry),
            head = SdkHelper.GetString(PersonalInfo.AvatarKey, PersonalInfo.DefaultAvatar),
        };
        var path = World.Current.Options.DataFolder + "/userInfo.json";
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The player's record can't be written to {path}: {error.Message}");
            return;
        }
        MyTencentCloudTool.Instance.Upload(path, Device.Id + ".json").Forget();
    }

    /// <summary>The folder that is set aside for downloaded leaderboards. Nothing is read from it.</summary>
    public string LoadRankingList() => World.Current.Options.DataFolder + "/PVPRankingList/";
}
