/*
 * Keeps an emitter's particles in one array, of which the first Count entries are live and the
 * rest are stale or blank. Emit appends at the end, MoveParticles ages and moves the live entries
 * and closes the gaps left by the dead, and Draw builds one mesh of them all. Advance moves before
 * it emits, so newborn particles stay at their birthplace until the next step. Setting Count to 0
 * is enough to remove them all.
 */
namespace Trellune.Engine;

public sealed partial class ParticleEmitter
{
    private const int FewestSlots = 16;

    private Particle[] particles = [];

    /// <summary>The particles in flight.</summary>
    public int Count { get; private set; }

    /// <summary>Throws out particles now, whether or not a run is under way.</summary>
    public void Emit(int count)
    {
        // Grown as the particles come, since most emitters never have as many as they may.
        if (Count + count > particles.Length && particles.Length < MaxParticles)
        {
            // At least doubles, up to the cap: single particles with a cap of 200 give 16, 32, 64,
            // 128, then 200 slots.
            var room = Math.Max(Count + count, Math.Max(FewestSlots, particles.Length * 2));
            Array.Resize(ref particles, Math.Min(MaxParticles, room));
        }
        var random = World.Current.Shared<Commons>().Random;
        // Particles beyond MaxParticles are dropped, not kept for later.
        for (; count > 0 && Count < MaxParticles; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Roll(random)));
            var heading = new Vector2(cos, sin);
            particles[Count++] = new Particle
            {
                Position = Birthplace(heading, random),
                Velocity = heading * Speed.Roll(random),
                Lifetime = Lifetime.Roll(random),
                Size = Size.Roll(random),
                Rotation = Rotation.Roll(random),
                Spin = Spin.Roll(random),
                Color = Colors[random.Next(Colors.Count)],
            };
        }
    }

    private Picture ParticlePicture => Sprite?.Picture ?? World.Current.Shared<Commons>().Dot;
    /// <summary>
    /// Scaled to a width of 1, so a 64 by 32 picture gives (1, 0.5) and a particle's Size is its
    /// width.
    /// </summary>
    private Vector2 Proportions => ParticlePicture.Size / ParticlePicture.Size.X;

    public override void Draw(DrawContext context)
    {
        if (Count == 0)
            return;
        var proportions = Proportions;
        var mesh = context.BeginMesh();
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            var life = particle.Age / particle.Lifetime;
            var color = particle.Color * Color;
            var half = proportions * particle.Size * Sample(SizeOverLife, life) / 2;
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            place.Translation = particle.Position;
            mesh.AddQuad(
                -half,
                half,
                color.WithAlpha(color.A * Sample(AlphaOverLife, life)),
                Vector2.Zero,
                Vector2.One
            );
            // The quad was added around the origin, so turning its four corners, the mesh's last
            // vertices, spins it about its own centre before moving it into place.
            foreach (ref var corner in mesh.Vertices[^4..])
                corner.Position = Vector2.Transform(corner.Position, place);
        }
        DrawParticles(context, mesh);
    }

    internal override void Rehearse(DrawContext context)
    {
        var mesh = context.BeginMesh();
        mesh.AddQuad(new Rect(Vector2.Zero, Proportions * Size.Max), Color);
        DrawParticles(context, mesh);
    }

    private void DrawParticles(DrawContext context, Mesh mesh) =>
        context.DrawMesh(mesh, ParticlePicture, Proportions * Size.Max, Additive);

    /// <summary>
    /// Blends the two nearest entries: [1, 1, 0] at life 0.75 gives position 1.5, halfway from 1 to
    /// 0, so 0.5. A curve of one entry is constant.
    /// </summary>
    private static float Sample(float[] curve, float life)
    {
        var at = life * (curve.Length - 1);
        return float.Lerp(curve[(int)at], curve[Math.Min((int)at + 1, curve.Length - 1)], at % 1);
    }

    /// <summary>
    /// Box ignores the heading. For Disc, the square root offsets the greater area further out: a
    /// roll of 0.25 lands halfway to the rim, which keeps the centre from crowding.
    /// </summary>
    private Vector2 Birthplace(Vector2 heading, Random random)
    {
        var area = Node.Rect;
        return Shape switch
        {
            EmitterShape.Box => area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle()),
            EmitterShape.Disc => area.Center + heading * area.Size / 2 * MathF.Sqrt(random.NextSingle()),
            EmitterShape.Ring => area.Center + heading * area.Size / 2,
            _ => Vector2.Zero,
        };
    }

    private void MoveParticles(float seconds)
    {
        // An exponential makes drag independent of the frame rate: two steps of 0.05 s slow a
        // particle as much as one of 0.1 s.
        var slowing = MathF.Exp(-Drag * seconds);
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors slide down in order; alive never passes the entry being read, so no unread
            // particle is overwritten.
            particles[alive++] = particle;
        }
        Count = alive;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        /// <summary>
        /// Seconds since birth; Emit leaves it at 0.
        /// </summary>
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }

    private sealed class Commons
    {
        // Apart from the dice, so that adding an effect never changes what the game rolls.
        public Random Random { get; } = Dice.Apart();

        /// <summary>
        /// Drawn when the emitter has no sprite; white, so that the particle's colour shows
        /// unchanged.
        /// </summary>
        public Picture Dot { get; } =
            Picture.FromSvg(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
                  <radialGradient id="glow">
                    <stop offset=".2" stop-color="#fff"/>
                    <stop offset=".55" stop-color="#fff" stop-opacity=".3"/>
                    <stop offset="1" stop-color="#fff" stop-opacity="0"/>
                  </radialGradient>
                  <circle cx="32" cy="32" r="32" fill="url(#glow)"/>
                </svg>
                """
            );
    }
}
