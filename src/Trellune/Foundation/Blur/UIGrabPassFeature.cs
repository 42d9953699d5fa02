namespace Trellune.Foundation;

/// <summary>The drawing pass that makes blurred copies of the frame while it is switched on.</summary>
public sealed class UIGrabPassFeature : Singleton<UIGrabPassFeature>
{
    public UIGrabPassSetting settings { get; set; } = new();

    public void SetEnable(bool isEnable) => settings.isEnable = isEnable;

    /// <summary>A blurred copy of all below a sorting order; none while the pass is off.</summary>
    public Picture? Grab(int belowOrder) =>
        settings.isEnable ? Renderer.Current.BlurredFrame(belowOrder, settings.Radius, settings.colorCover) : null;
}
