/*
 * Checks which colours the renderer puts on the canvas and which pixels it makes, keeps or skips
 * to get them. Tests place graphics on a black scene, draw a frame through AssertPixels or
 * Game.Capture, and often look at the picture's raster afterwards. Points are canvas units from
 * the middle of a 1080 × 1920 canvas, with y upwards, and a graphic placed without a size is 400 ×
 * 400. The quarters picture is red at the top left, green at the top right and white at the bottom
 * right. Panel and Mirror supply the overlay and the frame filter that two of the tests need.
 */
using SkiaSharp;

namespace Trellune.Tests;

public class RendererTests : DrawingTest
{
    [Fact]
    public void A_rehearsal_prepares_a_hidden_picture_and_leaves_no_trace()
    {
        // Hidden twice over, by its alpha and by its inactive node, so an ordinary frame would
        // have no reason to make its pixels.
        var image = Place(new Image { Sprite = new(Quarters), Alpha = 0 });
        image.Node.Active = false;
        Renderer.Current.DisplayScale = 0.5f;

        Renderer.Current.Rehearse(image.Node);

        AssertPixels((-100, 100, Color.Black));
        Assert.Equal((true, 0), (Quarters.HasPixels, image.Alpha));
    }

    [Fact]
    public void A_rehearsal_leaves_pixels_let_go_of_to_be_made_again_when_the_picture_is_shown()
    {
        var image = Place(new Image { Sprite = new(Quarters) });
        Game.Capture().Dispose();
        // The capture above made the pixels that are let go of here; without it there would be
        // nothing to give up.
        Assert.True(Quarters.TryLetGoOfPixels(device: null));
        image.Node.Active = false;
        Renderer.Current.DisplayScale = 0.5f;

        Renderer.Current.Rehearse(image.Node);
        Game.Capture().Dispose();
        // Still the coarse raster: 400 units at a display scale of 0.5 need 200 pixels, so 50
        // shows that the rehearsal did not make the full ones again.
        Assert.Equal((50, 0f), (Quarters.Raster!.Image.Width, Quarters.WarmedScale));

        image.Node.Active = true;
        AssertPixels((-100, 100, Red), (100, -100, Color.White));
        // This thread only waits and draws no frame, so the finer pixels have to come from work on
        // another thread.
        Assert.True(SpinWait.SpinUntil(() => Quarters.Raster.Image.Width >= 200, TimeSpan.FromSeconds(60)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_window_a_picture_that_grows_gets_finer_pixels_beside_the_frames(bool isBitmap)
    {
        using var bitmap = SKBitmap.Decode(Quarters.EncodePng());
        var picture = isBitmap
            ? Picture.FromBytes(bitmap.Encode(SKEncodedImageFormat.Webp, 100).ToArray())!
            : Picture.FromSvg(
                """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M0 0h50v50H0z" fill="red"/></svg>"""
            );
        Renderer.Current.DisplayScale = 0.5f;
        // Starts the picture at half its own 100 pixels, so that being shown 400 units wide at
        // scale 0.5 asks for more than it has.
        picture.Prepare(0.5f);
        Assert.Equal(50, picture.Raster!.Image.Width);

        Place(new RawImage { Picture = picture });

        AssertPixels((-100, 100, Red));
        // The threshold is 100 rather than the 200 pixels shown, because the bitmap has no more
        // than 100 of its own to give.
        Assert.True(SpinWait.SpinUntil(() => picture.Raster.Image.Width >= 100, TimeSpan.FromSeconds(60)));
    }

    /// <summary>
    /// The full width is 800 units at half scale, so 400 pixels, and a usable coarseness divides
    /// it: 400 / 4 = 100 and 400 / 2.5 = 160. A value below one, a huge one or one that is no
    /// number leaves the 400.
    /// </summary>
    [Theory]
    [InlineData(null, 400)]
    [InlineData("4", 100)]
    [InlineData("2.5", 160)]
    [InlineData("0.5", 400)] // finer than shown is no use
    [InlineData("1e9", 400)]
    [InlineData("NaN", 400)]
    [InlineData("two", 400)]
    public void A_soft_picture_is_made_as_coarse_as_it_says_and_drawn_whole(string? coarseness, int pixelsWide)
    {
        var attribute = coarseness is null ? "" : $"""data-coarseness="{coarseness}" """;
        var fade = Picture.FromSvg(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" {attribute}width="64" height="64">
              <linearGradient id="g" x2="1" y2="0"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient>
              <rect width="64" height="64" fill="url(#g)"/>
            </svg>
            """
        );
        Place(new RawImage { Picture = fade }, 800, 800);

        // Red falls as x grows: at -300 the point is (400 - 300) / 800 = 0.125 of the way across,
        // which leaves 0.875 red. The same colours are due at each coarseness, so a small raster
        // must still be stretched over the whole area.
        AssertPixels(
            (-300, 0, new(0.875f, 0, 0.125f)),
            (0, 300, new(0.5f, 0, 0.5f)),
            (300, -300, new(0.125f, 0, 0.875f))
        );
        Assert.Equal(pixelsWide, fade.Raster!.Image.Width);
        // Shown at 400 × 400 pixels, so at 6.25 pixels a unit.
        Assert.True(fade.IsReadyFor(6.25f));
    }

    [Fact]
    public void A_line_thinner_than_a_pixel_shows_wherever_it_lies()
    {
        var line = Place(new Image(), width: 1).Node;
        // At half scale a pixel covers two units, so eight steps of 0.25 take the line through
        // each quarter-unit offset within one pixel.
        for (line.X = 0; line.X < 2; line.X += 0.25f)
        {
            using var frame = Game.Capture(scale: 0.5f);
            // The line is half a pixel wide, so its coverage adds up to about 0.5 however it is
            // split between neighbouring pixels.
            Assert.InRange(frame.At(-1, 0).R + frame.At(1, 0).R + frame.At(3, 0).R, 0.4, 0.6);
        }
    }

    [Fact]
    public void A_round_mask_stays_in_place_as_it_turns()
    {
        // With its pivot at the lower left corner, the square of 200 is doubled and turned
        // anticlockwise about the origin. It then spans x from -400 to 0 and y from 0 to 400, a
        // disc of radius 200 around (-200, 200).
        var disc = Place(new Mask { CornerRadius = Shape.Round }).Node;
        (disc.Size, disc.Pivot, disc.Position) = (new Vector2(200), Vector2.Zero, Vector2.Zero);
        (disc.Rotation, disc.Scale) = (90, new Vector2(2));
        disc.AddChild("Fill").Add(new Image { Color = Red }).Node.Size = new Vector2(2000);

        // The second and third points lie 180 and 220 from the disc's centre, either side of its
        // edge. The last is inside the square but about 240 away, so it shows that the corner is
        // cut.
        AssertPixels((-200, 200, Red), (-20, 200, Red), (20, 200, Color.Black), (-30, 30, Color.Black));
    }

    [Fact]
    public void What_lies_behind_a_full_screen_is_skipped_only_while_that_is_opaque()
    {
        Place(new Image { Sprite = new(Quarters) });
        var cover = Place(new Shape { Gradient = Gradient.Vertical(Blue, Blue) }, 1080, 1920);
        AssertPixels((-100, 100, Blue));
        // The colour alone would be blue either way; the missing pixels prove that the covered
        // picture was not even prepared.
        Assert.False(Quarters.HasPixels);

        cover.Gradient = Gradient.Vertical(Blue.WithAlpha(0.5f), Blue.WithAlpha(0.5f));
        AssertPixels((-100, 100, new(0.5f, 0, 0.5f)));
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void A_full_screen_picture_hides_what_lies_behind_it_unless_it_has_a_gap(int paintedHeight, bool hides)
    {
        // Seven of eight rows painted leave a strip of 1920 / 8 = 240 units open at the bottom,
        // far from the point that is sampled.
        var picture = Picture.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="{paintedHeight}" fill="#00f"/></svg>"""
        );
        var behind = Place(new Image { Sprite = new(Quarters) });
        // Kept out of the first frame, so that the covering picture has been drawn once before
        // there is anything for it to hide.
        behind.Enabled = false;
        Place(new Image { Sprite = new(picture) }, 1080, 1920);
        AssertPixels((-100, 100, Blue));

        behind.Enabled = true;
        AssertPixels((-100, 100, Blue));
        Assert.Equal(!hides, Quarters.HasPixels);
    }

    [Fact]
    public void Nested_masks_and_groups_hold_for_their_subtree_only()
    {
        var round = Place(new Mask { CornerRadius = 200 });
        var strip = Place(new Mask(), 1000, 300, round.Node);
        strip.Node.Add(new CanvasGroup { Alpha = 0.5f });
        Place(new Image { Color = Red }, 1000, 1000, strip.Node);
        Place(new Image { Color = Blue }, 100, 100).Node.Y = 600;

        // The first point is inside both masks and halved by the group. The second is in the strip
        // but 228 from the centre, outside the circle; the third is in the circle but above the
        // strip's edge at 150. The last shows that neither clip nor alpha leaks to a later
        // sibling.
        AssertPixels((190, 0, new(0.5f, 0, 0)), (180, 140, Color.Black), (0, 170, Color.Black), (0, 600, Blue));
    }

    [Fact]
    public void A_shape_has_round_corners_a_gradient_an_outline_and_a_glow_that_reaches_in_from_off_screen()
    {
        Place(
            new Shape
            {
                Radius = 100,
                Gradient = Gradient.Vertical(Red, Blue),
                OutlineWidth = 10,
                OutlineColor = Green,
            }
        );
        // Its body starts at x = 550, beyond the canvas edge at 540, so only the glow can be seen.
        // The spread carries that to 490 and the blur fades it out before 460.
        Place(new Shape { Shadow = new(Green, Blur: 20, Spread: 60) }).Node.X = 750;

        AssertPixels(
            (190, 190, Color.Black),
            (0, 100, new(0.75f, 0, 0.25f)),
            (195, 0, Green),
            (530, 0, Green),
            (460, 0, Color.Black)
        );
    }

    [Fact]
    public void A_shine_lights_only_the_graphic_and_only_while_it_sweeps()
    {
        var shine = Place(new Shape { Radius = Shape.Round, Color = Blue })
            .Node.Add(new ShineEffect { Duration = 1, Color = Color.White });
        shine.Play();

        Game.Run(0.5);
        // Halfway through the sweep the light is at the middle. The second point is about 214 from
        // the centre, just outside the disc's radius of 200, where light would mean that the shine
        // is not clipped to the shape.
        AssertPixels((0, 0, Color.White), (88, 195, Color.Black));
        Game.Run(0.6);
        AssertPixels((0, 0, Blue));
        Assert.False(shine.IsPlaying);
    }

    [Fact]
    public void A_blurred_copy_holds_the_lower_layers_as_they_were_when_it_was_first_shown()
    {
        var ground = Place(new Image { Sprite = new(Quarters) }, 1080, 1920);
        var copy = Place(new RawImage { Picture = Renderer.Current.BlurredFrame(belowOrder: 5, blur: 60) }, 1080, 1920);
        copy.Node.Add(new Canvas { SortingOrder = 5 });
        var dialog = Place(new Image { Color = Blue }, 800, 1400, copy.Node);
        // The copy is taken when it is first drawn, so this frame has to come before its sources
        // are destroyed.
        Game.Capture().Dispose();

        ground.Node.Destroy();
        dialog.Node.Destroy();

        // The corner is still full red, so the blur doesn't darken the edges. The second point
        // lies on the seam of red and green and within the former dialog, whose blue must not have
        // got into the copy.
        AssertPixels((-535, 955, Red), (0, 500, new(0.5f, 0.5f, 0)));
        using var frame = Game.Capture();
        // Without blur there would be no red here, 40 units into the green quarter.
        Assert.InRange(frame.At(40, 500).R, 0.1f, 0.4f);
    }

    [Fact]
    public void A_frame_filter_reworks_the_frame_while_it_is_enabled()
    {
        Place(new Image { Sprite = new(Quarters) });
        var mirror = Place(new Mirror());
        AssertPixels((-100, 100, Green));

        mirror.Enabled = false;
        AssertPixels((-100, 100, Red));
    }

    [Fact]
    public void An_unchanged_frame_of_500_images_and_50_labels_allocates_nothing()
    {
        var sprite = new Sprite(Quarters, 20);
        var mask = Place(new Mask { CornerRadius = 30 });
        // The remainders mix images with and without a sprite, three image types and masked and
        // unmasked parents, so that many drawing paths are measured in one frame.
        for (var i = 0; i < 500; i++)
        {
            var image = new Image
            {
                Sprite = i % 7 == 0 ? null : sprite,
                Type = (ImageType)(i % 3),
                FillMethod = FillMethod.Radial,
                FillAmount = 0.6f,
                Color = Color.Grey(i % 10 / 9f),
            };
            Place(image, 40, 40, i % 2 == 0 ? mask.Node : null).Node.X = i;
        }
        for (var i = 0; i < 50; i++)
        {
            var card = Place(
                new Shape
                {
                    Radius = 9,
                    Gradient = Gradient.Vertical(Red, Blue),
                    Shadow = Shadow.Glow(Red, 8),
                },
                40,
                40
            );
            card.Node.Add(new Label { Text = $"Label {i}" });
        }
        Place(
            new ParticleEmitter
            {
                Rate = 50,
                Loop = true,
                Prewarm = true,
                PlayOnEnable = true,
            }
        );
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var canvas = surface.Canvas;

        long BytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.World.Tick(1 / 60.0);
            Renderer.Current.Draw(canvas, SKRectI.Create(270, 480));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first two frames may allocate while caches and buffers fill; only the third has to
        // be free of it. The count covers this thread alone.
        BytesOfAFrame();
        BytesOfAFrame();
        Assert.Equal(0, BytesOfAFrame());
    }

    [Fact]
    public void An_overlay_button_answers_once_covers_the_scene_and_vanishes_when_no_longer_asked_for()
    {
        Place(new Image { Color = Blue }, 1080, 1920).Node.Add(new Canvas { SortingOrder = 30000 });
        var panel = Place(new Panel(Quarters));
        Game.Step();
        AssertPixels((-490, 910, Red));

        // Overlay rectangles are measured from the top left corner with y downwards. The button's
        // middle at (200, 400) is therefore (-540 + 200, 960 - 400) = (-340, 560) on the canvas.
        Game.Tap(new Vector2(-340, 560));
        Game.Run(0.1);
        Assert.Equal(1, panel.Clicks);

        panel.Enabled = false;
        Game.Step();
        AssertPixels((-490, 910, Blue));
        Assert.Null(Pointers.Current.HitTest(new Vector2(-340, 560)));
    }

    private sealed class Panel(Picture picture) : Component, IOverlay
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Asked again as frames go by, so Button must answer true just once for a tap or Clicks
        /// would run past one.
        /// </summary>
        public void OnOverlay(Overlay overlay)
        {
            overlay.Picture(new Rect(0, 0, 200, 200), picture);
            if (overlay.Button(new Rect(150, 350, 100, 100), "Skip"))
                Clicks++;
        }
    }

    private sealed class Mirror : FrameFilter
    {
        public override void Apply(SKCanvas canvas, SKImage frame)
        {
            // Flipping sends x to -x, which would put the frame left of the canvas; drawing it
            // from -Width brings it back into view.
            canvas.Scale(-1, 1);
            canvas.DrawImage(frame, -frame.Width, 0, SKSamplingOptions.Default);
        }
    }
}
