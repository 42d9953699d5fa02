/*
 * Assembles the whole board and hands its parts to MainGameView. The order of the calls matters,
 * since a child added later lies over its earlier siblings, and the object initializer goes on
 * adding nodes as it runs. BoardHud, RacerCards and MissPanelTemplate build the larger parts,
 * while the helpers here make the lane lines, glows, sweep and judgement line.
 * GameManager.Instance must exist before Build runs, because the line's height is read from it.
 */
namespace Trellune.Templates;

/// <summary>The board, from back to front: ground, lanes, tiles, the judgement line, the top bar and the miss panel.</summary>
public static class GameViewTemplate
{
    private const float EdgeGlowWidth = 90;

    [Address(ViewNames.Game)]
    public static MainGameView Build() =>
        Screen.Build(
            Layers.Board,
            screen =>
            {
                var ground = screen.AddChild("Ground").Stretch();
                // The ground covers the screen and catches pointers, so a press that meets nothing
                // above it still lands on the board.
                ground.Add(new Image { RaycastTarget = true });
                ground.Add<GradientEffect>();

                // There is one separator fewer than lanes, as they stand between neighbours: four
                // lanes would need three.
                var lines = Several(MainGameView.LaneCount - 1, () => Separator(screen));
                var flashes = Several(MainGameView.LaneCount, () => screen.BoardPicture("lane-flash").Faded());
                Image[] edges = [EdgeGlow(screen, side: 0), EdgeGlow(screen, side: 1)];
                var sweep = Sweep(screen);

                var judgement = screen.AddChild("JudgementLine").BottomBand(0, 0);
                var lineFlash = judgement.BoardPicture("line-glow").Stretch(top: -110, bottom: -110).Faded();
                // The tiles' parent is made before DrawLine and the effects, which keeps both of
                // those over the tiles.
                var board = screen.AddChild("Board").At(Anchor.Bottom);
                DrawLine(screen);
                var effects = screen.AddChild("Effects").Stretch();

                screen.BoardPicture("top-shade").TopBand(0, 340);
                var bar = screen.AddChild("TopItems").Stretch();
                var lives = BoardHud.Lives(bar);
                var score = bar.AddChild("Score").Stretch();
                var racers = bar.AddChild("Racers").Stretch();
                return new MainGameView
                {
                    bg = ground,
                    lines = lines,
                    PressImages = flashes,
                    climaxSpecialImg = edges,
                    climaxImg = sweep,
                    decisionLine = judgement,
                    clickLine = lineFlash,
                    top = board,
                    clickEffect = effects,
                    topItems = bar,
                    lifes = lives,
                    LifeAnim = BoardHud.Life(bar).Faded(),
                    starLine = BoardHud.StarLine(bar),
                    scoreGroup = score,
                    pointCount = BoardHud.Score(score),
                    PVPPlayerGroup = racers,
                    SelfStatus = RacerCards.Build(racers, isPlayer: true),
                    aiList = Several(MainGameView.LaneCount - 1, () => RacerCards.Build(racers, isPlayer: false)),
                    missPanel = MissPanelTemplate.Build(screen),
                };
            }
        );

    /// <summary>
    /// The spread runs make at once, count times and in order, so the nodes exist when this returns
    /// and the list matches their stacking order.
    /// </summary>
    private static List<T> Several<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    private static Node Separator(Node screen)
    {
        // Separators all start in the bottom left corner with no height; spacing and length are
        // left to whoever holds the list.
        var line = screen.AddChild("Separator").At(Anchor.BottomLeft).Sized(2, 0);
        line.Add(new Image { Color = Color.White.WithAlpha(0.35f) });
        return line;
    }

    /// <param name="side">0 is the left edge, 1 the right.</param>
    private static Image EdgeGlow(Node screen, int side)
    {
        var glow = screen.BoardPicture("edge-glow");
        glow.Node.SetAnchors(new Vector2(side, 0), new Vector2(side, 1));
        glow.Node.Sized(EdgeGlowWidth, 0).Pivot = Anchor.Left;
        // The pivot is on the screen's edge, so a scale of 1 on side 0 and -1 on side 1 makes the
        // glow reach inwards from both edges, mirrored on the right.
        glow.Node.Scale = new Vector2(1 - 2 * side, 1);
        return glow;
    }

    private static CanvasGroup Sweep(Node screen)
    {
        var sweep = screen.AddChild("Sweep").BottomBand(0, 0);
        // The band starts with no height, and the pivot at the bottom makes it grow upwards.
        // Slicing keeps the 440 border from stretching as it does.
        sweep.Pivot = Anchor.Bottom;
        sweep.Add(
            new Image { Sprite = BoardPictures.Load("sweep", new SliceBorder(0, 0, 0, 440)), Type = ImageType.Sliced }
        );
        return sweep.Add<CanvasGroup>();
    }

    /// <summary>The line itself lies over the tiles, with a dark rim that holds it on a pale ground.</summary>
    private static void DrawLine(Node screen)
    {
        var height = GameManager.Instance.decisionLineHeight;
        // Half the thickness is taken off so that both bands centre on the same height. For a
        // height of 400 they start at 391 and 396, and the white one is drawn second, over the
        // violet.
        foreach (var (thickness, color) in new[] { (18f, Theme.Violet.WithAlpha(0.4f)), (8f, Color.White) })
            screen.AddChild("Line").BottomBand(height - thickness / 2, thickness).Add(new Image { Color = color });
    }
}
