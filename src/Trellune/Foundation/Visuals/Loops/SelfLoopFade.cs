/*
 * Runs an endless back-and-forth alpha tween while enabled, and sets alpha to 1 when disabled,
 * whatever it was before.
 */
namespace Trellune.Foundation;

/// <summary>Makes the graphic on its node, or else its canvas group, glimmer.</summary>
public sealed class SelfLoopFade : Component
{
    private const float DimmestAlpha = 0.8f;

    /// <summary>Alpha per second.</summary>
    public float speed = 0.5f;

    private Graphic? image;
    private CanvasGroup? group;
    private Tween? fade;

    protected override void OnCreate() => (image, group) = (Node.Get<Graphic>(), Node.Get<CanvasGroup>());

    /// <summary>
    /// From alpha 1 each way takes 0.2 / 0.5 = 0.4 seconds. With neither target the chain yields
    /// null and nothing runs.
    /// </summary>
    protected override void OnEnable() =>
        fade = (image?.FadeTo(DimmestAlpha, 0) ?? group?.FadeTo(DimmestAlpha, 0))
            ?.AtSpeed(speed)
            .WithLoops(Tween.Forever, LoopMode.Yoyo);

    protected override void OnDisable()
    {
        fade?.Kill();
        if (image is not null)
            image.Alpha = 1;
        else
            group?.Alpha = 1;
    }
}
