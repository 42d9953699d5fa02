namespace Trellune.Templates;

/// <summary>Buttons and switches. Each starts centred in its parent.</summary>
public static class Buttons
{
    public const float Width = 560;
    public const float Height = 136;
    public const float RoundSize = 104;

    private const float LipDepth = 9;
    private const float IconShare = 0.52f;

    extension(Node parent)
    {
        /// <summary>A button's face with nothing on it yet.</summary>
        public Button Button(ButtonStyle style, float width = Width, float height = Height)
        {
            var node = parent.AddChild("Button").Sized(width, height);
            node.Add(
                new Shape
                {
                    Radius = Shape.Round,
                    Gradient = style.Face,
                    OutlineColor = Color.White.WithAlpha(0.22f),
                    OutlineWidth = Theme.RimWidth,
                    Shadow = style.Lip.A > 0 ? Shadow.Drop(style.Lip, blur: 0, LipDepth * height / Height) : null,
                }
            );
            return node.Add<Button>().WithSound();
        }

        /// <summary>A button with the text of a key and perhaps an icon before it.</summary>
        public Button TextButton(
            string key,
            ButtonStyle style,
            float width = Width,
            float height = Height,
            Sprite? icon = null
        )
        {
            var button = parent.Button(style, width, height).Named(key);
            var (side, iconSize) = (height * 0.3f, icon is null ? 0 : height * IconShare);
            if (icon is not null)
                button.Node.Icon(icon, iconSize).At(Anchor.Left, side);
            var caption = style.Caption with
            {
                Size = Math.Clamp(height * 0.4f, TextStyle.Smallest, style.Caption.Size),
            };
            button.Node.Text(key, caption).Stretch(left: side + iconSize, right: side);
            return button;
        }

        public Button IconButton(Sprite icon, ButtonStyle? style = null, float size = RoundSize)
        {
            var button = parent.Button(style ?? ButtonStyle.Quiet, size, size).Named(icon.Name);
            button.Node.Icon(icon, size * IconShare);
            return button;
        }

        /// <summary>The way back, in the top left corner of a screen.</summary>
        public Button BackButton() =>
            parent.IconButton(Icons.Back).WithSound(EnumSoundName.返回).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);

        /// <summary>The way out, in the top right corner of a panel.</summary>
        public Button CloseButton() =>
            parent.IconButton(Icons.Close, size: 88).WithSound(EnumSoundName.返回).At(Anchor.TopRight, -28, -28);

        public Toggle Switch()
        {
            const float knob = 60;
            const float inset = 8;
            var track = parent.Pill().Named("Switch").At(Anchor.Center).Sized(144, knob + 2 * inset).Node;
            track.Pill(Theme.SoftText).At(Anchor.Left, inset).Sized(knob, knob);
            var on = track.Pill(Theme.MintFill).Node;
            on.Pill(Color.White).At(Anchor.Right, -inset).Sized(knob, knob);
            var toggle = track.Add(new Toggle { Mark = on });
            track.Add<SoundToggleTool>();
            return toggle;
        }
    }

    /// <summary>Gives a button its click, or another sound in place of the one it has.</summary>
    public static Button WithSound(this Button button, EnumSoundName sound = EnumSoundName.功能切换)
    {
        button.Node.GetOrAdd<SoundButtonTool>().clickSound = sound;
        return button;
    }
}
