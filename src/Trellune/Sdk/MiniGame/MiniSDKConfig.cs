using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>The game and the account on a mini-game platform. The platform's bridge fills in the game's half.</summary>
public sealed class MiniSDKConfig : Singleton<MiniSDKConfig>
{
    /// <summary>The <see cref="gameType"/> of a game without adverts.</summary>
    public const int AdFreeGameType = 2;

    public bool onlineGame;
    public int gameType = 3;
    public int gameId;
    public int AndroidchannelId;
    public int IOSchannelId;
    public string gameVersion = "1.0.0";
    public int gameVersionCode = 1;
    public int channelId;
    public string sdkVersionCode = "0";

    // From the login's answer.
    public string? userId;
    public string? token;
    public string nickName = "";
    public string? openId;
}
