/*
 * Dresses up screens with particle bursts, a ribbon and two effects for widgets that already
 * exist. Confetti and Sparks each hang an emitter on a new child node and answer it, so that the
 * caller can place it and decide when to play it. PoppingIn and Gleaming instead add their effect
 * to the widget's own node and answer the widget, which lets them stand in a chain of placing
 * calls. There the order matters for PoppingIn, as it changes the pivot.
 */
namespace Trellune.Templates;

/// <summary>Confetti, sparks and small motions for the happy moments.</summary>
public static class Celebration
{
    private static readonly Color[] PartyColors =
    [
        Theme.Gold,
        Theme.Rose,
        Theme.Sky,
        Theme.Mint,
        Theme.Accent,
        Theme.Lilac,
    ];

    extension(Node parent)
    {
        /// <summary>Throws one load of confetti when it is played.</summary>
        public ParticleEmitter Confetti(Between direction, Between speed, int pieces = 60) =>
            parent
                .AddChild("Confetti")
                .Add(
                    new ParticleEmitter
                    {
                        Sprite = Assets.Sprite("pictures/result/confetti.svg"),
                        Colors = PartyColors,
                        Burst = pieces,
                        Direction = direction,
                        Speed = speed,
                        Drag = 2.2f,
                        Gravity = new Vector2(0, -620),
                        Lifetime = (2.2f, 3.4f),
                        Size = (20, 36),
                        Rotation = (0, 360),
                        Spin = (-400, 400),
                        AlphaOverLife = [1, 1, 1, 1, 0],
                    }
                );

        /// <summary>Throws a ring of golden sparks when it is played.</summary>
        public ParticleEmitter Sparks(float delay = 0) =>
            parent
                .AddChild("Sparks")
                .Add(
                    new ParticleEmitter
                    {
                        Sprite = Icons.Sparkle,
                        Colors = [Theme.Gold, Color.White],
                        Additive = true,
                        Delay = delay,
                        Burst = 22,
                        Speed = (450, 1000),
                        Drag = 3.5f,
                        Lifetime = (0.5f, 0.9f),
                        Size = (28, 64),
                        SizeOverLife = [1, 0.9f, 0],
                    }
                );

        /// <summary>A banner with the text of a key.</summary>
        public SetTextStr Ribbon(string key, out Node ribbon)
        {
            // The banner's node goes out separately because the method answers the text, which is
            // only its child.
            ribbon = parent.Picture(Assets.Sprite("pictures/result/ribbon.svg")).Node;
            // The bottom inset is larger than the top one, which lifts the middle of the text by
            // (58 - 14) / 2 = 22 above the middle of the picture.
            return ribbon.KeyedText(key, TextStyle.Title).Stretch(left: 135, top: 14, right: 135, bottom: 58);
        }
    }

    /// <summary>Springs to its size whenever it is switched on.</summary>
    public static T PoppingIn<T>(this T widget, float delay = 0, float from = 0)
        where T : Component
    {
        const float seconds = 0.3f;
        // Call this after At, which would set the pivot back to its anchor and make the widget
        // grow from there instead of from its middle. With a delay of 0.5 the scale leaves its
        // starting value at 0.5 s and settles at 1 at 0.8 s; OutBack overshoots a little in
        // between.
        var pop = new AnimationClip("Pop").Scale(
            widget.Node.PivotCentered(),
            (delay, from),
            (delay + seconds, 1, Ease.OutBack)
        );
        // AutoPlay starts the clip, so no caller has to hold the animator.
        widget.Node.Add(new Animator(pop) { AutoPlay = true });
        return widget;
    }

    /// <summary>Lets a band of light cross it now and then.</summary>
    public static T Gleaming<T>(this T widget)
        where T : Component
    {
        // The light crosses as soon as the widget is enabled, then repeats with a pause of 2.2
        // between passes.
        widget.Node.Add(
            new ShineEffect
            {
                Loop = true,
                PlayOnEnable = true,
                LoopDelay = 2.2f,
                Color = Color.White.WithAlpha(0.4f),
            }
        );
        return widget;
    }
}
