namespace Trellune.Screens;

/// <summary>The names by which analytics know the places where songs are offered.</summary>
public static class HallAnalytics
{
    public const string HomePage = "首页";
    public const string SearchPage = "搜索";

    public const string SongListSource = "歌曲列表";
    public const string NewSongSource = "本周新歌";

    public const string PlayButton = "开始游戏";
    public const string UnlockButton = "金币解锁歌曲";
    public const string SongPurchase = "歌曲购买";
}
