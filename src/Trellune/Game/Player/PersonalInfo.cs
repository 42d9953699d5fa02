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
    /// Whether the game could have given the player this avatar: the default one, a song's id, or the web address of
    /// an account's picture. The song may have left the catalogue since, and the address may be an earlier login's;
    /// <see cref="GetHead"/> shows the default avatar for what it can't show.
    /// </summary>
    public static bool IsAvatarOfTheGame(string head) =>
        head == DefaultAvatar
        || head.Length <= MusicInfo.IdLength && !string.IsNullOrWhiteSpace(head)
        || IsWebAddress(head);

    /// <summary>
    /// Whether the address is the picture of the account that a login has bound in this run. Only that one is ever
    /// fetched: an address from a file, or from an earlier login, never is, and one on the disk is never read.
    /// </summary>
    public static bool IsAccountPicture(string address) =>
        IsWebAddress(address) && address == SdkHelper.GetSDKUserPicUrl() && PlayerCenter.Instance.BindWithGoogle;

    /// <summary>Whether the text is an absolute HTTP or HTTPS address.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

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
