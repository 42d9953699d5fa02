namespace Trellune.Templates;

/// <summary>A small picture in <c>content/pictures/skins/motifs</c>, mostly white so that an effect can tint it.</summary>
/// <param name="Tumbles">Whether it turns as it flies; a bubble's highlight and a meteor's tail must not.</param>
public sealed record Motif(string Name, bool Tumbles = false)
{
    public static readonly Motif Glow = new("glow");
    public static readonly Motif Ring = new("ring");
    public static readonly Motif Tile = new("tile");
    public static readonly Motif Flare = new("flare");
    public static readonly Motif Dot = new("dot");
    public static readonly Motif Bokeh = new("bokeh");
    public static readonly Motif Sparkle = new("sparkle");
    public static readonly Motif Bubble = new("bubble");
    public static readonly Motif Meteor = new("meteor");
    public static readonly Motif Spotlight = new("spotlight");
    public static readonly Motif Laser = new("laser");
    public static readonly Motif Star = new("star", Tumbles: true);
    public static readonly Motif Petal = new("petal", Tumbles: true);
    public static readonly Motif Blossom = new("blossom", Tumbles: true);
    public static readonly Motif Snowflake = new("snowflake", Tumbles: true);
    public static readonly Motif Triangle = new("triangle", Tumbles: true);
    public static readonly Motif Diamond = new("diamond", Tumbles: true);
    public static readonly Motif Confetti = new("confetti", Tumbles: true);

    private const float TumbleDegreesPerSecond = 160;

    public Sprite Sprite => Assets.Sprite($"pictures/skins/motifs/{Name}.svg");

    /// <summary>Makes <paramref name="emitter"/> throw out this motif.</summary>
    public ParticleEmitter From(ParticleEmitter emitter)
    {
        emitter.Sprite = Sprite;
        if (Tumbles)
            (emitter.Rotation, emitter.Spin) = ((0, 360), (-TumbleDegreesPerSecond, TumbleDegreesPerSecond));
        return emitter;
    }
}
