namespace Trellune.Sdk;

/// <summary>The kinds of advert on a mini-game platform. Reports number them differently: see <see cref="AdParams"/>.</summary>
public static class NuvAdType
{
    public const int Splash = 0;
    public const int Banner = 1;
    public const int Interst = 2;
    public const int Reward = 3;
    public const int HiddenVideo = 4;
    public const int NativeBig = 5;
    public const int FloatIcon = 6;
    public const int NativeLucency = 7;
    public const int NativeBanner = 8;
    public const int NativeInterst = 9;
    public const int NativeSplash = 10;
    public const int InterstVideo = 11;
}
