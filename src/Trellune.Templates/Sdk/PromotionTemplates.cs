using Trellune.Sdk;

namespace Trellune.Templates;

/// <summary>The channel's promotions. Each stays out of sight on a channel that has nothing for it.</summary>
public static class PromotionTemplates
{
    private const float ButtonSize = 150;
    private const float PictureInset = 8;

    /// <summary>The promotion picture, at the proportions that its server is asked for.</summary>
    private static readonly Vector2 PosterSize = new Vector2(630, 1120) * 1.3f;

    extension(Node screen)
    {
        /// <summary>The draggable icon of a promoted game, at the left edge.</summary>
        /// <param name="y">Its height above the middle of the screen.</param>
        public CrossIcon CrossIcon(float y)
        {
            var node = new Node(nameof(Sdk.CrossIcon)) { Y = y }.Sized(ButtonSize, ButtonSize);
            var icon = new CrossIcon
            {
                rawImg = FramedPicture(node),
                button = node.Add<Button>(),
                cg = node.Add<CanvasGroup>(),
            };
            icon.cg.SetVisible(false);
            node.Add(icon);
            screen.AddChild(node);
            return icon;
        }

        /// <summary>The draggable more-games button, at the right edge.</summary>
        /// <param name="y">Its height above the middle of the screen.</param>
        public MoreGameBtn MoreGamesButton(float y)
        {
            var button = screen.IconButton(Icons.Gamepad, ButtonStyle.Secondary, ButtonSize);
            button.Named(nameof(MoreGameBtn)).At(Anchor.Center, (WorldOptions.StandardCanvas.X - ButtonSize) / 2, y);
            return button.Node.Add(new MoreGameBtn { button = button });
        }
    }

    public static CrossInter Poster()
    {
        var panel = new Node(nameof(CrossInter)).Stretch();
        panel.Add(new Canvas { SortingOrder = Layers.Alert });
        panel.Pill(Theme.Night.WithAlpha(0.88f), radius: 0).RaycastTarget = true;
        var frame = panel.AddChild("Poster").Sized(PosterSize.X, PosterSize.Y);
        var poster = new CrossInter
        {
            rawImg = FramedPicture(frame),
            button = frame.Add(new Button { Feedback = Feedback.None }),
            close = panel.IconButton(Icons.Close).At(Anchor.Center, y: -PosterSize.Y / 2 - Buttons.RoundSize),
            cg = panel.Add<CanvasGroup>(),
        };
        poster.cg.SetVisible(false);
        return panel.Add(poster);
    }

    private static RawImage FramedPicture(Node frame)
    {
        frame.Card().OutlineColor = Theme.Lilac;
        var window = frame.AddChild("Window").Stretch(PictureInset, PictureInset, PictureInset, PictureInset);
        var picture = window.Cover(Theme.CardRadius - PictureInset);

        // The shared placeholder must not be in it, since a download destroys the picture that it replaces.
        picture.Picture = null;
        return picture;
    }
}
