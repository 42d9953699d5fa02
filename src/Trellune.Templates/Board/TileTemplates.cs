/*
 * Builds a detached tile for each address, sized from GameManager's lane width and slider height,
 * so GameManager.Instance must exist first. Tap and Hold take touches over the whole tile, while
 * ZigZag has no touch area until its slider calls AddSegment. Blank, Sliced, Deco and Earnings are
 * the common parts, and Segment makes one piece of a zig-zag with its own touch area.
 */
namespace Trellune.Templates;

/// <summary>The three kinds of tile, without their pictures, which the skin fills in.</summary>
public static class TileTemplates
{
    private const float DecoShare = 2 / 3f;

    /// <summary>A zig-zag's touch area is this much wider than the band, since it moves under the finger.</summary>
    private const float TouchSlack = 40;

    /// <summary>
    /// Read afresh on each use, so a tile takes the width in force when it is built; tiles already
    /// built keep theirs.
    /// </summary>
    private static float Lane => GameManager.Instance.sliderWidth;

    [Address(LightSlider.Address)]
    public static LightSlider Tap()
    {
        var tile = Blank();
        tile.Add<HitArea>();
        return tile.Add(
            new LightSlider
            {
                selfCanvasGroup = tile.Add<CanvasGroup>(),
                bgImage = Sliced(tile, "Face").Stretch(),
                deco = Deco(tile),
            }
        );
    }

    [Address(LongSlider.Address)]
    public static LongSlider Hold()
    {
        var tile = Blank();
        tile.Add<HitArea>();
        var face = Sliced(tile, "Face").Stretch();

        var line = Sliced(tile, "Line");
        line.Node.SetAnchors(Anchor.Bottom, Anchor.Top);
        // The line runs from one lane width above the bottom to LineEndGap below the top. With a
        // lane of 270, a tile 1080 high and a gap of 40, that is from 270 to 1040. The equal
        // horizontal offsets leave it without width here.
        line.Node.SetOffsets(new Vector2(0, Lane), new Vector2(0, -SpecialLongMiddleGroup.LineEndGap));

        var window = Sliced(tile, "Window").Stretch();
        // The mask clips the press picture to the window's shape. That picture starts with no
        // height at the bottom, and so can grow upwards inside it.
        window.Node.Add<Mask>();
        return tile.Add(
            new LongSlider
            {
                selfCanvasGroup = tile.Add<CanvasGroup>(),
                bgImage = face,
                line = line,
                buttonImg = window,
                pressImage = Sliced(window.Node, "Press").At(Anchor.Bottom).Sized(Lane, 0),
                deco = Deco(tile),
                outsideDeco = Deco(tile),
                text = Earnings(tile),
            }
        );
    }

    [Address(SpecialLongSlider.Address)]
    public static SpecialLongSlider ZigZag()
    {
        var tile = Blank();
        // The band is made before the ends and marks, so segments added to it later still lie
        // beneath them.
        var band = tile.AddChild("Band").Stretch();
        return tile.Add(
            new SpecialLongSlider
            {
                selfCanvasGroup = tile.Add<CanvasGroup>(),
                AddSegment = slider => Segment(band, slider),
                head = tile.BoardPicture("band-end").CenteredOn(Anchor.Bottom).Node,
                tail = tile.BoardPicture("band-end").CenteredOn(Anchor.Top).Node,
                deco = Deco(tile),
                outsideDeco = Deco(tile).Hidden(),
                pressHead = tile.BoardPicture("streak").CenteredOn(Anchor.Bottom).Sized(1.6f * Lane, 110),
                text = Earnings(tile),
            }
        );
    }

    private static Node Blank() => new Node().Sized(Lane, GameManager.Instance.sliderHeight);

    private static Image Sliced(Node parent, string name) =>
        parent.AddChild(name).Add(new Image { Type = ImageType.Sliced });

    /// <summary>The mark on the reference point.</summary>
    private static Image Deco(Node tile)
    {
        var deco = tile.AddChild("Deco").CenteredOn(Anchor.Bottom, y: Lane).Sized(Lane * DecoShare, 0);
        // The height of 0 above is a placeholder in the layout: the fitter derives it from the
        // width, which is 180 for a lane of 270.
        deco.Add(new AspectFitter { Mode = AspectMode.HeightFromWidth });
        return deco.Add<Image>();
    }

    private static Label Earnings(Node tile) =>
        tile.Value("", TextStyle.Hero with { Size = 96 }).CenteredOn(Anchor.Bottom).Sized(1.4f * Lane, 140);

    private static SpecialLongMiddleGroup Segment(Node band, SpecialLongSlider slider)
    {
        var segment = band.AddChild("Segment").At(Anchor.Bottom).Sized(Lane, Lane);
        // The slack is shared by both sides, 20 each. The height starts at 0 and must be set
        // through longChild before the area can be hit.
        var touch = segment.AddChild("Touch").Sized(Lane + TouchSlack, 0);
        touch.Add<HitArea>();
        // The touch area is a node of its own, so it carries a reference to the slider that its
        // touches belong to.
        touch.Add(new SpecialLongChild { parentSlider = slider });
        return segment.Add(
            new SpecialLongMiddleGroup
            {
                longChild = touch,
                shape = Slanted("Face", BoardPictures.Load("band")),
                line = Slanted("Line", sprite: null),
                press = Slanted("Press", BoardPictures.Load("band-pressed")),
            }
        );

        ShapeImage Slanted(string name, Sprite? sprite) =>
            segment
                .AddChild(name)
                .Stretch()
                .Add(
                    new ShapeImage
                    {
                        Sprite = sprite,
                        Type = ImageType.Filled,
                        FillMethod = FillMethod.Vertical,
                    }
                );
    }
}
