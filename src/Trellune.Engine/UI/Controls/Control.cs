namespace Trellune.Engine;

/// <summary>How a control shows that it is hovered, pressed or not interactable.</summary>
[Flags]
public enum Feedback
{
    None = 0,
    Scale = 1,
    Shade = 2,
    All = Scale | Shade,
}

/// <summary>
/// Something to click. Its node catches pointers by itself. Feedback is applied while drawing and never written to
/// the node or its graphics, so the game is free to tween their scale and colour.
/// </summary>
public abstract class Control : Component, IPointerDown, IPointerUp, IPointerClick, IPointerHover, IUpdate
{
    private const float HoverGrowth = 0.04f;
    private const float PressGrowth = -0.06f;

    /// <summary>Canvas units. A larger control changes by no more units than one of this size.</summary>
    private const float FullGrowthSize = 360;
    private const float PressedBrightness = 0.84f;
    private const float DisabledBrightness = 0.6f;

    /// <summary>Per second; the look covers two thirds of the way to its goal in the inverse of this.</summary>
    private const float FeedbackRate = 24;
    private const float Settled = 0.001f;

    private int hovers;
    private int presses;
    private float growth;
    private float brightness = 1;

    /// <summary>Off, the control still stops pointers, but is dimmed and does not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Choose none for a backdrop that merely catches clicks.</summary>
    public Feedback Feedback { get; set; } = Feedback.All;

    /// <summary>Whether the control itself and all groups above it allow interaction.</summary>
    public bool CanInteract => Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsHovered => hovers > 0;
    public bool IsPressed => presses > 0 && IsHovered;

    internal float DrawnBrightness => (Feedback & Feedback.Shade) != 0 ? brightness : 1;

    /// <summary>The feedback's scale about the middle of the node, in local space.</summary>
    internal Matrix3x2 DrawnScale
    {
        get
        {
            if (growth == 0 || (Feedback & Feedback.Scale) == 0)
                return Matrix3x2.Identity;
            var share = FullGrowthSize / MathF.Max(FullGrowthSize, MathF.Max(Node.Width, Node.Height));
            return Matrix3x2.CreateScale(1 + growth * share, Node.Rect.Center);
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => hovers++;

    public void OnPointerExit(PointerEvent pointer) => hovers = Math.Max(0, hovers - 1);

    public virtual void OnPointerDown(PointerEvent pointer) => presses++;

    public virtual void OnPointerUp(PointerEvent pointer) => presses = Math.Max(0, presses - 1);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (CanInteract)
            OnClick();
    }

    void IUpdate.Update()
    {
        var (goalGrowth, goalBrightness) = (0f, Interactable ? 1 : DisabledBrightness);
        if (IsHovered && CanInteract)
            (goalGrowth, goalBrightness) = IsPressed ? (PressGrowth, PressedBrightness) : (HoverGrowth, 1);
        growth = Approach(growth, goalGrowth);
        brightness = Approach(brightness, goalBrightness);
    }

    protected abstract void OnClick();

    protected override void OnCreate() => HitArea.Ensure(Node);

    protected override void OnDisable() => (hovers, presses, growth, brightness) = (0, 0, 0, 1);

    private static float Approach(float value, float goal) =>
        MathF.Abs(goal - value) < Settled
            ? goal
            : float.Lerp(goal, value, MathF.Exp(-FeedbackRate * Time.UnscaledDelta));
}
