namespace Trellune.Templates;

/// <summary>
/// What answers a finger. Each effect is a tree of emitters that is played from its root; a better skin and the climax
/// add to it. Nothing is additive, because light added to a bright board is only white. Large pictures are few and
/// brief: without a graphics card their pixels are most of a frame's work.
/// </summary>
internal static class HitEffects
{
    /// <summary>The richness from which a tap's ring has a flare in it.</summary>
    private const int FlareFrom = 2;

    /// <summary>Sizes over a life: fast at first, then settling.</summary>
    private static readonly float[] Swell = [0.25f, 0.66f, 0.86f, 0.96f, 1];
    private static readonly float[] PopAndShrink = [0.5f, 1, 0.9f, 0.7f, 0.2f];
    private static readonly float[] FadeOut = [1, 0.8f, 0.35f, 0];

    public static Node Tap(SkinLook look, bool climax)
    {
        var colors = look.Palette(climax);
        var richness = Richness(look, climax);
        var root = new Node("TapEffect");

        // Without this light over it, the fading tile would only turn grey.
        var light = root.Add(Pulse(Motif.Tile, colors[0], size: 350, seconds: 0.28f));
        (light.SizeOverLife, light.AlphaOverLife) = ([0.84f, 0.94f, 0.98f, 1], [1, 1, 0.55f, 0]);
        Layer(root, Pulse(richness >= FlareFrom ? Motif.Flare : Motif.Ring, Color.White, size: 520, seconds: 0.28f));
        Layer(root, Scatter(Motif.Dot, colors, count: 10 + richness, size: 50, speed: 3600));
        Layer(root, Scatter(look.Motif, colors, count: 7 + richness, size: 112, speed: 2800));
        return root;
    }

    /// <summary>A flash where the hold is pressed, then ripples and a fountain until it is stopped.</summary>
    public static Node Hold(SkinLook look, bool climax)
    {
        var colors = look.Palette(climax);
        var richness = Richness(look, climax);
        var root = new Node("HoldEffect");
        root.Add(Repeating(Pulse(Motif.Glow, colors[0], size: 300, seconds: 0.3f), perSecond: 5));
        Layer(root, Repeating(Pulse(Motif.Ring, Color.White, size: 420, seconds: 0.34f), perSecond: 4));
        Layer(root, Pulse(Motif.Flare, Color.White, size: 480, seconds: 0.26f));
        Layer(root, Fountain(Motif.Dot, colors, perSecond: 30 + 2 * richness, size: 50));
        Layer(root, Fountain(look.Motif, colors, perSecond: 14 + 2 * richness, size: 100));
        return root;
    }

    /// <summary>Sparkles over a tile in the climax.</summary>
    public static Node TileGlitter(SkinLook look) =>
        new Node("Glitter")
            .Stretch(24, 24, 24, 24)
            .Add(
                Motif.Sparkle.From(
                    new()
                    {
                        Shape = EmitterShape.Box,
                        Colors = look.ClimaxColors,
                        Rate = 12,
                        Loop = true,
                        Prewarm = true,
                        MaxParticles = 10,
                        Direction = 90,
                        Speed = (20, 80),
                        Size = (30, 64),
                        Lifetime = (0.4f, 0.7f),
                        SizeOverLife = [0, 1, 0],
                        AlphaOverLife = [1],
                    }
                )
            )
            .Node;

    /// <summary>Sparks that rise along the whole line.</summary>
    public static Node JudgementLine()
    {
        var sparks = Scatter(Motif.Sparkle, [Color.White], count: 10, size: 52, speed: 700);
        (sparks.Shape, sparks.Direction) = (EmitterShape.Box, (80, 100));
        sparks.MaxParticles = 40;
        return new Node("LineSparks").AlongTheLine().Add(sparks).Node;
    }

    /// <summary>Spans the parent's width at its middle, without height.</summary>
    public static Node AlongTheLine(this Node node)
    {
        node.SetAnchors(Anchor.Left, Anchor.Right);
        node.SetOffsets(Vector2.Zero, Vector2.Zero);
        return node;
    }

    /// <summary>A burst in all directions that brakes hard.</summary>
    public static ParticleEmitter Scatter(Motif motif, Color[] colors, int count, float size, float speed) =>
        motif.From(
            new()
            {
                Burst = count,
                Duration = 0,
                MaxParticles = count,
                Colors = colors,
                Size = (size * 0.5f, size),
                Speed = (speed * 0.45f, speed),
                Drag = 7,
                Lifetime = (0.3f, 0.5f),
                SizeOverLife = PopAndShrink,
                AlphaOverLife = [1, 1, 1, 0],
            }
        );

    private static int Richness(SkinLook look, bool climax) => (int)look.Quality + (climax ? 2 : 0);

    private static ParticleEmitter Layer(Node root, ParticleEmitter emitter) =>
        root.AddChild(emitter.Sprite!.Name).Add(emitter);

    /// <summary>One picture that swells and fades on the spot.</summary>
    private static ParticleEmitter Pulse(Motif motif, Color color, float size, float seconds) =>
        motif.From(
            new()
            {
                Burst = 1,
                Duration = 0,
                MaxParticles = 3,
                Color = color,
                Speed = 0,
                Size = size,
                Lifetime = seconds,
                SizeOverLife = Swell,
                AlphaOverLife = FadeOut,
            }
        );

    private static ParticleEmitter Repeating(ParticleEmitter pulse, float perSecond)
    {
        (pulse.Loop, pulse.Duration) = (true, 1 / perSecond);
        return pulse;
    }

    private static ParticleEmitter Fountain(Motif motif, Color[] colors, int perSecond, float size)
    {
        var fountain = Scatter(motif, colors, count: perSecond, size, speed: 1700);
        (fountain.Burst, fountain.Rate, fountain.Loop, fountain.Duration) = (0, perSecond, true, 1);
        (fountain.Direction, fountain.Drag, fountain.Gravity) = ((10, 170), 3, new Vector2(0, -1200));
        return fountain;
    }
}
