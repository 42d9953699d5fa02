/*
 * Shows one promoted picture for each call of TryLoadCross. The panel appears before the download
 * ends, but its close button gets a handler only once the picture is in place. The field info
 * holds the current entry for click reports, and while it is null a click reports nothing.
 */
namespace Trellune.Sdk;

/// <summary>The full-screen picture of a promoted game.</summary>
public sealed class CrossInter : Component
{
    public required RawImage rawImg;
    public required CanvasGroup cg;
    public required Button button;
    public required Button close;
    public CrossInfo? info;

    public static CrossInter? Instance => World.Current.Find<CrossInter>();

    /// <summary>Runs <paramref name="noad"/> when there is nothing to show, else <paramref name="onclose"/> later.</summary>
    public void TryLoadCross(Action? noad, Action? onclose)
    {
        info = CrossPromotion.First("inters_portrait", "=w630-h1120-rw");
        if (info == null)
        {
            noad?.Invoke();
            return;
        }

        // Drops the handler of an earlier showing, whose onclose would otherwise run again.
        close.RemoveAllListeners();
        cg.SetVisible(true);
        CrossPromotion.Load(info, rawImg, () => close.Clicked += Close, GiveUp);

        void Close()
        {
            cg.SetVisible(false);
            onclose?.Invoke();
        }

        void GiveUp()
        {
            // Cleared so that later clicks are not reported for a picture that never appeared.
            info = null;
            cg.SetVisible(false);
            noad?.Invoke();
        }
    }

    protected override void OnCreate() => button.Clicked += () => CrossPromotion.Report(CrossActionType.Click, info);
}
