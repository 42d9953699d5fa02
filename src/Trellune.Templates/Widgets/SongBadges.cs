namespace Trellune.Templates;

/// <summary>The widgets that <see cref="Screens.SongMarks"/> fills.</summary>
public static class SongBadges
{
    public const int MostStars = 3;

    extension(Node parent)
    {
        /// <summary>Spreads three empty stars over this node and answers the golden ones that lie on them.</summary>
        public Image[] StarRow(float size) =>
            [
                .. Enumerable
                    .Range(0, MostStars)
                    .Select(i =>
                        parent
                            .Icon(Icons.PlainStar, size, Theme.Lilac.WithAlpha(0.25f))
                            .At(new Vector2(i / (MostStars - 1f), 0.5f))
                    )
                    .Select(socket => socket.Node.Icon(Icons.Star, size)),
            ];

        /// <summary>Fills this node with a difficulty's coloured pill.</summary>
        public (SetTextStr Caption, Shape Ground) DifficultyBadge()
        {
            var ground = parent.Pill(Color.White);

            // The caption is a darker tone of the pill's own colour, and needs a paler ground to be read.
            ground.Node.Pill(Color.White.WithAlpha(0.68f)).Stretch(4, 4, 4, 4);
            var caption = ground.Node.KeyedText("Easy", TextStyle.Badge with { Size = 34 });
            return (caption.Stretch(left: 12, right: 12), ground);
        }
    }
}
