namespace Trellune.Templates;

/// <summary>What lies behind the tiles: one opaque picture, and a few things that drift over it.</summary>
internal static class BoardScenery
{
    private const float CalmPerSecond = 3.5f;
    private const float ClimaxPerSecond = 7;

    /// <summary>A drifting particle fades within this distance, or within the longest life if it is slow.</summary>
    private const float DriftReach = 600;
    private const float LongestLife = 4.5f;

    public static Node Background(SkinLook look)
    {
        var root = Backdrop("Background", look.Picture("board"));

        // The better skins have their drift as an effect of its own.
        if (look.Quality < SkinLevel.A)
            root.AddChild(Drifting(look.Drift, CalmPerSecond, playOnEnable: true));
        return root;
    }

    public static Node ClimaxBackground(SkinLook look)
    {
        var root = Backdrop("ClimaxBackground", look.Picture("board-climax"));
        root.Add(new CanvasGroup { Alpha = 0 });
        root.AddChild(Drifting(look.Drift, ClimaxPerSecond, playOnEnable: true));
        root.AddChild(Twinkling(perSecond: 16, playOnEnable: true));
        return root;
    }

    public static Node Effect(SkinLook look)
    {
        var root = Drifting(look.Drift, CalmPerSecond, playOnEnable: false);
        root.AddChild(Twinkling(perSecond: 5, playOnEnable: false));
        return root;
    }

    /// <summary>The picture is as tall as the tallest canvas and stands on the foot, so a shorter one loses only sky.</summary>
    private static Node Backdrop(string name, Sprite picture)
    {
        var root = new Node(name).Stretch();
        root.Picture(picture).BottomBand(0, picture.Size.Y);
        return root;
    }

    private static Node Drifting(Drift drift, float perSecond, bool playOnEnable)
    {
        var life = MathF.Min(LongestLife, DriftReach / drift.Speed);
        var emitter = Everywhere("Drift", drift.Motif, perSecond, playOnEnable);
        emitter.Color = drift.Color;
        emitter.Direction = (drift.Heading - 8, drift.Heading + 8);
        emitter.Speed = (drift.Speed * 0.6f, drift.Speed * 1.3f);
        emitter.Size = (drift.Size * 0.4f, drift.Size);
        emitter.Lifetime = (life * 0.7f, life);
        emitter.AlphaOverLife = [0, 1, 1, 1, 0];
        return emitter.Node;
    }

    private static Node Twinkling(float perSecond, bool playOnEnable)
    {
        var emitter = Everywhere("Twinkle", Motif.Sparkle, perSecond, playOnEnable);
        emitter.Speed = 0;
        emitter.Size = (28, 72);
        emitter.Lifetime = (0.7f, 1.3f);
        emitter.SizeOverLife = [0, 1, 0];
        emitter.AlphaOverLife = [1];
        return emitter.Node;
    }

    private static ParticleEmitter Everywhere(string name, Motif motif, float perSecond, bool playOnEnable) =>
        new Node(name)
            .Stretch()
            .Add(
                motif.From(
                    new()
                    {
                        Shape = EmitterShape.Box,
                        Rate = perSecond,
                        Loop = true,
                        Prewarm = true,
                        PlayOnEnable = playOnEnable,
                        MaxParticles = 40,
                    }
                )
            );
}
