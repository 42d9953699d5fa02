/*
 * Checks the visual components by what they do to one square node in a world of its own. A test
 * adds a component to that node and then reads the mesh it builds, samples the red channel of a
 * captured frame, or moves the world's time on and looks at alpha, height, position, rotation or
 * scale. Components on the node act together, so a test destroys one before it measures the
 * colours of the next.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class VisualComponentTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly TestWorld world = new();
    private readonly Node node;

    /// <summary>
    /// xUnit builds the class anew for each case, so no node outlives its test. The node spans -100
    /// to 100 around its centre on both axes, and the expected coordinates below rest on that.
    /// </summary>
    public VisualComponentTests() => (node = world.Root.AddChild()).Size = new Vector2(200, 200);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The slant moves the upper edge 40 to the right, from -100 to -60. A quarter filled from
    /// origin 0 ends at a quarter of the height, so its upper left corner is at -100 + 40 * 0.25 =
    /// -90. From origin 1 it begins at three quarters, at -100 + 30 = -70.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 0, -100, -60)]
    [InlineData(ImageType.Filled, 0, -100, -90)]
    [InlineData(ImageType.Filled, 1, -70, -60)]
    public void A_slanted_image_keeps_its_slant_while_it_fills(
        ImageType type,
        int origin,
        float bottomLeft,
        float topLeft
    )
    {
        var mesh = MeshOf(
            new ShapeImage
            {
                offset = 40,
                Type = type,
                FillMethod = FillMethod.Vertical,
                FillOrigin = origin,
                FillAmount = 0.25f,
            }
        );
        Assert.Equal(
            [bottomLeft, topLeft, topLeft + 200, bottomLeft + 200],
            mesh.Vertices.ToArray().Select(v => v.Position.X)
        );
    }

    [Theory]
    [InlineData(0.25f, 25)]
    [InlineData(1, 101)]
    public void A_pie_lights_its_share_of_the_rim(float share, int lit)
    {
        // The first vertex is left out, so that the lit ones can be counted from the start of the
        // rim. The radius of 100 is half the node's size.
        var rim = MeshOf(new CircleImage { showPercent = share, Color = Red }).Vertices[1..].ToArray();
        Assert.Equal(lit, rim.TakeWhile(vertex => vertex.Color == Red).Count());
        Assert.All(rim[lit..], vertex => Assert.Equal(Color.FromBytes(60, 60, 60), vertex.Color));
        Assert.All(rim, vertex => Assert.Equal(100, vertex.Position.Length(), 0.01));
    }

    [Fact]
    public void Gradients_colour_the_middle_or_the_end_and_a_shadow_lies_underneath()
    {
        node.Add(new Image { Color = Color.Black });
        var gradient = node.Add(new Gradint { color = Red, mDirection = Gradint.Direction.Horizontal });
        // The point -90 is 10 away from the edge. That gives 10 / 100 = 0.1 while the ramp peaks
        // in the middle, and 10 / 200 = 0.05 once it crosses the whole width.
        Assert.Equal([0.1, 1, 0.1], Reds(-90, 0, 90), Near);
        gradient.isMid = false;
        Assert.Equal([0.05, 0.5, 0.95], Reds(-90, 0, 90), Near);

        gradient.Destroy();
        node.Add(
            new TextGradient
            {
                topColor = Red,
                useEffect = true,
                effectColor = Color.White,
                effectDistance = new(50, 0),
            }
        );
        // The white copy is shifted by 50 and so shows alone at 125. At 90 it overlaps the image,
        // and 0.05 instead of 1 shows that the image is drawn on top.
        Assert.Equal([0.95, 0.05, 1], Reds(-90, 90, 125), Near);
    }

    [Fact]
    public void A_reveal_tells_each_caller_once_how_it_ended()
    {
        var label = node.Add<Label>();
        var typewriter = node.Add<Typewriter>();
        var ends = new List<TypewriterState>();
        typewriter.OutputText("first", ends.Add);
        typewriter.OutputText("twelve chars", ends.Add);
        world.Run(0.25);
        // The values fit a front that moves 20 characters a second with a fade 10 wide. After 0.25
        // s it stands at 5, so character 0 has 5 / 10 = 0.5, character 4 has 0.1 and character 6
        // nothing yet.
        Assert.Equal(
            [0.5, 0.1, 0],
            new double[] { label.GetCharacterAlpha(0), label.GetCharacterAlpha(4), label.GetCharacterAlpha(6) },
            Near
        );
        // The fade must also pass the last character, so the end comes between 1.0 and 1.1 s and
        // not at 12 / 20 = 0.6 s.
        world.Run(0.75);
        Assert.Equal([TypewriterState.Interrupted], ends);
        world.Run(0.1);
        Assert.Equal([TypewriterState.Interrupted, TypewriterState.Completed], ends);

        typewriter.FadeRange = 0;
        typewriter.OutputText("plain text", ends.Add);
        world.Run(0.1);
        Assert.Equal(3, label.VisibleCharacters);
        // Switching the node off shows the text up to its last character, index 9. A text given
        // while the node is off completes without any time passing.
        node.Active = false;
        Assert.Equal(1, label.GetCharacterAlpha(9));
        typewriter.OutputText("inactive", ends.Add);
        Assert.Equal([TypewriterState.Interrupted, TypewriterState.Completed], ends[2..]);
    }

    [Fact]
    public void The_bar_of_the_sounding_band_rises_and_a_leap_falls_back()
    {
        // ToList creates the nodes once; a lazy query would add sixteen more each time it was
        // walked.
        var bars = Enumerable.Range(0, 16).Select(_ => node.AddChild().Add<Image>().Node).ToList();
        var music = node.Add(new AudioSource { Clip = TestSounds.Tone(2, hertz: 5 * 22050 / 64.0) });
        var display = node.Add(
            new AudioVisualization2D
            {
                initWidth = 10,
                initHeight = 100,
                isPlay = true,
                _audio = music,
            }
        );
        music.Play();
        world.Run(1);
        Assert.InRange(bars[5].Height, 50, 100);
        Assert.InRange(bars[14].Height, 0, 1);

        display.isPlay = false;
        display.GetNow();
        Assert.InRange(bars.Max(bar => bar.Height), 40, 80);
        world.Run(0.35);
        Assert.All(bars, bar => Assert.Equal(0, bar.Height));
    }

    [Theory]
    [InlineData(2.5f, 0.4)]
    [InlineData(3.5f, 0.8)]
    public void A_shake_lasts_its_cycles_and_leaves_the_node_where_it_was(float cycles, double seconds)
    {
        node.Position = new Vector2(5, 7);
        var shake = node.Add(new ScreenVibration { fCycleCount = cycles });
        world.Run(0.05);
        // The restart comes while time is already running for the shake, and the node must still
        // end at (5, 7), not at a displaced position. Counted from here, 2.5 cycles are still
        // running at 0.35 s and over at 0.45 s.
        shake.Restart(ScreenVibType.BOOM);
        world.Run(0.05);
        Assert.Equal(7 + 33.5, node.Y, 0.1);

        world.Run(seconds - 0.1);
        Assert.True(shake.Enabled);
        world.Run(0.1);
        Assert.Equal((false, new Vector2(5, 7)), (shake.Enabled, node.Position));
    }

    [Fact]
    public void A_rocking_node_comes_back_from_beyond_its_limit_after_a_long_frame()
    {
        node.Add(new SelfRotation { limit = 10, rotate_switch = true });
        // One long frame carries the node past its limit in a single step. The same time in
        // ordinary frames must bring it back to 0, not leave it turning about beyond the limit.
        world.Step(0.15);
        world.Run(0.15);
        Assert.Equal(0, node.Rotation, 0.1);
    }

    [Fact]
    public void Breathing_and_glimmering_stop_at_rest()
    {
        var image = node.Add<Image>();
        node.Add<ZoomEffect>();
        node.Add(new SelfLoopFade { speed = 1 });
        world.Run(0.6);
        Assert.Equal([0.9, 0.8], [node.Scale.X, image.Alpha], Near);

        node.Active = false;
        world.Run(0.1);
        Assert.Equal((Vector2.One, 1), (node.Scale, image.Alpha));
    }

    /// <summary>
    /// The corners lie 100 to either side of the position. At x 540 they are at 440 and 640, and
    /// only the two at 440 count; at 700 even the left ones, at 600, are outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(540, 0, 2)]
    [InlineData(540, 960, 1)]
    [InlineData(700, 0, 0)]
    public void Corners_off_the_screen_are_not_counted(float x, float y, int corners)
    {
        node.Position = new Vector2(x, y);
        Assert.Equal(corners, node.CountCornersVisibleFrom(world.Root));
    }

    [Fact]
    public void The_frame_filters_blur_and_look_colours_up()
    {
        node.Add(new Image { Color = Red });
        var blur = node.Add<BlurEffect>();
        var (middle, edge) = (Reds(0)[0], Reds(100)[0]);
        Assert.Equal(1, middle, 0.02);
        Assert.InRange(edge, 0.4, 0.6);

        blur.Destroy();
        // The second cell of the upper row is green and the rest are black, so a green result
        // shows that full red was looked up there.
        var redToGreen = Picture.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="2"><rect width="4" height="2"/><rect x="1" width="1" height="1" fill="#0f0"/></svg>"""
        );
        node.Add(new MobilePostProcessing { Lut = true, SourceLut = redToGreen });
        using var frame = world.Capture();
        Assert.Equal(new Color(0, 1, 0), frame.At(0, 0));
    }

    private static bool Near(double expected, double actual) => Math.Abs(expected - actual) < 0.03;

    private double[] Reds(params float[] xs)
    {
        using var frame = world.Capture();
        return [.. xs.Select(x => (double)frame.At(x, 0).R)];
    }

    private Mesh MeshOf(Image image)
    {
        var mesh = new Mesh();
        node.Add(image).GetMesh(mesh);
        return mesh;
    }
}
