/*
 * Draws the start-up screen in two variants that differ in name, afterglow and lanterns. Build
 * makes one looping clip and passes it down; RunTile, HangLanterns and Logo each add their tracks
 * to it, and a single self-starting animator plays it. Those tracks last TileRunSeconds, so they
 * all come round together. The scenery and the content are separate sheets, handed to the view as
 * canvasRT and rt.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>
/// The start-up screen: the logo over a road of tiles that runs in from the horizon. It is the first frame, so its
/// pictures are plain paths and gradients, without filters.
/// </summary>
public static class LoadingViewTemplate
{
    /// <summary>The height of the road's vanishing point above the middle of the screen.</summary>
    private const float Horizon = -200;
    /// <summary>
    /// Also the period of the bobbing moon and lanterns. A track of another length would no longer
    /// meet its own start when the clip loops.
    /// </summary>
    private const float TileRunSeconds = 3.6f;

    // In perspective, a tile on its way to the viewer just grows about the vanishing point.
    private const float FarTileScale = 0.1f;
    /// <summary>
    /// A tile grows 13.5 times on its way from the horizon.
    /// </summary>
    private const float NearTileScale = 1.35f;

    /// <summary>Lanes count outwards from the middle of the road; those on the left are negative.</summary>
    private static readonly (int Lane, Color Color)[] Tiles =
    [
        (-1, Color.White),
        (2, Theme.Sky),
        (-2, Theme.Rose),
        (1, Theme.Gold),
        (-1, Theme.Sky),
        (2, Color.White),
        (-2, Theme.Gold),
        (1, Theme.Rose),
    ];

    public static LoadingView International() => Build("LoadingView", Color.Hex(0xE35BB8), lanterns: false);

    /// <summary>The same night, warmer, and hung with lanterns.</summary>
    public static LoadingView StoreChannel() => Build("CnLoadingView", Color.Hex(0xFF6F7D), lanterns: true);

    private static LoadingView Build(string name, Color afterglow, bool lanterns) =>
        Screen
            .Build(
                Layers.Loading,
                screen =>
                {
                    // A single clip for every moving part; the animator gets it after the tracks
                    // have been added.
                    var motion = new AnimationClip("Drift") { Loop = true };
                    var scenery = Scenery(screen.Sheet("Scenery"), afterglow, motion);
                    if (lanterns)
                        HangLanterns(scenery, motion);

                    var content = screen.Sheet("Content");
                    Logo(content, motion);
                    screen.Add(new Animator(motion) { AutoPlay = true });
                    // ERRTIP is the text inside a card that starts hidden. The card spans 90 to
                    // 430 from the bottom, so once shown it lies over the bar and the percentage.
                    return new LoadingView
                    {
                        canvasRT = scenery,
                        rt = content,
                        SetTextStrs =
                        [
                            content
                                .KeyedText("StartUpMotto", TextStyle.Heading with { Size = 56, Raised = true })
                                .At(Anchor.Center, y: 20)
                                .Sized(960, 90),
                        ],
                        progress = content.AddChild("Bar").At(Anchor.Bottom, y: 235).LoadingTrack(),
                        progressText = content.Value("0%", TextStyle.Heading).At(Anchor.Bottom, y: 110).Sized(300, 80),
                        ERRTIP = content
                            .Card()
                            .At(Anchor.Bottom, y: 90)
                            .Sized(1000, 340)
                            .Hidden()
                            .Node.Value("", TextStyle.Strong with { Size = 48 })
                            .Stretch(40, 30, 40, 30),
                    };
                }
            )
            .Named(name);

    /// <summary>A layer laid out for the tallest canvas; the screen scales it to the real one.</summary>
    private static Node Sheet(this Node screen, string name) =>
        screen.AddChild(name).Sized(GameManager.FullCanvas.X, GameManager.FullCanvas.Y);

    private static Sprite Art(string name) => Assets.Sprite($"pictures/startup/{name}.svg");

    /// <summary>
    /// Adds the layers from back to front: sky, afterglow, stars, the glow on the horizon, the road
    /// and then the tiles.
    /// </summary>
    private static Node Scenery(Node scenery, Color afterglow, AnimationClip motion)
    {
        var dusk = Color.Hex(0x4A1FA8);
        scenery.Pill(Gradient.Vertical(Theme.Night, dusk), radius: 0).Stretch();
        // Starts from the sky's own lower colour at zero alpha, so the band has no visible upper
        // edge.
        scenery.Pill(Gradient.Vertical(dusk.WithAlpha(0), afterglow), radius: 0).TopBand(760, 680);
        scenery.Picture(Art("stars")).At(Anchor.Top);
        scenery.Glow(Color.Hex(0xFFD9A8, 0.9f), 760).At(Anchor.Center, y: Horizon);
        scenery.Picture(Art("road")).At(Anchor.Bottom);
        // The head starts run from 0 to 0.875 in steps of an eighth, so a tile sets out every 0.45
        // s. Without the cast to float, integer division would make them all 0.
        foreach (var (index, (lane, color)) in Tiles.Index())
            RunTile(
                scenery.AddChild("Tile").Sized(0, 0).At(Anchor.Center, y: Horizon),
                lane,
                color,
                (float)index / Tiles.Length,
                motion
            );
        return scenery;
    }

    /// <summary>
    /// Moves a tile by scaling its parent, a node without size at the vanishing point. The tile
    /// hangs 380 below that point, so the scale sets both its size and its distance: 38 below at
    /// the far end, 513 at the near one.
    /// </summary>
    private static void RunTile(Node vanishingPoint, int lane, Color color, float headStart, AnimationClip motion)
    {
        const float fadeShare = 0.2f;
        // The pictures are drawn for the right side; a negative horizontal scale mirrors them for
        // the left lanes.
        var tile = vanishingPoint
            .Picture(Art(Math.Abs(lane) == 1 ? "tile-inner" : "tile-outer"))
            .At(Anchor.TopLeft, y: -380);
        // Gives the tile its place and fade before the clip has run.
        Place(0);
        motion.Value(Place, (0, 0), (TileRunSeconds, 1, Ease.Linear));

        void Place(float lap)
        {
            // Wraps round within the lap: with a head start of 0.75, lap 0.5 gives 0.25. Laps 0
            // and 1 give the same value, so the loop has no jump.
            var way = (lap + headStart) % 1;
            // Grows by the same factor in equal times, which looks like steady travel in
            // perspective. Halfway the scale is about 0.37, where a linear one would give 0.73.
            var scale = FarTileScale * MathF.Pow(NearTileScale / FarTileScale, way);
            // A lane of 0 would have sign 0 and squash the tile to no width, so lanes must not be
            // 0.
            vanishingPoint.Scale = new Vector2(Math.Sign(lane) * scale, scale);
            // Full strength between 0.2 and 0.8 of the way, and half at 0.1 or 0.9. At both ends
            // it is 0, which hides the leap from the viewer back to the horizon.
            tile.Color = color.WithAlpha(Math.Min(1, Math.Min(way, 1 - way) / fadeShare));
        }
    }

    private static void HangLanterns(Node scenery, AnimationClip motion)
    {
        foreach (
            var (x, y, size) in ((float, float, float)[])
                [(-420, 740, 230), (-290, 880, 130), (430, 620, 190), (330, 860, 110)]
        )
        {
            var lantern = scenery.AddChild("Lantern").At(Anchor.Center, x, y);
            lantern.Glow(Theme.Accent.WithAlpha(0.5f), size * 1.6f).At(Anchor.Center, y: size / 8);
            lantern.Icon(Art("lantern"), size);
            // The lanterns on the left sink first and those on the right rise, so the two sides
            // sway against each other.
            Bob(lantern, x < 0 ? -14 : 18, motion);
        }
    }

    /// <summary>
    /// The moon bobs over a still glow, and the wordmark is added last to stay in front of it.
    /// </summary>
    private static void Logo(Node content, AnimationClip motion)
    {
        content.Glow(Color.Hex(0xFFB86B, 0.4f), 1150).At(Anchor.Center, y: 650);
        Bob(content.Picture(Art("moon")).At(Anchor.Center, y: 660).Node, 18, motion);
        content.Picture(Art("wordmark")).At(Anchor.Center, y: 230);
    }

    /// <summary>
    /// Reads the node's height now, so the node must be placed before this call. The moon goes from
    /// 660 to 678 at 1.8 s and is back at 3.6 s; a negative rise starts downwards.
    /// </summary>
    private static void Bob(Node node, float rise, AnimationClip motion) =>
        motion.MoveY(
            node,
            (0, node.Y),
            (TileRunSeconds / 2, node.Y + rise, Ease.InOutSine),
            (TileRunSeconds, node.Y, Ease.InOutSine)
        );
}
