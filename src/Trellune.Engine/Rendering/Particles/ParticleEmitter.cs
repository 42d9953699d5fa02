namespace Trellune.Engine;

/// <summary>
/// Throws out small pictures, which live in the node's space and are drawn at its place in the tree. Lengths are
/// canvas units, times seconds, angles degrees anticlockwise from the right.
/// </summary>
public sealed partial class ParticleEmitter : Graphic, IUpdate
{
    private float age;
    private float owed;

    /// <summary>None gives a soft round dot.</summary>
    public Sprite? Sprite { get; set; }
    public bool Additive { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles thrown out at once at the start of each run.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second during a run.</summary>
    public float Rate { get; set; }

    /// <summary>The length of a run.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>The wait between playing and the first run.</summary>
    public float Delay { get; set; }

    /// <summary>Starts as if it had long been running, so that a background is filled from the first frame.</summary>
    public bool Prewarm { get; set; }
    public int MaxParticles { get; set; } = 200;

    public EmitterShape Shape { get; set; }
    public Between Direction { get; set; } = (0, 360);
    public Between Speed { get; set; } = 200;
    public Between Lifetime { get; set; } = 1;

    /// <summary>A particle's width; its height follows the sprite.</summary>
    public Between Size { get; set; } = 32;
    public Between Rotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; set; }

    /// <summary>Each particle takes one of these, multiplied by the emitter's colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down: their speed falls to 1/e in 1/Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <summary>Factors of the opacity, spread evenly over a particle's life.</summary>
    public float[] AlphaOverLife { get; set; } = [1, 1, 0];

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or has particles left.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Starts a run. A loop that is running goes on undisturbed; particles in flight always do.</summary>
    public void Play(bool withChildren = true) => ForEach(Node, withChildren, static emitter => emitter.Begin());

    /// <summary>Ends the emission and lets the particles live out their time.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(Node, withChildren, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles in flight.</summary>
    public void Clear(bool withChildren = true) => ForEach(Node, withChildren, static emitter => emitter.Count = 0);

    public void Update() => Advance(Time.Delta);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => (IsEmitting, Count) = (false, 0);

    private void ForEach(Node node, bool withChildren, Action<ParticleEmitter> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var component in node.ComponentSpan)
            if (component is ParticleEmitter emitter)
                action(emitter);
        foreach (var child in node.ChildSpan)
            ForEach(child, withChildren, action);
    }

    private void Begin()
    {
        const float PrewarmStep = 0.1f;

        if (IsEmitting && Loop)
            return;
        (IsEmitting, age, owed) = (true, -Delay, Burst);
        for (var left = Prewarm && Count == 0 ? Lifetime.Max : 0; left > 0; left -= PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Advance(float seconds)
    {
        MoveParticles(seconds);
        if (!IsEmitting)
            return;
        var before = MathF.Max(age, 0);
        age += seconds;
        if (age < 0)
            return;
        owed += Rate * ((Loop ? age : MathF.Min(age, Duration)) - before);
        if (age >= Duration && Loop)
            (age, owed) = (Duration > 0 ? age % Duration : 0, owed + Burst);
        else if (age >= Duration)
            IsEmitting = false;
        Emit((int)owed);
        owed %= 1;
    }
}
