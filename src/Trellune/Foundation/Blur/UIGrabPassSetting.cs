namespace Trellune.Foundation;

public sealed class UIGrabPassSetting
{
    public Color colorCover = Color.White;

    /// <summary>How often the picture is halved; each time doubles the blur.</summary>
    public int blurTimes = 1;

    /// <summary>The spread, in pixels of the smallest picture.</summary>
    public float blurRange = 1;

    /// <summary>By how much the picture is shrunk before that.</summary>
    public int downSampling = 1;
    public bool isEnable;

    /// <summary>The one Gaussian blur, in canvas units, that looks like all those steps.</summary>
    public float Radius => blurRange * downSampling * (1 << Math.Max(blurTimes, 1));
}
