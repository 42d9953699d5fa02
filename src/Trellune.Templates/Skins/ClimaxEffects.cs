namespace Trellune.Templates;

/// <summary>The show during a climax. The game screen fades both objects in and out.</summary>
internal static class ClimaxEffects
{
    private const float SwingSeconds = 3.2f;
    private const float SwingDegrees = 16;
    private const float OuterLeanDegrees = 14;
    private const float FarEndAlpha = 0.35f;
    private const float OuterBeamX = 470;

    /// <summary>A beam starts this far outside the board, which hides its point.</summary>
    private const float BeamOverhang = 60;
    private const int WaveBars = 27;

    /// <summary>Swinging beams, and motifs that spray in from both sides whenever the root's emitter is played.</summary>
    public static Node Lights(SkinLook look)
    {
        var root = new Node("ClimaxEffect").Stretch();
        root.Add(new CanvasGroup { Alpha = 0 });
        root.Add(Spray(Motif.Sparkle, look, heading: 90, speed: 300));

        var swing = new AnimationClip("Swing") { Loop = true };
        for (var i = 0; i < look.Beams.Count; i++)
            AddBeam(root, look, i, swing);
        root.Add(new Animator(swing));

        foreach (var (side, heading) in new[] { (Anchor.Left, 50), (Anchor.Right, 130) })
            root.AddChild("Spray").At(side, y: -300).Sized(0, 900).Add(Spray(look.Motif, look, heading, speed: 900));
        return root;
    }

    /// <summary>Bars that leap out of the judgement line, upwards and downwards alike.</summary>
    public static Node Wave(SkinLook look)
    {
        var sprite = look.Picture("wave-bar");
        var root = new Node("Wave").AlongTheLine();
        root.Add(new CanvasGroup { Alpha = 0 });
        for (var i = 0; i < WaveBars; i++)
        {
            var bar = root.Picture(sprite).Node;
            var place = new Vector2((i + 0.5f) / WaveBars, 0.5f);
            bar.SetAnchors(place, place);
            bar.Sized(sprite.Size.X, 0);
        }
        root.Add(new AudioVisualization2D { initWidth = sprite.Size.X, initHeight = sprite.Size.Y });
        return root;
    }

    private static void AddBeam(Node root, SkinLook look, int index, AnimationClip swing)
    {
        var (motif, count, colors, fromAbove) = look.Beams;
        var side = 2f * index / (count - 1) - 1;
        var up = fromAbove ? -1 : 1;

        var beam = root.Picture(motif.Sprite).Named("Beam");
        beam.At(fromAbove ? Anchor.Top : Anchor.Bottom, side * OuterBeamX, -up * BeamOverhang);
        beam.Node.Pivot = Anchor.Bottom;
        var color = colors[Math.Min(index, count - 1 - index) % colors.Length];
        beam.Node.Add(new GradientEffect { From = color.WithAlpha(FarEndAlpha), To = color });

        // Mirrored pairs swing towards each other, neighbours against each other.
        var rest = (fromAbove ? 180 : 0) + up * side * OuterLeanDegrees;
        var reach = index % 2 == 0 ? SwingDegrees : -SwingDegrees;
        swing.Rotate(beam.Node, (0, rest - reach), (SwingSeconds / 2, rest + reach), (SwingSeconds, rest - reach));
    }

    private static ParticleEmitter Spray(Motif motif, SkinLook look, float heading, float speed)
    {
        var spray = HitEffects.Scatter(motif, look.ClimaxColors, count: 4, size: 68, speed);
        (spray.Shape, spray.Direction) = (EmitterShape.Box, (heading - 25, heading + 25));
        (spray.Drag, spray.Lifetime, spray.MaxParticles) = (2.5f, (0.6f, 0.9f), 20);
        return spray;
    }
}
