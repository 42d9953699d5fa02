namespace Trellune.Sdk;

public sealed partial class NuvControl
{
    public int refreshRate = 30;
    public int loadIntervalTime;

    /// <summary>"nativeBanner" prefers the native banner to the plain one.</summary>
    public string? priority;
    public int bannermaxCloseNum;

    /// <summary>How often the player has closed a banner.</summary>
    public int bannerCloseNum;

    private NuvAdInterface? BannerUnit =>
        priority == "nativeBanner" && nativeBannerSwitch ? Unit(NuvAdType.NativeBanner)
        : bannerSwitch ? Unit(NuvAdType.Banner)
        : null;

    private string CloseLimitReached => $"End:{bannerCloseNum}=={bannermaxCloseNum}";

    /// <summary>Shows only while no close limit is configured and no banner has been closed.</summary>
    public void showBnner(string msg)
    {
        Trace(priority);
        if (bannermaxCloseNum == 0 && bannerCloseNum < 1)
            BannerUnit?.show(msg);
        else
            Trace(CloseLimitReached);
    }

    public void hideBnner()
    {
        Trace(priority);
        if (bannerCloseNum <= bannermaxCloseNum)
            BannerUnit?.hide();
        else
            Trace(CloseLimitReached);
    }

    private void Take(AdBannerControl banner)
    {
        refreshRate = banner.refreshRate;
        loadIntervalTime = banner.loadIntervalTime;
        priority = banner.priority;
        bannermaxCloseNum = banner.maxCloseNum;
    }
}
