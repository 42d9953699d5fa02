using System.Globalization;
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>The player: the skin in use, the profile, the count of weeks played, and the cloud save.</summary>
public sealed partial class PlayerCenter
{
    public const string SkinKey = "SkinName";

    private const string LastPlayedKey = "date_last_played";
    private const string WeekKey = "week_played";
    private const int DaysPerWeek = 7;
    private const int IdCharactersInName = 4;

    private string skinName = SkinManager.DefaultSkin;
    private PersonalInfo? _userInfo;

    /// <summary>The quality of the skin in use.</summary>
    public SkinLevel SkinLevel;
    public string pointSavedPath = "";
    public bool ifCanReturn;
    public int unlockedMusicNum;
    public int skinIndex;

    /// <summary>In how many weeks the game has been played, this one included. New songs come out by it.</summary>
    public int playWeekNum = 1;

    public PlayerCenter()
    {
        RunValue<PlayerCenter>.Value = this;
        var stored = SdkHelper.GetString(SkinKey, SkinManager.DefaultSkin);
        SkinName = SkinManager.Instance.GetInfoByName(stored)?.Name ?? SkinManager.DefaultSkin;
        CheckTime();
    }

    public static PlayerCenter Instance => RunValue<PlayerCenter>.Value!;

    public string SkinName
    {
        get => skinName;
        set
        {
            var row =
                SkinManager.Instance.GetInfoByName(value)
                ?? throw new ArgumentException($"There is no skin \"{value}\".", nameof(value));
            SkinLevel = (SkinLevel)row.Quality;
            SdkHelper.SetString(SkinKey, skinName = value);
        }
    }

    public PersonalInfo UserInfo
    {
        get => _userInfo ??= ReadProfile();
        set
        {
            _userInfo = value;
            SdkHelper.UploadSave();
        }
    }

    public int ConsumeMusicNum
    {
        get => UserInfo.ConsumeMusicNum;
        set => UserInfo.ConsumeMusicNum = value;
    }

    public int UnlockMusicNum
    {
        get => UserInfo.UnlockMusicNum;
        set => UserInfo.UnlockMusicNum = value;
    }

    public bool BindWithGoogle
    {
        get => UserInfo.BindWithGoogle;
        set => UserInfo.BindWithGoogle = value;
    }

    /// <summary>Renews the free claims on a new day, and counts a new week. Weeks begin on Monday, UTC.</summary>
    /// <returns>Whether a new week has begun.</returns>
    public bool CheckTime()
    {
        var today = Time.UtcNow.Date;
        if (!DateTime.TryParse(SdkHelper.GetString(LastPlayedKey), CultureInfo.InvariantCulture, out var last))
            last = today;
        var daysAway = (today - last).TotalDays;
        var daysToSunday = (DaysPerWeek - (int)last.DayOfWeek) % DaysPerWeek;

        if (daysAway >= 1)
            ShopManager.Instance.RenewFreeClaims();
        playWeekNum = SdkHelper.GetInt(WeekKey, 1);
        var newWeek = daysAway > daysToSunday;
        if (newWeek)
            SdkHelper.SetInt(WeekKey, ++playWeekNum);
        SdkHelper.SetString(LastPlayedKey, today.ToString(CultureInfo.InvariantCulture));
        return newWeek;
    }

    /// <summary>A routine that asks the store to show its review form.</summary>
    public IEnumerator<Wait> JumpToRate()
    {
        VelkorSdk.Instance.OpenNativeReview();
        yield break;
    }

    private static PersonalInfo ReadProfile()
    {
        var game = GameManager.Instance;
        var defaultName =
            (game.specialChannel ? "玩家" : "Player-") + string.Concat(Device.Id.Take(IdCharactersInName));
        return new PersonalInfo
        {
            userId = Device.Id,
            head =
                SdkHelper.GetString(PersonalInfo.AvatarKey) is var head && PersonalInfo.IsAvatarOfTheGame(head)
                    ? head
                    : PersonalInfo.DefaultAvatar,
            country = SdkHelper.GetString(PersonalInfo.CountryKey, game.userCountry),
            userName = SdkHelper.GetString(PersonalInfo.NameKey, defaultName),
            cups = PVPManager.Instance.PreviousCups,
        };
    }
}
