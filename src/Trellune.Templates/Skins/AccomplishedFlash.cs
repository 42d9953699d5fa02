/*
 * Builds a full-screen overlay from a skin's look: a violet shade, rays and a glow in the skin's
 * first colour, falling confetti, the emblem and a headline. The root's CanvasGroup starts at
 * alpha 0 and governs the whole tree, so one value fades it all. The look needs at least one entry
 * in Colors.
 */
namespace Trellune.Templates;

/// <summary>The medal that the game screen fades in and out when a song has been played to its end.</summary>
internal static class AccomplishedFlash
{
    /// <summary>
    /// Rays, glow and emblem share this height, which keeps them concentric.
    /// </summary>
    private const float MedalY = 170;

    public static Node Build(SkinLook look)
    {
        var root = new Node("Accomplished").Stretch();
        root.Add(new CanvasGroup { Alpha = 0 });
        root.AddChild("Shade").Stretch().Add(new Image { Color = Color.Hex(0x250C78, 0.82f) });
        root.Rays(look.Colors[0].WithAlpha(0.8f), 1300).At(Anchor.Center, y: MedalY);
        root.Glow(look.Colors[0].WithAlpha(0.8f), 900).At(Anchor.Center, y: MedalY);
        root.AddChild("Confetti").Stretch().Add(Confetti(look));
        root.Picture(look.Picture("emblem")).At(Anchor.Center, y: MedalY);
        root.Text("SongComplete", TextStyle.Hero with { Size = 104 }).At(Anchor.Center, y: -250).Sized(960, 260);
        return root;
    }

    /// <summary>
    /// Directions of 250 to 290 centre on 270, straight down. At 40 pieces a second and up to 2 s
    /// of life, at most about 80 are alive, which is just the cap; a higher rate or longer life
    /// needs a higher cap.
    /// </summary>
    private static ParticleEmitter Confetti(SkinLook look) =>
        Motif.Confetti.From(
            new()
            {
                Shape = EmitterShape.Box,
                Colors = [.. look.Colors, .. look.ClimaxColors],
                Rate = 40,
                Loop = true,
                PlayOnEnable = true,
                MaxParticles = 80,
                Direction = (250, 290),
                Speed = (200, 420),
                Size = (26, 52),
                Lifetime = (1.4f, 2),
                AlphaOverLife = [0, 1, 1, 1, 1, 0],
            }
        );
}
