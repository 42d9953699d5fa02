namespace Trellune.Foundation;

/// <summary>How a screen wants to be treated, as its template sets it.</summary>
public sealed class ViewSetting : Component
{
    /// <summary>The screen fades in over the shared, blurred back layer.</summary>
    public bool hasBack;

    /// <summary>A click on the back layer hides the screen; otherwise it goes to <see cref="UIView.OnClickBack"/>.</summary>
    public bool hideOnClickBack;

    /// <summary>That hiding also destroys the screen.</summary>
    public bool hideDestory;

    /// <summary>The back layer lets the blur show; otherwise it is almost black.</summary>
    public bool grayBack;

    /// <summary>How much a grey back layer darkens what lies beneath.</summary>
    public float backLayerAlpha = 150 / 255f;

    // Notes that a template may carry; the screen manager does not act on them.
    public bool hideEnable;
    public bool openSound;
    public bool closeSound;
    public bool amendSortingOrder;
}
