namespace Trellune.Sdk;

/// <summary>A mini-game platform's provider of adverts.</summary>
public interface NuvManageAdInterface
{
    /// <summary>The unit of a <see cref="NuvAdType"/>, when the platform has one.</summary>
    NuvAdInterface? NuvAd(int type);
}
