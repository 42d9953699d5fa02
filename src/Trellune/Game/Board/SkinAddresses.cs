namespace Trellune.Game;

/// <summary>The addresses of the objects that a skin brings to the board.</summary>
public static class SkinAddresses
{
    public static string Wave(string skin) => skin + "/wave";

    public static string Accomplished(string skin) => skin + "/accomplished";

    public static string Background(string skin, bool climax) => skin + (climax ? "/高潮背景" : "/普通背景");

    public static string Ambience(string skin, bool climax) => skin + (climax ? "/高潮特效" : "/普通特效");

    public static string JudgementLine(string skin) => skin + "/判定线";

    public static string TileParticles(string skin) => skin + "/高潮短长块粒子";

    /// <summary>Also the name of the effect's pool.</summary>
    public static string HitEffect(string skin, bool climax, bool hold) =>
        skin
        + (climax, hold) switch
        {
            (true, true) => "/高潮长按",
            (true, false) => "/高潮短按",
            (false, true) => "/普通长按",
            (false, false) => "/普通短按",
        };

    /// <summary>The skin itself when its quality brings an object of its own, else the default one.</summary>
    public static string OwnFrom(SkinLevel quality, string skin) =>
        SkinManager.Instance.GetInfoByName(skin)!.Quality >= (int)quality ? skin : SkinManager.DefaultSkin;
}
