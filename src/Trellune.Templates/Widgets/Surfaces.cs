namespace Trellune.Templates;

/// <summary>Grounds, pictures and light. Grounds fill their parent until they are placed; pictures start centred.</summary>
public static class Surfaces
{
    private const float RaysTurnSeconds = 24;

    internal static Sprite NightSky => Assets.Sprite("pictures/common/night.svg");

    extension(Node parent)
    {
        /// <summary>The night sky behind a whole screen. It stops the pointers that nothing else takes.</summary>
        public Image Night()
        {
            var sky = parent.Picture(NightSky).Named("Night").Stretch();
            sky.RaycastTarget = true;
            return sky;
        }

        public Shape Card(float radius = Theme.CardRadius) =>
            parent
                .AddChild("Card")
                .Stretch()
                .Add(
                    new Shape
                    {
                        Radius = radius,
                        Gradient = Theme.CardFill,
                        OutlineColor = Theme.Rim,
                        OutlineWidth = Theme.RimWidth,
                        Shadow = Shadow.Drop(Theme.Shade, blur: 18, distance: 8),
                    }
                );

        /// <summary>A flat ground that the game can tint; sunken and fully round unless told otherwise.</summary>
        public Shape Pill(Color? color = null, float radius = Shape.Round) =>
            parent.AddChild("Pill").Stretch().Add(new Shape { Radius = radius, Color = color ?? Theme.Well });

        public Shape Pill(Gradient fill, float radius = Shape.Round) =>
            parent.AddChild("Pill").Stretch().Add(new Shape { Radius = radius, Gradient = fill });

        /// <summary>A sprite at its own size.</summary>
        public Image Picture(Sprite sprite) =>
            parent.AddChild(sprite.Name).Add(new Image { Sprite = sprite }).Sized(sprite.Size.X, sprite.Size.Y);

        /// <summary>A sprite fitted into a square.</summary>
        public Image Icon(Sprite? sprite, float size, Color? tint = null) =>
            parent
                .AddChild(sprite?.Name ?? "Icon")
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        PreserveAspect = true,
                        Color = tint ?? Color.White,
                    }
                )
                .Sized(size, size);

        /// <summary>Fills this node with a song's cover or an avatar, and rounds its corners.</summary>
        public RawImage Cover(float radius = Theme.SmallRadius)
        {
            parent.Add(new Mask { CornerRadius = radius });
            return parent.AddChild("Cover").Stretch().Add(new RawImage { Picture = Icons.Placeholder.Picture });
        }

        /// <summary>A soft round light.</summary>
        public Image Glow(Color color, float size) =>
            parent.Icon(Assets.Sprite("pictures/common/glow.svg"), size, color);

        /// <summary>Slowly turning rays, behind a prize.</summary>
        public Image Rays(Color color, float size)
        {
            var rays = parent.Icon(Assets.Sprite("pictures/common/rays.svg"), size, color);
            return rays.Spinning(RaysTurnSeconds);
        }

        /// <summary>A sunken track with a bright fill. Set the answered bar's share.</summary>
        public ProgressBar ProgressBar(Gradient? fill = null)
        {
            var track = parent.Pill().Named("ProgressBar").Node;
            return track.Add(new ProgressBar { Fill = track.Pill(fill ?? Theme.GoldFill).Node });
        }

        /// <summary>What a list shows while it has nothing: a picture and a line about it.</summary>
        public Node EmptyState(Sprite icon, string key)
        {
            var state = parent.AddChild("Empty").Sized(820, 480);
            state.Glow(Theme.Violet.WithAlpha(0.45f), 460).At(Anchor.Center, y: 100);
            state.Icon(icon, 190, Theme.Lilac).At(Anchor.Center, y: 100);
            state.Text(key, TextStyle.Body).BottomBand(0, 180);
            return state;
        }

        /// <summary>Shows that something is loading.</summary>
        public Image Spinner(float size) => parent.Icon(Icons.Spinner, size).Spinning(secondsPerTurn: 1);
    }

    /// <summary>Turns a picture clockwise for as long as it is shown.</summary>
    public static Image Spinning(this Image image, float secondsPerTurn)
    {
        var turn = new AnimationClip("Turn") { Loop = true }.Rotate(
            image.Node,
            (0, 0),
            (secondsPerTurn, -360, Ease.Linear)
        );
        image.Node.Add(new Animator(turn) { AutoPlay = true, IgnoresTimeScale = true });
        return image;
    }
}
