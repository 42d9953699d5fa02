namespace Trellune.Sdk;

public static class CommonTool
{
    /// <summary>Whether this is an overseas build. On the publisher's channels the store decides.</summary>
    public static bool IsSeaApp()
    {
        var flag = AppConfig.CHANNEL switch
        {
            AppChannel.Tav or AppChannel.Android_Light => VelkorSdk.Instance.GetChannelName() == ChannelName.HuaWei_Sea,
            AppChannel.Google or AppChannel.IOSOverseas or AppChannel.DoruGoogle or AppChannel.IOS_PEMB_Sea => true,
            _ => false,
        };
        VelkorSdk.Log($"[CommonTool] IsSeaApp flag = {flag}");
        return flag;
    }
}
