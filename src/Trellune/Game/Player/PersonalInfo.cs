using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The player's profile, or a row of a leaderboard.</summary>
public sealed class PersonalInfo
{
    public const string DefaultAvatar = "defaultAvatar";
    public const string AvatarKey = "Avatar";
    public const string CountryKey = "Country";
    public const string NameKey = "userName";
    public const string BindKey = "BindWithGoogle";

    /// <summary>The stored address of the bound account's picture.</summary>
    public const string AccountAvatarKey = "GoogleAvatar";

    private const string ConsumeKey = "ConsumeMusicNum";
    private const string UnlockKey = "UnlockMusicNum";
    private const int NotRead = -1;

    private int consumeMusicNum = NotRead;
    private int unlockMusicNum = NotRead;
    private bool bind;

    public string userId = "123";

    /// <summary>The avatar: a song id, the address of a picture, or <see cref="DefaultAvatar"/>.</summary>
    public string head = "";
    public string country = Flags.NoCountry;
    public string userName = "";
    public int cups;
    public int ranking;

    public PersonalInfo() { }

    public PersonalInfo(string name, string head, string country) =>
        (userName, this.head, this.country) = (name, head, country);

    public int ConsumeMusicNum
    {
        get => consumeMusicNum == NotRead ? SdkHelper.GetInt(ConsumeKey) : consumeMusicNum;
        set
        {
            SdkHelper.SetUserProp("level_expend", value);
            StoreNow(ConsumeKey, consumeMusicNum = value);
        }
    }

    public int UnlockMusicNum
    {
        get => unlockMusicNum == NotRead ? SdkHelper.GetInt(UnlockKey) : unlockMusicNum;
        set => StoreNow(UnlockKey, unlockMusicNum = value);
    }

    /// <summary>False at the start of every run, until a login.</summary>
    public bool BindWithGoogle
    {
        get => bind;
        set => SdkHelper.SetBool(BindKey, bind = value);
    }

    /// <summary>
    /// Whether the game offers this avatar: the default one, a song's cover, or the picture that the account's login
    /// gave. Any other address came from outside the game and is never fetched.
    /// </summary>
    public static bool IsOffered(string head) =>
        head == DefaultAvatar
        || head.Length <= MusicInfo.IdLength && GameManager.Instance.musicCenter._covers.ContainsKey(head)
        || IsAccountPicture(head);

    /// <summary>Whether the address is the bound account's picture, as its login gave it.</summary>
    public static bool IsAccountPicture(string address) =>
        address.Length > 0
        && (address == SdkHelper.GetString(AccountAvatarKey) || address == SdkHelper.GetSDKUserPicUrl());

    /// <summary>Delivers the avatar's picture. An avatar whose song is gone becomes the default one.</summary>
    public void GetHead(Action<Picture>? success, Action? fail = null)
    {
        var songs = GameManager.Instance.musicCenter;
        if (head.Length <= MusicInfo.IdLength && !songs._covers.ContainsKey(head))
            head = DefaultAvatar;
        var load =
            head.Length <= MusicInfo.IdLength
                ? songs.CoverLoader.LoadTextureAsync(songs._covers[head], success, fail)
                : songs.CoverLoader.LoadHeadAsync(head, success, fail);
        load.Forget();
    }

    private static void StoreNow(string key, int value)
    {
        SdkHelper.SetInt(key, value);
        SdkHelper.SaveSoon();
    }
}
