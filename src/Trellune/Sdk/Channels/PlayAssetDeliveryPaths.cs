namespace Trellune.Sdk;

/// <summary>Where asset packs are found on a channel whose store delivers them.</summary>
public static class PlayAssetDeliveryPaths
{
    public static string RuntimePathRoot => World.Current.Options.DataFolder + "/pad_assets";

    public static string RuntimePath =>
        AppConfig.CHANNEL == AppChannel.DoruGoogle ? RuntimePathRoot + "/aa" : BuildPath;

    public static string BuildPath => World.Current.Options.ContentFolder;
}
