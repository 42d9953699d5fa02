namespace Trellune.Sdk;

/// <summary>The icon of a promoted game. It stays hidden until the channel has given it a picture.</summary>
public sealed class CrossIcon : EdgeButton
{
    private const float EdgeGap = 20;

    public required RawImage rawImg;
    public required CanvasGroup cg;
    public CrossInfo? info;

    public Node canvas => World.Current.Root;
    public float padding => rt.Width / 2 + EdgeGap;

    protected override float RestingDistance => canvas.Width / 2 - padding;

    protected override void OnCreate()
    {
        rt.X = -RestingDistance;
        button.Clicked += () => CrossPromotion.Report(CrossActionType.Click, info);
        info = CrossPromotion.First("icon", "=w250-h250-rw");
        if (info != null)
            CrossPromotion.Load(info, rawImg, () => cg.SetVisible(true), () => info = null);
    }
}
