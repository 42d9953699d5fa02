/*
 * Draws images and samples their pixels, mostly with the four-coloured picture, whose quarters
 * show which part of it landed where. The tests cover fills, slicing, aspect, tint and added
 * light, as well as when an SVG gets its pixels and which bytes decode at all.
 */
using SkiaSharp;

namespace Trellune.Tests;

public class ImageTests : DrawingTest
{
    /// <summary>
    /// Each string names the quarters seen at upper left, upper right, lower left and lower right,
    /// with a dot for the black background. Radial from origin 0, at 0.75 and anticlockwise, starts
    /// at the bottom and passes lower right, upper right and upper left, which gives "RG.W".
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, true, "R.B.")]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, true, ".G.W")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, true, "..BW")]
    [InlineData(FillMethod.Vertical, 1, 0.5f, true, "RG..")]
    [InlineData(FillMethod.Radial, 2, 0.25f, true, ".G..")]
    [InlineData(FillMethod.Radial, 0, 0.75f, false, "RG.W")]
    [InlineData(FillMethod.Radial, 0, 0, true, "....")]
    [InlineData(FillMethod.Vertical, 0, 1, true, "RGBW")]
    public void A_fill_uncovers_the_sprite_from_its_origin(
        FillMethod method,
        int origin,
        float amount,
        bool clockwise,
        string quarters
    )
    {
        Place(
            new Image
            {
                Sprite = new(Quarters),
                Type = ImageType.Filled,
                FillMethod = method,
                FillOrigin = origin,
                FillAmount = amount,
                FillClockwise = clockwise,
            }
        );

        Color[] colors = [Color.Black, Red, Green, Blue, Color.White];
        // The index becomes a point by column and row: 2 gives (-100, -100), the lower left. The
        // division must stay a whole-number one, or 3 would not land in the lower row.
        AssertPixels([
            .. quarters.Select(
                (letter, i) => (i % 2 * 200f - 100, 100f - i / 2 * 200, colors[".RGBW".IndexOf(letter)])
            ),
        ]);
    }

    [Fact]
    public void Slicing_keeps_the_border_and_stretches_the_middle()
    {
        Place(new Image { Sprite = new(Quarters, new SliceBorder(60, 10, 10, 60)), Type = ImageType.Sliced });

        // The colours change at 50 in the picture, inside the border of 60 that keeps its size.
        // From the left edge at -200, -160 is 40 in and red, while -140 is 60 in and already
        // green. Stretched evenly, (-100, 100) would be red and not white.
        AssertPixels((-160, 160, Red), (-140, 160, Green), (-160, 140, Blue), (-100, 100, Color.White));
    }

    [Fact]
    public void Aspect_tint_and_added_light_show_in_the_pixels()
    {
        Place(new Image { Color = Blue }, 800, 400);
        Place(
            new Image
            {
                Sprite = new(Quarters),
                PreserveAspect = true,
                Color = Red,
                Additive = true,
            },
            800,
            400
        );

        // The square picture fills only the middle 400 of 800, so -300 shows plain blue. Its red
        // quarter adds red to the blue; its green quarter, tinted red, turns black and adds
        // nothing.
        AssertPixels((-300, 100, Blue), (-100, 100, new(1, 0, 1)), (100, 100, Blue));
    }

    [Fact]
    public void An_svg_is_rasterised_only_when_drawn_and_stays_sharp_when_enlarged()
    {
        var image = Place(new Image { Sprite = new(Quarters) }, 100, 100);
        Game.Run(0.1);
        Assert.False(Quarters.HasPixels);
        AssertPixels((-25, 25, Red));

        image.Node.Size = new Vector2(1000);
        // Three units from the middle the colours must already be pure; the pixels made for a size
        // of 100, enlarged ten times, would blur there.
        AssertPixels((-3, 100, Red), (3, 100, Green));

        Quarters.Destroy();
        AssertPixels((-3, 100, Color.Black));
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void Bitmaps_decode_and_a_cut_off_file_is_harmless(SKEncodedImageFormat format)
    {
        using var bitmap = SKBitmap.Decode(Quarters.EncodePng());
        var bytes = bitmap.Encode(format, 95).ToArray();
        Place(new RawImage { Picture = Picture.FromBytes(bytes[..(bytes.Length / 2)]) });
        // Placed after the cut-off picture and so drawn over it: both go through the same frame,
        // and the whole one must still come out right.
        var image = Place(new RawImage { Picture = Picture.FromBytes(bytes) });

        Assert.Equal(new Vector2(100), image.Picture!.Size);
        AssertPixels((-100, 100, Red), (100, -100, Color.White));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("<svg/>")]
    public void Other_bytes_are_no_picture(string text) =>
        Assert.Null(Picture.FromBytes(System.Text.Encoding.UTF8.GetBytes(text)));
}
