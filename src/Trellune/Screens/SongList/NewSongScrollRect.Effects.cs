/*
 * Animates the turntable in two opposite moves that share one tween. LiftCard runs when a drag
 * begins or the wheel turns, while Chosen is still the card chosen before; DropCard runs from
 * GlideTo, once result names the new choice.
 */
namespace Trellune.Screens;

// The turntable around the cards: its arm, its light and its sparkles.
public sealed partial class NewSongScrollRect
{
    private const float EffectSeconds = 0.2f;
    private const float SideScale = 0.8f;
    private const float LiftedArmDegrees = 30;
    private const float DimLightScale = 0.6f;
    private const float DimLightAlpha = 0.5f;
    private const float FlaringLightScale = 1.1f;
    private const float FlashScale = 2.5f;

    private Tween? sq;

    private static MusicListView Stage => MusicListView.Instance;

    private void LiftCard()
    {
        sq?.Kill(complete: true);
        sq = Tween
            .Sequence(this)
            .Append(Chosen.Node.ScaleTo(SideScale, EffectSeconds))
            .Join(Stage.czRt.RotateTo(LiftedArmDegrees, EffectSeconds))
            .Join(Stage.bgLight.Node.ScaleTo(DimLightScale, EffectSeconds))
            .Join(Stage.bgLight.FadeTo(DimLightAlpha, EffectSeconds));
        Chosen.SetRotate(false);
        Stage.newSongParticle.Clear();
    }

    private void DropCard()
    {
        // On a wheel turn this follows LiftCard at once, so the lift jumps to its end: the old
        // card must reach SideScale here, since only the new one is scaled below.
        sq?.Kill(complete: true);
        var (light, flash) = (Stage.bgLight, Stage.bgLight1);
        (flash.Node.Scale, flash.Alpha) = (Vector2.One, 1);
        // Two steps of 0.2 seconds: the light swells to 1.1, then settles to 1 while the flash
        // grows and fades.
        sq = Tween
            .Sequence(this)
            .Append(Chosen.Node.ScaleTo(1, EffectSeconds))
            .Join(Stage.czRt.RotateTo(0, EffectSeconds))
            .Join(light.FadeTo(1, EffectSeconds))
            .Join(light.Node.ScaleTo(FlaringLightScale, EffectSeconds))
            .Append(light.Node.ScaleTo(1, EffectSeconds))
            .Join(flash.Node.ScaleTo(FlashScale, EffectSeconds))
            .Join(flash.FadeTo(0, EffectSeconds));
        Chosen.SetRotate(true);
        Stage.newSongParticle.Play();
    }
}
