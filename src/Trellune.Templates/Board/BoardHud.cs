/*
 * Builds the pieces of the top bar and wires them into the components that animate them.
 * GameViewTemplate calls Lives, StarLine and Score with nodes of its own, and Life once more for a
 * spare picture. StarLine and Score first make the child nodes and then add the component that
 * holds references to them. Sparks is the shared recipe for their particles, and children made
 * later lie over those made before.
 */
namespace Trellune.Templates;

/// <summary>What lies along the top of the board. The top left corner stays free for the pre-song overlay's way back.</summary>
internal static class BoardHud
{
    private const float RowY = -92;
    private const float BarWidth = 560;
    private const float BarHeight = 22;
    private const float StarSize = 72;
    private const float LifeSize = 62;

    /// <summary>The shares of the maximum score at which the stars light.</summary>
    private static readonly float[] StarShares = [0.3f, 0.6f, 0.9f];

    public static Image Life(Node parent) => parent.Icon(BoardPictures.Load("life"), LifeSize);

    /// <summary>
    /// The pictures run left to right from 190 left of the right edge in steps of 64, so the first
    /// three centres are at -190, -126 and -62. Changing LifeSize also moves the row's right end.
    /// </summary>
    public static List<Image> Lives(Node bar) =>
        [
            .. Enumerable
                .Range(0, SliderManager.FullLives)
                .Select(i => Life(bar).CenteredOn(Anchor.TopRight, -190 + i * (LifeSize + 2), RowY)),
        ];

    public static StarLine StarLine(Node bar)
    {
        var track = bar.Pill().Named("StarLine").CenteredOn(Anchor.Top, y: RowY).Sized(BarWidth, BarHeight).Node;
        // The fill begins with no width at the left end. Its full length is BarWidth, the same
        // measure that places the stars.
        var fill = track.Pill(Theme.GoldFill).At(Anchor.Left).Sized(0, BarHeight).Node;

        var marker = track.AddChild("Marker").At(Anchor.Left);
        var trail = Sparks(marker, Theme.Gold, size: (10, 22), speed: (40, 110));
        (trail.Loop, trail.Rate, trail.Direction) = (true, 14, (140, 220));
        marker.Pill(Color.White).At(Anchor.Center).Sized(BarHeight + 10, BarHeight + 10);

        // The marks stand at 168, 336 and 504 along the 560 wide bar. They are gathered into a
        // list at once because several steps below go through them, and a lazy query would add new
        // nodes on each pass.
        List<Node> marks = [.. StarShares.Select(share => track.AddChild("Mark").At(Anchor.Left, share * BarWidth))];
        foreach (var mark in marks)
        {
            mark.Icon(Icons.PlainStar, StarSize, Theme.Lilac);
            mark.Icon(Icons.PlainStar, StarSize - 14, Theme.Dusk);
        }
        return track.Add(
            new StarLine
            {
                line = fill,
                movingpoint = marker,
                particle = trail,
                stars = marks,
                starImgs = marks.ConvertAll(mark => mark.Icon(null, StarSize + 8)),
                starParticles = marks.ConvertAll(mark => Sparks(mark, Theme.Gold, (20, 44), (180, 420), burst: 14)),
            }
        );
    }

    public static PointCount Score(Node bar)
    {
        var score = bar.Value("", TextStyle.Hero).Named("Score").CenteredOn(Anchor.Top, y: -208).Sized(700, 170);
        (score.MinFontSize, score.ShadowColor) = (0, Theme.Night.WithAlpha(0.45f));

        (score.OutlineColor, score.OutlineWidth) = (Theme.Ink.WithAlpha(0.7f), 6);

        // Everything in the evaluation hangs from one node, so its CanvasGroup can fade the
        // lights, sparks and picture together without touching the score.
        var evaluation = bar.AddChild("Evaluation").At(Anchor.Top, y: -350);
        return score.Node.Add(
            new PointCount
            {
                text = score,
                EvaluationCanvasGroup = evaluation.Add<CanvasGroup>(),
                backLight = evaluation.BoardPicture("streak").Sized(760, 240).Faded(),
                leftLight = evaluation.BoardPicture("streak").Faded(),
                rightLight = evaluation.BoardPicture("streak").Faded(),
                perfectParticle = Sparks(evaluation, Color.White, (18, 40), (300, 760), burst: 7),
                evaluationImg = evaluation.Icon(null, 0),
            }
        );
    }

    /// <summary>
    /// With the default burst of 0 an emitter needs a rate to give off anything, which is why the
    /// trail sets Loop and Rate itself.
    /// </summary>
    private static ParticleEmitter Sparks(Node parent, Color color, Between size, Between speed, int burst = 0) =>
        parent
            .AddChild("Sparks")
            .Add(
                new ParticleEmitter
                {
                    Sprite = Icons.Sparkle,
                    Color = color,
                    Burst = burst,
                    Size = size,
                    Speed = speed,
                    Drag = 2.5f,
                    Lifetime = (0.35f, 0.6f),
                    Spin = (-180, 180),
                    SizeOverLife = [1, 1, 0.3f],
                }
            );
}
