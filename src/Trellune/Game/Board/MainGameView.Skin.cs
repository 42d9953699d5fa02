/*
 * Swaps the board's skin-dependent objects when SetSkin gets a new name. It finishes a running
 * climax sequence, destroys what the last skin built, then builds backgrounds, flashes and hit
 * effects and ends in the calm state. Build creates each object except the hit effects, and
 * records it for the next swap. The fields filled here are what the climax, hit and ending code
 * animates, so a skin has to be set before any of that runs.
 */
using System.Collections.Immutable;
using Trellune.Foundation;

namespace Trellune.Game;

// The objects that the skin brings. A skin of low quality borrows most of them from the default one.
public sealed partial class MainGameView
{
    /// <summary>The only skin besides the default one whose ground is the plain gradient.</summary>
    private const string MintSkin = "Skin1";

    // Top and bottom.
    public static readonly ImmutableArray<Color> defaultBgColors =
    [
        new(0.596f, 0.584f, 0.937f),
        new(0.976f, 0.78f, 0.831f),
    ];
    public static readonly ImmutableArray<Color> skin1BgColors =
    [
        new(0.357f, 0.624f, 0.792f),
        new(0.686f, 0.882f, 0.82f),
    ];

    /// <summary>Carries the gradient; the skin's backgrounds are built under it.</summary>
    public required Node bg;

    /// <summary>The layer of the holds' effects, which stay under the finger while the board moves.</summary>
    public required Node clickEffect;

    /// <summary>
    /// Null until the first SetSkin and replaced by each later one, so a reference or tween kept
    /// across a change points at a destroyed object.
    /// </summary>
    public CanvasGroup audioVisualizationCg = null!;
    public AudioVisualization2D audioVisualization = null!;
    public CanvasGroup AccomplishedCg = null!;
    public CanvasGroup climaxEffectCg = null!;
    public ParticleEmitter climaxEffect = null!;
    public Animator climaxAnim = null!;

    /// <summary>The climax's background.</summary>
    public CanvasGroup climaxCanvasGroup = null!;

    public Node? normalBg;
    public ParticleEmitter bgParticle = null!;
    public ParticleEmitter decisionLineParticle = null!;

    /// <summary>The skin whose objects are built.</summary>
    public string nowSkin = "";

    /// <summary>
    /// What the next change destroys. Hit effects are left out: they go to the object pool under
    /// their name and outlive the skin.
    /// </summary>
    private readonly List<Node> skinObjects = [];
    private readonly Dictionary<(bool Climax, bool Hold), string> hitEffectNames = [];

    public void SetSkin(string skinName)
    {
        // Setting the current skin again leaves its objects, and a climax under way, untouched.
        if (skinName == nowSkin)
            return;
        nowSkin = skinName;
        // Has to come before the destruction, as the sequence fades and hides objects of the old
        // skin.
        climaxSequence?.Kill(complete: true);
        skinObjects.ForEach(node => node.Destroy());
        skinObjects.Clear();

        if (skinName is SkinManager.DefaultSkin or MintSkin)
        {
            var colors = skinName == MintSkin ? skin1BgColors : defaultBgColors;
            bg.Require<GradientEffect>().Gradient = Gradient.Vertical(colors[0], colors[1]);
        }
        BuildBackgrounds(skinName);
        BuildFlashes(skinName);
        StockHitEffects(SkinAddresses.OwnFrom(SkinLevel.B, skinName));
        // Comes last because it writes to the canvas groups and particles just built; it hides the
        // new climax background and passes the calm state to the tiles.
        SetClimax(active: false, init: true);
    }

    /// <summary>
    /// Throws until StockHitEffects has filled the names.
    /// </summary>
    public string HitEffectName(bool climax, bool hold) => hitEffectNames[(climax, hold)];

    /// <summary>
    /// A hold's effect stays put, while the others are children of top and scroll with the board.
    /// </summary>
    public Node BuildHitEffect(string name, bool hold) => Assets.Instantiate(name, hold ? clickEffect : top)!;

    private void OnSkinChanged(object? name) => SetSkin((string)name!);

    private void BuildBackgrounds(string skin)
    {
        var ambienceOwner = SkinAddresses.OwnFrom(SkinLevel.A, skin);
        normalBg = skin == SkinManager.DefaultSkin ? null : Build(SkinAddresses.Background(skin, climax: false), bg);
        bgParticle = Build(SkinAddresses.Ambience(ambienceOwner, climax: false), bg).Require<ParticleEmitter>();

        // Chosen by whether the asset exists, not by the skin's level as for the ambience.
        var climaxOwner = Assets.Has(SkinAddresses.Background(skin, climax: true)) ? skin : SkinManager.DefaultSkin;
        climaxCanvasGroup = Build(SkinAddresses.Background(climaxOwner, climax: true), bg).Require<CanvasGroup>();

        var ambience = Build(SkinAddresses.Ambience(ambienceOwner, climax: true), bg);
        climaxEffectCg = ambience.Require<CanvasGroup>();
        climaxEffect = ambience.Require<ParticleEmitter>();
        climaxAnim = ambience.Require<Animator>();
    }

    private void BuildFlashes(string skin)
    {
        var wave = Build(SkinAddresses.Wave(SkinAddresses.OwnFrom(SkinLevel.A, skin)), decisionLine);
        audioVisualizationCg = wave.Require<CanvasGroup>();
        audioVisualization = wave.Require<AudioVisualization2D>();
        // Its flash fades the last skin's wave.
        climaxLineFlash?.Kill();
        // With null here, the next climax hit makes a flash for the new wave. The plain line flash
        // can stay, as it only fades clickLine.
        climaxLineFlash = null;

        var sparks = Build(SkinAddresses.JudgementLine(SkinManager.DefaultSkin), decisionLine);
        decisionLineParticle = sparks.Require<ParticleEmitter>();

        var accomplished = Build(SkinAddresses.Accomplished(SkinAddresses.OwnFrom(SkinLevel.S, skin)), Node);
        AccomplishedCg = accomplished.Require<CanvasGroup>();
        AccomplishedCg.SetVisible(false);
    }

    /// <summary>Builds one of each hit effect ahead, so that the first hit doesn't stall the board.</summary>
    private void StockHitEffects(string owner)
    {
        foreach (var (climax, hold) in new[] { (true, true), (false, true), (true, false), (false, false) })
        {
            // Recorded even when the pool already holds the effect, since HitEffectName has to
            // answer for the new skin.
            var name = hitEffectNames[(climax, hold)] = SkinAddresses.HitEffect(owner, climax, hold);
            if (ObjectPool.Instance.HasInPool(name))
                continue;
            var effect = BuildHitEffect(name, hold);
            effect.Active = false;
            ObjectPool.Instance.PutInPool(effect, name);
        }
    }

    private Node Build(string address, Node parent)
    {
        var node = Assets.Instantiate(address, parent)!;
        skinObjects.Add(node);
        return node;
    }
}
