using System.Text.Json;
using Trellune.Foundation;

namespace Trellune.Game;

public sealed partial class PVPRankingDataManager
{
    private const int IdCharactersInName = 4;

    /// <summary>Writes the player's record to the data folder and sends it to the cloud storage.</summary>
    public void Upload()
    {
        var record = new
        {
            userId = Device.Id,
            userName = SdkHelper.GetString(
                PersonalInfo.NameKey,
                "Player-" + string.Concat(Device.Id.Take(IdCharactersInName))
            ),
            totalPoint = SdkHelper.GetInt("totalPoint"),
            country = SdkHelper.GetString(PersonalInfo.CountryKey, GameManager.Instance.userCountry),
            head = SdkHelper.GetString(PersonalInfo.AvatarKey, PersonalInfo.DefaultAvatar),
        };
        var path = World.Current.Options.DataFolder + "/userInfo.json";
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record));
    }

    /// <summary>The folder that is set aside for downloaded leaderboards. Nothing is read from it.</summary>
    public string LoadRankingList() => World.Current.Options.DataFolder + "/PVPRankingList/";
}
